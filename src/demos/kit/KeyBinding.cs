using Platform;

namespace Demos;

/// <summary>
/// One line of a scene's key panel: the keys as the viewer reads them, what they do, and the keys themselves, so
/// that a test can press exactly what the panel shows. <paramref name="Held"/> marks keys that act while held.
/// </summary>
public sealed record KeyBinding(string Label, string Action, Key[] Keys, bool Held = false)
{
    public KeyBinding(string label, string action, params Key[] keys)
        : this(label, action, keys, false)
    {
    }

    /// <summary>The arrow keys of <see cref="CameraSpin"/>: turn the view (held).</summary>
    public static readonly KeyBinding Arrows = new("Arrows", "turn the view", [Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow], true);

    /// <summary>Comma and full stop of <see cref="CameraSpin"/>: zoom out and in (held).</summary>
    public static readonly KeyBinding Zoom = new(", .", "zoom out, in", [Key.Comma, Key.Period], true);

    /// <summary>The digit keys of <see cref="TimeZoom"/> with its default table.</summary>
    public static readonly KeyBinding TimeKeys = new("1 - 8", "time x1, x2, x5 ... x1000",
        Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5, Key.Alpha6, Key.Alpha7, Key.Alpha8);

    /// <summary>Table of <see cref="ShortTimeKeys"/>: the first five entries of the default table.</summary>
    public static readonly float[] ShortTimeTable = [1f, 1f, 2f, 5f, 10f, 20f];

    /// <summary>The digit keys of <see cref="TimeZoom"/> with <see cref="ShortTimeTable"/>, for scenes too heavy to run faster.</summary>
    public static readonly KeyBinding ShortTimeKeys = new("1 - 5", "time x1, x2, x5, x10, x20",
        Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5);

    /// <summary>The space bar of <see cref="SpaceToPause"/>.</summary>
    public static readonly KeyBinding Pause = new("Space", "pause, resume", Key.Space);
}
