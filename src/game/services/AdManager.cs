using Platform;

namespace Game;

/// <summary>
/// The one advertising manager of the run, kept alive across scenes: once the age gate has been completed it
/// keeps an interstitial loaded under the content rating of the player's age, says whether one may be shown
/// now (at most one every <see cref="minutes"/>), shows it, and runs the pending actions in the frame after
/// it closes. An advert that cannot be shown counts as closed. The provider's callbacks only set flags;
/// every reaction runs in <see cref="Frame"/>. Main thread.
/// </summary>
public sealed partial class AdManager : Component
{
    /// <summary>The manager of the run, or null before one woke.</summary>
    public static AdManager? Instance { get; private set; }

    /// <summary>Ad-unit identifier every load request names.</summary>
    public string adUnitId = "earth-interstitial";

    /// <summary>The advert loaded and waiting, or null.</summary>
    [NotCopied]
    public IInterstitialAd? rocketAd;

    /// <summary>When the last advert was shown: local-time ticks (100 ns since 0001-01-01), from "rct".</summary>
    public long lastTimeAdShowed;

    /// <summary>Shortest time between two adverts, minutes.</summary>
    public double minutes = 0.5;

    /// <summary>The player's age in years, from "age".</summary>
    public int age;

    /// <summary>Highest content rating served; derived from <see cref="age"/>.</summary>
    public MaxAdContentRating rating = MaxAdContentRating.G;

    /// <summary>Seconds of game time between a caller's notice and the advert.</summary>
    public float waitTime = 1f;

    /// <summary>Actions run once, in the order added, when the shown advert closes; then dropped.</summary>
    public readonly List<Action> adClosedEvent = new();

    // Set by provider callbacks, which may come from any thread; read and cleared in Frame.
    private volatile bool adLoadFailed;
    private volatile bool adClosed;

    /// <summary>The kept instance's manager.</summary>
    public static AdManager? getInstance() => Instance;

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

    protected override void Start()
    {
        if (Instance != this) return;
        if (Runtime.Preferences.GetInt(PreferenceKeys.PlayerInformation) != 0) InitializeAdManager();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Frame()
    {
        if (adClosed)
        {
            adClosed = false;
            var actions = adClosedEvent.ToArray();
            adClosedEvent.Clear();
            foreach (var action in actions) action();
            DropAdvert();
            StartTask(waitToRequestAd());
        }
        if (adLoadFailed)
        {
            adLoadFailed = false;
            DropAdvert();
            StartTask(waitToRequestAd());
        }
    }

    private void DropAdvert()
    {
        rocketAd?.Destroy();
        rocketAd = null;
    }
}
