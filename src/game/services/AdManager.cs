using Platform;

namespace Game;

/// <summary>
/// The one advertising manager of the run: keeps an interstitial loaded, shows it on request, and runs the
/// pending actions in the frame after the advert closes (an advert that cannot be shown counts as closed).
/// The provider's callbacks only set flags; every reaction runs in <see cref="Component.Frame"/>. Main thread.
/// </summary>
public sealed class AdManager : Component
{
    /// <summary>The manager of the run, or null before one woke.</summary>
    public static AdManager? Instance { get; private set; }

    /// <summary>Ad-unit identifier of the interstitial.</summary>
    public string adUnitId = "earth-interstitial";

    /// <summary>Seconds between the notice and the advert.</summary>
    public float waitTime = 1f;

    /// <summary>Actions run once when the advert closes, then dropped.</summary>
    public readonly List<Action> adClosedEvent = new();

    private IInterstitialAd? ad;
    private volatile bool closed;
    private bool loading;

    protected override void Wake()
    {
        if (Instance is not null && !Instance.IsDestroyed && Instance != this && Instance.Runtime == Runtime)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Instance = this;
        SceneObject.KeepAlive(SceneObject);
    }

    protected override void Start() => load();

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private void load()
    {
        if (loading) return;
        loading = true;
        Runtime.Ads.LoadInterstitial(adUnitId, (loaded, error) =>
        {
            loading = false;
            ad = loaded;
            if (error is not null) Runtime.Log.Info("Advert failed to load: " + error.Message);
        });
    }

    /// <summary>True when an advert is loaded and can be shown.</summary>
    public bool isAdReady() => ad is { CanShow: true };

    /// <summary>Shows the loaded advert; without one the pending actions run at once.</summary>
    public void showRocketAd()
    {
        var shown = ad;
        ad = null;
        if (shown is null || !shown.CanShow)
        {
            closed = true;
            return;
        }
        shown.FullScreenClosed += () => closed = true;
        shown.FullScreenFailed += _ => closed = true;
        shown.Show();
    }

    protected override void Frame()
    {
        if (closed)
        {
            closed = false;
            var actions = adClosedEvent.ToArray();
            adClosedEvent.Clear();
            foreach (var a in actions) a();
            load();
        }
        else if (ad is null && !loading)
        {
            load();
        }
    }
}
