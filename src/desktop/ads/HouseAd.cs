using Platform;

namespace Desktop;

/// <summary>
/// One house advert of <see cref="HouseAdService"/>. <see cref="Show"/> puts its card over everything at
/// once; the opened event follows at the next frame's start, and a click on the card removes it in that
/// same frame, the closed event following at the next frame's start. Main thread only.
/// </summary>
internal sealed class HouseAd : IInterstitialAd
{
    private readonly HouseAdService service;
    private SceneObject? card;
    private bool shown;

    internal HouseAd(HouseAdService service, string adUnitId, string responseInfo)
    {
        this.service = service;
        AdUnitId = adUnitId;
        ResponseInfo = responseInfo;
    }

    public string AdUnitId { get; }

    public string ResponseInfo { get; }

    public bool CanShow => !shown && !IsDestroyed;

    public bool IsDestroyed { get; private set; }

    /// <summary>True while the card is on screen.</summary>
    public bool IsOpen => card is { IsDestroyed: false };

    public event Action? FullScreenOpened;

    public event Action? FullScreenClosed;

    public event Action<AdError>? FullScreenFailed;

    public void Show()
    {
        var queue = service.Runtime.MainThread;
        if (!CanShow || service.Showing is not null)
        {
            var error = IsDestroyed ? new AdError(3, "The advert was destroyed")
                : shown ? new AdError(1, "The advert was shown already")
                : new AdError(4, "Another advert is on screen");
            queue.Post(() => FullScreenFailed?.Invoke(error));
            return;
        }
        shown = true;
        card = HouseCard.Build(Close);
        service.Showing = this;
        service.Runtime.Log.Info("House advert shown");
        queue.Post(() =>
        {
            if (!IsDestroyed) FullScreenOpened?.Invoke();
        });
    }

    public void Destroy()
    {
        IsDestroyed = true;
        RemoveCard();
    }

    /// <summary>Removes the card, as a click on it does; the closed event follows at the next frame's start.</summary>
    internal void Close()
    {
        if (!IsOpen) return;
        RemoveCard();
        service.Runtime.Log.Info("House advert closed");
        service.Runtime.MainThread.Post(() =>
        {
            if (!IsDestroyed) FullScreenClosed?.Invoke();
        });
    }

    private void RemoveCard()
    {
        if (card is { IsDestroyed: false })
        {
            // Inactive at once, so that it neither draws nor takes the pointer for the rest of the frame.
            card.SetActive(false);
            SceneObject.Destroy(card);
        }
        card = null;
        if (service.Showing == this) service.Showing = null;
    }
}
