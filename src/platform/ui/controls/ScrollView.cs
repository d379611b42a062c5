using System.Numerics;

namespace Platform;

/// <summary>
/// A scrolling view: <see cref="Content"/> moves inside <see cref="Viewport"/> (which clips it, through
/// its <see cref="RectMask"/>) when dragged or scrolled by the wheel, along the axes allowed, kept within
/// bounds, and glides on after a drag when <see cref="Inertia"/> is on. Positions are canvas units. The
/// drag and scroll handlers are public so that widgets on the content can hand their own events on.
/// </summary>
public sealed partial class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IPointerDownHandler, ILayoutController
{
    /// <summary>What scrolls.</summary>
    public RectTransform? Content;

    /// <summary>The visible window; the view's own rectangle when null.</summary>
    public RectTransform? Viewport;

    public bool Horizontal = true;

    public bool Vertical = true;

    /// <summary>Whether the content glides on after a drag ends.</summary>
    public bool Inertia = true;

    /// <summary>Fraction of the gliding speed left after one second.</summary>
    public float DecelerationRate = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity = 60f;

    /// <summary>After every change of position, with the normalised position.</summary>
    public UiEvent<Vector2> OnValueChanged = new();

    /// <summary>Gliding speed, canvas units a second.</summary>
    [NotCopied]
    public Vector2 Velocity;

    [NotCopied]
    private bool dragging;

    [NotCopied]
    private Vector2 dragStartPointer, dragStartContent, lastPosition;

    /// <summary>Whether a drag is under way.</summary>
    public bool IsDragging => dragging;

    private RectTransform View => Viewport ?? GetComponent<RectTransform>()!;

    /// <summary>0 with the content's left edge at the viewport's left, 1 with its right edges aligned.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 with the content's bottom at the viewport's bottom, 1 with the tops aligned.</summary>
    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(Normalized(0), Normalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    /// <summary>Stops gliding.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    private float Normalized(int axis)
    {
        if (Content is null) return 0f;
        var c = Content.Rect;
        var v = View.Rect;
        float hidden = axis == 0 ? c.Width - v.Width : c.Height - v.Height;
        if (hidden <= 0f) return 0f;
        return axis == 0 ? (v.X - c.X) / hidden : (v.Y - c.Y) / hidden;
    }

    private void SetNormalized(int axis, float n)
    {
        if (Content is null) return;
        var c = Content.Rect;
        var v = View.Rect;
        float hidden = axis == 0 ? c.Width - v.Width : c.Height - v.Height;
        float target = (axis == 0 ? v.X : v.Y) - Math.Clamp(n, 0f, 1f) * MathF.Max(0f, hidden);
        float now = axis == 0 ? c.X : c.Y;
        var p = Content.AnchoredPosition;
        if (axis == 0) p.X += target - now;
        else p.Y += target - now;
        SetContentPosition(p);
    }
}
