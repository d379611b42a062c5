using System.Collections;
using System.Globalization;
using Platform;

namespace Game;

/// <summary>
/// The settings canvas (tag "settings_canvas"): volume, graphics quality, the reset of all saved spacecraft,
/// the version, the tutorial and an unavailable purchase. Short notices show in the "Connecting Message"
/// text for <see cref="noticeSeconds"/>. Nothing here is saved. Main thread.
/// </summary>
public sealed class UISettings : Component
{
    /// <summary>Quality level the notice calls Ultra.</summary>
    public const int UltraLevel = 5;

    /// <summary>Quality level the notice calls Normal.</summary>
    public const int NormalLevel = 0;

    /// <summary>Volume in percent, from the slider.</summary>
    public float volume = 100f;

    /// <summary>The saver whose files the reset deletes.</summary>
    public StateSaver? stateSaver;

    /// <summary>Volume slider, 0 to 100.</summary>
    public Slider? volumeSlider;

    public Tutorial? tutorial;
    public Text? volText;
    public Text? versionText;

    /// <summary>Seconds of game time a notice stays.</summary>
    public float noticeSeconds = 2f;

    [NotCopied]
    private TimedTask? hideNotice;

    protected override void Start()
    {
        if (versionText is not null) versionText.Content = "Version " + Application.Version;
        stateSaver ??= SceneObject.Find("StateSaver")?.GetComponent<StateSaver>();
    }

    public void setVolume()
    {
        if (volumeSlider is not null) volume = volumeSlider.Value;
        AudioListener.Volume = volume / 100f;
        if (volText is not null) volText.Content = "Volume " + ((int)volume).ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>Deletes every saved spacecraft first, then says whether that worked.</summary>
    public void resetGame()
    {
        bool deleted = stateSaver?.removeAll() ?? false;
        notice(deleted ? "Game Data are deleted!" : "Game Data could not be deleted!", sound: true);
    }

    public void setUltraGraphics()
    {
        Quality.Level = UltraLevel;
        notice("Graphics are set to Ultra!", sound: false);
    }

    public void setNormalGraphics()
    {
        Quality.Level = NormalLevel;
        notice("Graphics are set to Normal!", sound: false);
    }

    public void pay() => notice("service unavailable!", sound: true);

    public void startTutorial()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is not null) canvas.Enabled = false;
        tutorial?.startTutorial();
    }

    private void notice(string message, bool sound)
    {
        var text = messageText;
        if (text is not null)
        {
            text.Enabled = true;
            text.Content = message;
        }
        if (sound) SceneObject.Find("SoundEffects")?.Transform.GetChild(0).SceneObject.GetComponent<AudioSource>()?.Play();
        hideNotice?.Stop();
        hideNotice = StartTask(disableMessage());
    }

    private static Text? messageText => SceneObject.Find("Connecting Message")?.GetComponentInChildren<Text>(true);

    public IEnumerator disableMessage()
    {
        yield return Wait.Seconds(noticeSeconds);
        var text = messageText;
        if (text is not null) text.Enabled = false;
    }
}
