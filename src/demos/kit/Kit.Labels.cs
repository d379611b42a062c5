/*
 * Creates a text on the shared scene canvas and attaches a ScreenLabel, which then moves it every
 * late frame.
 */
using System.Numerics;
using Platform;

namespace Demos;

public static partial class Kit
{
    /// <summary>A name that follows <paramref name="target"/> on screen.</summary>
    public static ScreenLabel Label(SceneObject target, string content, Color? color = null, float size = SmallTextSize)
    {
        // Anchored at the canvas's bottom-left corner, since ScreenLabel sets its position from
        // screen coordinates divided by canvas scale.
        var text = Widgets.Label(SceneCanvas(), content, size, TextAnchor.LowerLeft, content + " label")
            .Place(Vector2.Zero, new Vector2(240f, size * 1.4f));
        text.Color = color ?? new Color(0.85f, 0.9f, 1f, 0.9f);
        return text.SceneObject.AddComponent<ScreenLabel>(l =>
        {
            l.target = target;
            l.text = text;
        });
    }
}
