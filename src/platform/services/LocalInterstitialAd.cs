/*
 * Simulates a full-screen advert that can be shown once, with its outcomes raised as events
 * through actions queued on the service. Show either queues a failure or uses up the advert and
 * queues its opening; Close then queues the closed event. Destroy may come between these steps, so
 * the queued opening and closing check for it when they run.
 */
namespace Platform;

/// <summary>A placeholder advert of <see cref="LocalAdService"/>. Main thread only.</summary>
public sealed class LocalInterstitialAd : IInterstitialAd
{
    private readonly LocalAdService service;
    private bool shown;

    internal LocalInterstitialAd(LocalAdService service, string adUnitId, string responseInfo)
    {
        this.service = service;
        AdUnitId = adUnitId;
        ResponseInfo = responseInfo;
    }

    public string AdUnitId { get; }

    public string ResponseInfo { get; }

    public bool CanShow => !shown && !IsDestroyed;

    public bool IsDestroyed { get; private set; }

    /// <summary>True from the opened event until the closed one.</summary>
    public bool IsOpen { get; private set; }

    public event Action? FullScreenOpened;

    public event Action? FullScreenClosed;

    public event Action<AdError>? FullScreenFailed;

    public void Show()
    {
        // A failure forced by FailShows leaves shown false, so the same advert can be tried again.
        if (!CanShow || service.FailShows)
        {
            // The error is chosen now, not when the event runs; destruction takes precedence over
            // an earlier show.
            var error = IsDestroyed ? new AdError(3, "The advert was destroyed") : shown ? new AdError(1, "The advert was shown already") : service.ShowError;
            service.Post(() => FullScreenFailed?.Invoke(error));
            return;
        }
        // Set before the opening runs, so a second Show in the same frame fails with code 1.
        shown = true;
        service.Post(() =>
        {
            if (IsDestroyed) return;
            IsOpen = true;
            service.Opened(this);
            FullScreenOpened?.Invoke();
            if (service.AutoClose) service.Post(Close);
        });
    }

    public void Destroy()
    {
        IsDestroyed = true;
        if (service.Showing == this) service.Showing = null;
    }

    /// <summary>Closes the advert if it is open; the closed event follows at the next frame's start.</summary>
    internal void Close()
    {
        if (!IsOpen) return;
        // Cleared before posting, so a repeated Close raises no second event.
        IsOpen = false;
        if (service.Showing == this) service.Showing = null;
        service.Post(() =>
        {
            if (!IsDestroyed) FullScreenClosed?.Invoke();
        });
    }
}
