using System.Numerics;
using Platform;

namespace Demos;

/// <summary>
/// A screen text held next to a scene object: each frame, after the bodies moved, the text is placed at the object's
/// projection by the main camera, a little up and right of it, and hidden while the object is behind the camera. Main thread.
/// </summary>
public sealed class ScreenLabel : Component
{
    /// <summary>The object labelled.</summary>
    public SceneObject? target;

    /// <summary>The text moved; it is anchored at the bottom-left corner of the canvas.</summary>
    public Text? text;

    /// <summary>Offset of the text from the projected point, canvas units.</summary>
    public Vector2 offset = new(12f, 4f);

    protected override void LateFrame()
    {
        if (target is null || text is null || Camera.Main is not { } cam) return;
        var s = cam.WorldToScreenPoint(target.Transform.Position);
        var canvas = text.GetComponentInParent<Canvas>();
        float scale = canvas?.ScaleFactor ?? 1f;
        bool visible = s.Z > 0f && target.ActiveInHierarchy;
        text.Enabled = visible;
        if (visible) text.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(s.X, s.Y) / scale + offset;
    }
}
