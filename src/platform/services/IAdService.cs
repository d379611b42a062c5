namespace Platform;

/// <summary>
/// The advertising service the game talks to. Calls are made on the main thread; completion callbacks and
/// events may arrive later on any thread and at any point of a frame, so they should only store results
/// and set flags, leaving the reaction to the next per-frame check.
/// </summary>
public interface IAdService
{
    /// <summary>True once <see cref="Initialize"/> has completed.</summary>
    bool IsInitialized { get; }

    /// <summary>The configuration applied last.</summary>
    AdRequestConfiguration RequestConfiguration { get; }

    /// <summary>Starts the service; <paramref name="completed"/> (may be null) runs when it is ready.</summary>
    void Initialize(Action? completed);

    /// <summary>Applies settings to every later request.</summary>
    void SetRequestConfiguration(AdRequestConfiguration configuration);

    /// <summary>Loads a full-screen advert under <paramref name="adUnitId"/>; <paramref name="completed"/>
    /// later receives either the advert or the load error (exactly one of the two is not null).</summary>
    void LoadInterstitial(string adUnitId, Action<IInterstitialAd?, AdError?> completed);
}

/// <summary>A loaded full-screen advert. Methods on the main thread; events on any thread.</summary>
public interface IInterstitialAd
{
    string AdUnitId { get; }

    /// <summary>What the provider says about the response that filled the advert, for the log.</summary>
    string ResponseInfo { get; }

    /// <summary>True while the advert can be shown: loaded, not shown yet, not destroyed.</summary>
    bool CanShow { get; }

    bool IsDestroyed { get; }

    /// <summary>Shows the advert over everything; ends with <see cref="FullScreenClosed"/> or, when it
    /// cannot open, <see cref="FullScreenFailed"/>.</summary>
    void Show();

    /// <summary>Releases the advert; it cannot be shown afterwards, and no event comes from it.</summary>
    void Destroy();

    /// <summary>The advert has opened full screen.</summary>
    event Action? FullScreenOpened;

    /// <summary>The user has closed the advert.</summary>
    event Action? FullScreenClosed;

    /// <summary>The advert could not open; the game should go on as if it had been closed.</summary>
    event Action<AdError>? FullScreenFailed;
}
