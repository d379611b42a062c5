using Platform;

namespace Desktop;

/// <summary>
/// The desktop's advertising service. It serves only the game's own house card, drawn with the platform's
/// widgets, and sends nothing anywhere: loads always succeed, and a shown advert is a full-screen card
/// that the first click closes. Every callback and event is posted to the runtime's
/// <see cref="MainThreadQueue"/>, so it runs at the start of a later frame, never inside the call that
/// caused it. Main thread only.
/// </summary>
internal sealed class HouseAdService : IAdService
{
    private readonly Runtime runtime;
    private int served;

    public HouseAdService(Runtime runtime) => this.runtime = runtime;

    public bool IsInitialized { get; private set; }

    public AdRequestConfiguration RequestConfiguration { get; private set; } = new();

    /// <summary>The advert whose card is on screen, if any.</summary>
    public HouseAd? Showing { get; internal set; }

    internal Runtime Runtime => runtime;

    public void Initialize(Action? completed)
    {
        runtime.MainThread.Post(() =>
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
        // The house card suits every rating, so the configuration only shows in the response text.
        string rating = RequestConfiguration.MaxContentRating?.ToString() ?? "any rating";
        var ad = new HouseAd(this, adUnitId, $"house card {++served} for '{adUnitId}' ({rating}), served locally");
        runtime.MainThread.Post(() => completed(ad, null));
    }
}
