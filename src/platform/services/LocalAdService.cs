namespace Platform;

/// <summary>
/// An advertising service that serves nothing from anywhere: every advert is a local placeholder, and a
/// test scripts what happens (loads that succeed or fail, shows that close or fail). Callbacks and events
/// arrive through the runtime's <see cref="MainThreadQueue"/> at the start of a later frame, never inside
/// the call that caused them, as a real provider's would. The headless host's default; main thread only.
/// </summary>
public sealed class LocalAdService : IAdService
{
    private readonly MainThreadQueue queue;
    private readonly List<string> loadRequests = new();
    private int served;

    public LocalAdService(MainThreadQueue queue) => this.queue = queue;

    /// <summary>Loads fail with <see cref="LoadError"/> while set.</summary>
    public bool FailLoads { get; set; }

    /// <summary>The error of a failing load.</summary>
    public AdError LoadError { get; set; } = new(2, "No network connection");

    /// <summary>Shown adverts fail to open (with <see cref="ShowError"/>) while set.</summary>
    public bool FailShows { get; set; }

    public AdError ShowError { get; set; } = new(4, "The advert could not be opened");

    /// <summary>A shown advert closes by itself one frame after it opened; when clear, it stays open
    /// until <see cref="CloseShown"/>.</summary>
    public bool AutoClose { get; set; } = true;

    public bool IsInitialized { get; private set; }

    public AdRequestConfiguration RequestConfiguration { get; private set; } = new();

    /// <summary>Ad-unit identifiers of every load asked for, in order.</summary>
    public IReadOnlyList<string> LoadRequests => loadRequests;

    /// <summary>Adverts that opened.</summary>
    public int ShowCount { get; private set; }

    /// <summary>The advert on screen, if any.</summary>
    public LocalInterstitialAd? Showing { get; internal set; }

    public void Initialize(Action? completed)
    {
        queue.Post(() =>
        {
            IsInitialized = true;
            completed?.Invoke();
        });
    }

    public void SetRequestConfiguration(AdRequestConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        RequestConfiguration = configuration;
    }

    public void LoadInterstitial(string adUnitId, Action<IInterstitialAd?, AdError?> completed)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        ArgumentNullException.ThrowIfNull(completed);
        loadRequests.Add(adUnitId);
        if (FailLoads)
        {
            var error = LoadError;
            queue.Post(() => completed(null, error));
            return;
        }
        var ad = new LocalInterstitialAd(this, adUnitId, $"local advert {++served} for '{adUnitId}' ({RequestConfiguration.MaxContentRating?.ToString() ?? "any rating"})");
        queue.Post(() => completed(ad, null));
    }

    /// <summary>Closes the advert on screen, as the user's click on its close button would.</summary>
    public void CloseShown() => Showing?.Close();

    internal void Post(Action action) => queue.Post(action);

    internal void Opened(LocalInterstitialAd ad)
    {
        ShowCount++;
        Showing = ad;
    }
}
