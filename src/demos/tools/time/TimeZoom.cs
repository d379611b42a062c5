using System.Globalization;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Digit keys 1 to 9 (main row or keypad, on release) pick the engine's time zoom from a table; an optional text
/// shows the simulated time with the zoom, after "paused" while the engine does not evolve. Entry 0 has no key and is only used at start. Main thread.
/// </summary>
public sealed class TimeZoom : Component
{
    private static readonly Key[] RowKeys = [Key.Alpha0, Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5, Key.Alpha6, Key.Alpha7, Key.Alpha8, Key.Alpha9];

    private static readonly Key[] PadKeys = [Key.Keypad0, Key.Keypad1, Key.Keypad2, Key.Keypad3, Key.Keypad4, Key.Keypad5, Key.Keypad6, Key.Keypad7, Key.Keypad8, Key.Keypad9];

    /// <summary>Time zoom (physics time per game second) of each entry; entries beyond index 9 have no key.</summary>
    public float[] timeZoomForKey = [1f, 1f, 2f, 5f, 10f, 20f, 100f, 200f, 1000f];

    /// <summary>The entry requested at start.</summary>
    public int initialZoomKey = 1;

    /// <summary>Optional text showing "time (xzoom)".</summary>
    public Text? timeText;

    [NotCopied]
    private string lastTime = "";

    [NotCopied]
    private float lastZoom = float.NaN;

    [NotCopied]
    private bool lastPaused;

    protected override void Start()
    {
        if (initialZoomKey >= 0 && initialZoomKey < timeZoomForKey.Length) Orbivant.Instance()?.SetTimeZoom(timeZoomForKey[initialZoomKey]);
    }

    protected override void Frame()
    {
        var ov = Orbivant.Instance();
        if (ov is null) return;
        int last = Math.Min(timeZoomForKey.Length - 1, 9);
        for (int j = 1; j <= last; j++)
        {
            if (Input.GetKeyUp(RowKeys[j]) || Input.GetKeyUp(PadKeys[j]))
            {
                ov.SetTimeZoom(timeZoomForKey[j]);
                break;
            }
        }
        if (timeText is null) return;
        // The text is rebuilt only when what it shows changed, so that a steady frame allocates nothing.
        var time = ov.GetScaledTimeFormatted();
        float zoom = ov.GetTimeZoom();
        bool paused = !ov.GetEvolve();
        if (time == lastTime && zoom == lastZoom && paused == lastPaused) return;
        (lastTime, lastZoom, lastPaused) = (time, zoom, paused);
        // A scene paused by Space (or waiting for it at start) says so: the clock alone does not show it.
        timeText.Content = string.Format(CultureInfo.InvariantCulture, paused ? "paused   {0} (x{1})" : "{0} (x{1})", time, zoom);
    }
}
