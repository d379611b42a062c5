using System.Collections;
using Platform;

namespace Demos;

/// <summary>
/// The scene's one-line message banner: <see cref="DisplayMessage"/> shows a text at full opacity for
/// <see cref="displayTime"/> game seconds, then fades it out over <see cref="fadeTime"/>. Found through
/// <see cref="Instance"/>; nothing registers it. Main thread; the fade is a timed task of this component.
/// </summary>
public sealed class DisplayManager : Component
{
    private static DisplayManager? displayManager;

    /// <summary>The text widget that shows the message.</summary>
    public Text? displayText;

    /// <summary>How long a new message stays fully opaque, game seconds (scaled clock).</summary>
    public float displayTime;

    /// <summary>How long the fade from opaque to invisible takes, game seconds; 0 hides at once.</summary>
    public float fadeTime;

    /// <summary>The fade task running, or null.</summary>
    [NotCopied]
    private TimedTask? fadeAlpha;

    /// <summary>The scene's banner, searched for on first use and again once the stored one is destroyed.
    /// Logs an error and returns null when no active banner exists.</summary>
    public static DisplayManager? Instance()
    {
        if (displayManager is null || displayManager.IsDestroyed || displayManager.SceneObject is null ||
            !ReferenceEquals(displayManager.Runtime, Runtime.Current))
        {
            displayManager = SceneObject.FindFirst<DisplayManager>();
        }
        if (displayManager is null) DemoLog.Error("One active DisplayManager component must be present on an object of the scene");
        return displayManager;
    }

    /// <summary>Shows <paramref name="message"/> and restarts the fade from full opacity.</summary>
    public void DisplayMessage(string message)
    {
        if (displayText is not null) displayText.Content = message;
        SetAlpha();
    }

    internal void SetAlpha()
    {
        if (fadeAlpha is { IsRunning: true }) fadeAlpha.Stop();
        fadeAlpha = StartTask(FadeAlpha());
    }

    private IEnumerator FadeAlpha()
    {
        if (displayText is null) yield break;
        displayText.Color = displayText.Color.WithAlpha(1f);
        yield return Wait.Seconds(displayTime);
        while (displayText.Color.A > 0f)
        {
            displayText.Color = displayText.Color.WithAlpha(Math.Max(0f, displayText.Color.A - Time.Delta / fadeTime));
            yield return null;
        }
        yield return null;
    }
}
