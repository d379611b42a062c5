using System.Collections;
using System.Globalization;
using Platform;

namespace Game;

/// <summary>
/// The launch countdown and the mission clock, on the countdown text (tag "ui_timer"). The countdown waits in
/// real time: 2 s of ignition, then "00:03" to "00:00" a second each, then liftoff. Per frame, main thread.
/// </summary>
public sealed class Timer_UI : Component
{
    public Text? timer;

    /// <summary>The word above the clock: "Countdown" while it counts down, "Mission" otherwise.</summary>
    public Text? caption;

    public const string CountdownCaption = "Countdown", MissionCaption = "Mission";

    /// <summary>Seconds of mission time.</summary>
    public float time;

    /// <summary>The mission clock runs.</summary>
    public bool isTimerCounting;

    /// <summary>The countdown has started; it cannot start again until reset.</summary>
    public bool counting;

    /// <summary>Liftoff has happened.</summary>
    public bool releasedRocket;

    public Launch_Structure? launch_Structure;
    public BuildRocket? build_rocket;
    public SceneObject? spaceRocket;
    public LifeCycle? lifecycle;

    protected override void Start()
    {
        timer = GetComponent<Text>();
        caption ??= Transform.Parent?.Find("Timer Caption")?.SceneObject.GetComponent<Text>();
        var life = SceneObject.Find("LifeCycle");
        launch_Structure = life?.GetComponent<Launch_Structure>();
        lifecycle = life?.GetComponent<LifeCycle>();
        build_rocket = SceneObject.FindWithTag(Tags.BuildArea)?.GetComponent<BuildRocket>();
        spaceRocket = SceneObject.FindWithTag(Tags.SpaceRocket);
    }

    public void startTimer()
    {
        if (counting) return;
        StartTask(launchCounter());
        build_rocket?.connectParts_FixedJoint();
    }

    public IEnumerator launchCounter()
    {
        counting = true;
        if (caption is not null) caption.Content = CountdownCaption;
        Runtime.Log.Info("Countdown started");
        lifecycle?.IgnitionSecuenceSound?.Play();
        yield return Wait.RealSeconds(2f);
        lifecycle?.ThreeSound?.Play();
        show("00:03");
        yield return Wait.RealSeconds(1f);
        show("00:02");
        lifecycle?.TwoSound?.Play();
        yield return Wait.RealSeconds(1f);
        show("00:01");
        lifecycle?.OneSound?.Play();
        yield return Wait.RealSeconds(1f);
        show("00:00");
        lifecycle?.zeroSound?.Play();
        yield return Wait.RealSeconds(1f);
        lifecycle?.WeHaveLiftoffSound?.Play();
        Runtime.Log.Info("Liftoff");
        if (caption is not null) caption.Content = MissionCaption;
        releasedRocket = true;
        launch_Structure?.release();
        spaceRocket?.GetComponent<Rocket>()?.releaseRocket();
        isTimerCounting = true;
    }

    private void show(string value)
    {
        shownSeconds = -1;
        if (timer is not null) timer.Content = value;
    }

    protected override void Frame() => timeCounter(isTimerCounting);

    public void timeCounter(bool isCounting)
    {
        if (!isCounting) return;
        time += Time.Delta;
        if (lifecycle is not null) lifecycle.currentTime = time;
        // The text changes once a second: it is formatted only then, so the running clock allocates nothing.
        int whole = wholeSeconds(time);
        if (whole == shownSeconds) return;
        show(format(time));
        shownSeconds = whole;
    }

    /// <summary>Whole seconds on the clock's text; -1 while it shows a countdown step or nothing yet.</summary>
    [NotCopied]
    private int shownSeconds = -1;

    /// <summary>Seconds rounded to the nearest whole second, halves away from zero.</summary>
    public static int wholeSeconds(float seconds) => (int)MathF.Round(seconds, MidpointRounding.AwayFromZero);

    /// <summary>"mm:ss" of the seconds rounded first and then split, so that 59.6 s reads "01:00", never "00:60".
    /// Both mission clocks, on Earth and in space, show this text.</summary>
    public static string format(float seconds)
    {
        int whole = wholeSeconds(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", whole / 60, whole % 60);
    }

    public void resetTimer()
    {
        counting = false;
        time = 0f;
        show("00:00");
        if (caption is not null) caption.Content = MissionCaption;
        releasedRocket = false;
        launch_Structure?.resetStructure();
        isTimerCounting = false;
    }
}
