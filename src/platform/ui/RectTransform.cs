using System.Numerics;

namespace Platform;

/// <summary>
/// The rectangle of a widget, placed within its parent's rectangle (or the canvas) by anchors: the
/// anchors are fractions of the parent's size (0,0 lower left to 1,1 upper right); <see cref="SizeDelta"/>
/// is how much larger than the span between the anchors the rectangle is; <see cref="AnchoredPosition"/>
/// is the offset of its <see cref="Pivot"/> from the anchor point the pivot interpolates. All sizes are
/// canvas units (the 1920×1080 reference canvas, scaled to the window). An object without one takes its
/// parent's rectangle. Main thread only.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Lower left anchor, fraction of the parent's size.</summary>
    public Vector2 AnchorMin = new(0.5f, 0.5f);

    /// <summary>Upper right anchor, fraction of the parent's size.</summary>
    public Vector2 AnchorMax = new(0.5f, 0.5f);

    /// <summary>The point of the rectangle that is placed and turned about, fraction of its own size.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from its anchor point, canvas units.</summary>
    public Vector2 AnchoredPosition;

    /// <summary>Size beyond the span between the anchors, canvas units; the whole size when the anchors meet.</summary>
    public Vector2 SizeDelta = new(100f, 100f);

    /// <summary>The rectangle in canvas units (relative to the canvas's lower left), computed now.</summary>
    public Rect Rect => GetComponent<Canvas>() is { IsRoot: true } c ? c.CanvasRect : Place(ParentRect());

    /// <summary>The rectangle in window pixels, computed now.</summary>
    public Rect ScreenRect => Rect.Scaled(ScaleFactor);

    /// <summary>The size in canvas units, computed now.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>Window pixels per canvas unit of the canvas this widget is on (1 without one).</summary>
    public float ScaleFactor => RootCanvas?.ScaleFactor ?? 1f;

    /// <summary>The outermost canvas above (or on) this object, or null.</summary>
    public Canvas? RootCanvas
    {
        get
        {
            Canvas? found = null;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var c = t.SceneObject.GetComponent<Canvas>();
                if (c is not null) found = c;
            }
            return found;
        }
    }

    /// <summary>
    /// Where the pivot is, in window pixels from the bottom left; setting it moves the rectangle there (for
    /// markers that follow something on screen), computed through the current layout.
    /// </summary>
    public Vector2 ScreenPosition
    {
        get
        {
            var r = ScreenRect;
            return r.Min + r.Size * Pivot;
        }
        set
        {
            float k = ScaleFactor;
            if (k <= 0f) return;
            AnchoredPosition += (value - ScreenPosition) / k;
        }
    }

    /// <summary>Whether a window point (pixels) lies inside the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 point) => ScreenRect.Contains(point);

    /// <summary>Fills the parent: anchors at the corners, no offset or extra size.</summary>
    public RectTransform Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
        return this;
    }

    /// <summary>Anchors and pivot at one point of the parent, with a fixed size and offset.</summary>
    public RectTransform Anchor(Vector2 point, Vector2 size, Vector2 position = default)
    {
        AnchorMin = AnchorMax = Pivot = point;
        SizeDelta = size;
        AnchoredPosition = position;
        return this;
    }

    /// <summary>Sets the width or height (axis 0 or 1) to <paramref name="size"/> with the anchors as they are.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentRect().Size;
        var span = (AnchorMax - AnchorMin) * parent;
        if (axis == 0) SizeDelta.X = size - span.X;
        else SizeDelta.Y = size - span.Y;
    }

    /// <summary>This rectangle inside a parent rectangle (both canvas units).</summary>
    public Rect Place(Rect parent)
    {
        var size = parent.Size;
        var aMin = parent.Min + AnchorMin * size;
        var aMax = parent.Min + AnchorMax * size;
        var own = aMax - aMin + SizeDelta;
        var pivotPos = Vector2.Lerp(aMin, aMax, Pivot) + AnchoredPosition;
        var min = pivotPos - own * Pivot;
        return new Rect(min.X, min.Y, own.X, own.Y);
    }

    /// <summary>The rectangle the parent gives, canvas units: the canvas's, or the nearest ancestor's.</summary>
    internal Rect ParentRect() => RectOf(Transform.Parent);

    internal static Rect RectOf(Transform? t)
    {
        for (; t is not null; t = t.Parent)
        {
            var canvas = t.SceneObject.GetComponent<Canvas>();
            if (canvas is not null && canvas.IsRoot) return canvas.CanvasRect;
            var rt = t.SceneObject.GetComponent<RectTransform>();
            if (rt is not null) return rt.Rect;
        }
        return new Rect(0f, 0f, Canvas.DefaultReference.X, Canvas.DefaultReference.Y);
    }
}
