/*
 * Moves the content by drag, wheel and glide. All three go through SetContentPosition, which
 * enforces the bounds and raises the change event, while the late frame measures velocity during a
 * drag and spends it afterwards.
 */
using System.Numerics;

namespace Platform;

public sealed partial class ScrollView
{
    public void OnPointerDown(PointerEvent e) => StopMovement();

    public void OnBeginDrag(PointerEvent e)
    {
        if (Content is null || e.Button != 0) return;
        dragging = true;
        Velocity = Vector2.Zero;
        dragStartPointer = e.PressPosition / Scale;
        dragStartContent = Content.AnchoredPosition;
        lastPosition = dragStartContent;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!dragging || Content is null) return;
        var offset = e.Position / Scale - dragStartPointer;
        if (!Horizontal) offset.X = 0f;
        if (!Vertical) offset.Y = 0f;
        SetContentPosition(dragStartContent + offset);
    }

    public void OnEndDrag(PointerEvent e) => dragging = false;

    public void OnScroll(PointerEvent e)
    {
        if (Content is null) return;
        var d = e.ScrollDelta;
        // A wheel without a sideways axis scrolls a horizontal-only view sideways.
        if (!Vertical && Horizontal && d.X == 0f) d = new Vector2(-d.Y, 0f);
        // Y grows upwards, so a wheel delta of -1 at sensitivity 60 lifts the content by 60 and
        // reveals what lies below.
        var delta = new Vector2(Horizontal ? -d.X : 0f, Vertical ? -d.Y : 0f) * ScrollSensitivity;
        StopMovement();
        SetContentPosition(Content.AnchoredPosition + delta);
    }

    private float Scale => MathF.Max(1e-6f, GetComponent<RectTransform>()!.ScaleFactor);

    protected internal override void LateFrame()
    {
        if (Content is null) return;
        float dt = Time.UnscaledDelta;
        if (dt <= 0f) return;
        var p = Content.AnchoredPosition;
        if (dragging)
        {
            var v = (p - lastPosition) / dt;
            // Blending smooths uneven frames, with a weight of about 0.17 at 60 frames a second,
            // and holding the pointer still before release lets the velocity fade.
            Velocity = Vector2.Lerp(Velocity, v, MathF.Min(1f, dt * 10f));
        }
        else if (Inertia && Velocity != Vector2.Zero)
        {
            Velocity *= MathF.Pow(DecelerationRate, dt);
            if (Velocity.Length() < 1f) Velocity = Vector2.Zero;
            else SetContentPosition(p + Velocity * dt);
        }
        else
        {
            Velocity = Vector2.Zero;
        }
        // Read again because the bounds may have altered the move.
        lastPosition = Content.AnchoredPosition;
    }

    void ILayoutController.UpdateLayout()
    {
        // Re-applies the bounds after size changes, without notifying.
        if (Content is not null) SetContentPosition(Content.AnchoredPosition, false);
    }

    /// <summary>Moves the content, kept within bounds: content larger than the viewport may not leave a gap
    /// at either end; content smaller stays against the left and top.</summary>
    private void SetContentPosition(Vector2 p, bool notify = true)
    {
        var content = Content!;
        var old = content.AnchoredPosition;
        // The position is applied first so that the rectangle read next shows how far it
        // oversteps.
        content.AnchoredPosition = p;
        var c = content.Rect;
        var v = View.Rect;
        var fix = Vector2.Zero;
        // For a viewport from 0 to 100 and content 300 wide, the left edge must stay within -200
        // to 0, so an edge at 20 gives a correction of -20. The width test also keeps the clamp's
        // lower limit below its upper one.
        fix.X = c.Width > v.Width ? Math.Clamp(c.X, v.XMax - c.Width, v.X) - c.X : v.X - c.X;
        fix.Y = c.Height > v.Height ? Math.Clamp(c.Y, v.YMax - c.Height, v.Y) - c.Y : v.YMax - c.YMax;
        // A corrected axis loses its velocity, so a glide ends at the edge while the other axis
        // carries on.
        if (fix.X != 0f) Velocity.X = 0f;
        if (fix.Y != 0f) Velocity.Y = 0f;
        content.AnchoredPosition = p + fix;
        if (notify && content.AnchoredPosition != old) OnValueChanged.Invoke(NormalizedPosition);
    }
}
