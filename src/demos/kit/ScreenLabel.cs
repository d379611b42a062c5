using System.Numerics;
using Platform;

namespace Demos;

/// <summary>
/// A screen text held next to a scene object: each frame, after the bodies moved, the text is placed at the object's
/// projection by the main camera, a little up and right of it, and hidden while the object is behind the camera. A
/// label that would cover one placed before it in the same frame on the same canvas moves up a line until it is
/// clear, so that bodies close together keep readable names. Main thread.
/// </summary>
public sealed class ScreenLabel : Component
{
    /// <summary>The object labelled.</summary>
    public SceneObject? target;

    /// <summary>The text moved; it is anchored at the bottom-left corner of the canvas.</summary>
    public Text? text;

    /// <summary>Offset of the text from the projected point, canvas units.</summary>
    public Vector2 offset = new(12f, 4f);

    // The rectangles (bottom left, size; screen pixels) of the labels placed so far in a frame, per runtime: labels
    // may sit on different canvases, and they share the screen.
    private sealed class Placed
    {
        public long frame = -1;
        public readonly List<(Vector2 at, Vector2 size)> rects = [];
    }

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Runtime, Placed> placed = [];

    [NotCopied]
    private string? measured;

    [NotCopied]
    private float width;

    /// <summary>The text's width, measured again only when its content changes.</summary>
    private float Width()
    {
        if (!ReferenceEquals(measured, text!.Content)) (measured, width) = (text.Content, text.PreferredWidth);
        return width;
    }

    protected override void LateFrame()
    {
        if (target is null || text is null || Camera.Main is not { } cam) return;
        var s = cam.WorldToScreenPoint(target.Transform.Position);
        var canvas = text.GetComponentInParent<Canvas>();
        float scale = canvas?.ScaleFactor ?? 1f;
        bool visible = s.Z > 0f && target.ActiveInHierarchy;
        text.Enabled = visible;
        if (!visible) return;
        var at = Clear(placed.GetOrCreateValue(Runtime), new Vector2(s.X, s.Y) + offset * scale, new Vector2(Width(), text.FontSize * 1.15f) * scale);
        text.GetComponent<RectTransform>()!.AnchoredPosition = at / scale;
    }

    /// <summary><paramref name="at"/>, moved up a line at a time (at most eight) while it overlaps a label placed
    /// before it this frame; then recorded.</summary>
    private static Vector2 Clear(Placed p, Vector2 at, Vector2 size)
    {
        if (p.frame != Time.FrameCount)
        {
            p.frame = Time.FrameCount;
            p.rects.Clear();
        }
        for (int tries = 0; tries < 8 && p.rects.Exists(r => Overlap(r.at, r.size, at, size)); tries++) at.Y += size.Y;
        p.rects.Add((at, size));
        return at;
    }

    private static bool Overlap(Vector2 a, Vector2 sa, Vector2 b, Vector2 sb) =>
        a.X < b.X + sb.X && b.X < a.X + sa.X && a.Y < b.Y + sb.Y && b.Y < a.Y + sa.Y;
}
