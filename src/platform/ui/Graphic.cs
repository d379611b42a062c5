using System.Numerics;

namespace Platform;

/// <summary>
/// Something a canvas draws (an image, a text). Being drawn also makes it a target of pointer hits unless
/// <see cref="RaycastTarget"/> is off; the topmost target under the pointer takes the event and hides what
/// lies behind it. Main thread only.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>Base colour; multiplied by the tint of the control it belongs to and the alpha of fading groups.</summary>
    public Color Color = Color.White;

    /// <summary>Whether pointer hits stop at this graphic.</summary>
    public bool RaycastTarget = true;

    /// <summary>Set by a control (pressed, disabled look); multiplies <see cref="Color"/>.</summary>
    [NotCopied]
    internal Color Tint = Color.White;

    /// <summary>The window-pixel rectangle of the last layout pass.</summary>
    public Rect LastScreenRect { get; internal set; }

    /// <summary>The colour drawn: base colour times tint.</summary>
    public Color DrawColor => Color * Tint;

    internal override void PlatformCloned() => Tint = Color.White;

    internal override void PlatformEnable()
    {
        if (GetComponent<RectTransform>() is null) SceneObject.AddComponent<RectTransform>();
    }

    /// <summary>Appends this graphic's draw items for a placement in window pixels.</summary>
    internal abstract void Populate(List<DrawItem> items, in LayoutPlacement place);

    /// <summary>Rotation of the object about z, degrees, for drawing.</summary>
    internal float RotationDegrees()
    {
        var q = Transform.Rotation;
        if (q == Quaternion.Identity) return 0f;
        return Transform.EulerAngles.Z;
    }
}

/// <summary>Where the layout pass put a graphic: rectangle and clip in window pixels, group alpha, pixels per canvas unit.</summary>
internal readonly record struct LayoutPlacement(Rect Rect, Rect Clip, float Alpha, float Scale, Vector2 Pivot);

/// <summary>A graphic that can be hit, as placed by the last layout pass.</summary>
internal readonly record struct HitEntry(Graphic Graphic, Rect Rect, Rect Clip);
