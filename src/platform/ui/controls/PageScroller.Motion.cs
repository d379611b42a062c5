/*
 * Turns drags and wheel steps into a strip position and a page index. Dragging moves the position
 * directly, release picks a page, and the late frame glides towards it; the layout pass applies
 * the result.
 */
namespace Platform;

public sealed partial class PageScroller
{
    private float Scale => MathF.Max(1e-6f, GetComponent<RectTransform>()!.ScaleFactor);

    public void OnBeginDrag(PointerEvent e)
    {
        dragging = true;
        dragStartPointer = e.PressPosition.X / Scale;
        dragStartPosition = position;
        lastPosition = position;
        speed = 0f;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!dragging) return;
        float w = PageWidth;
        float min = -Math.Max(0, PageCount - 1) * w;
        // The strip may overshoot by a quarter page: three pages of 400 allow -900 to 100.
        position = Math.Clamp(dragStartPosition + e.Position.X / Scale - dragStartPointer, min - w * 0.25f, w * 0.25f);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!dragging) return;
        dragging = false;
        float w = PageWidth;
        if (w <= 0f) return;
        int nearest = (int)MathF.Round(-position / w);
        int target = nearest;
        // A fast swipe turns a page only if the drag has not already reached another; negative
        // speed means leftward, so onwards.
        if (MathF.Abs(speed) > SwipeSpeed && nearest == page) target = page + (speed < 0f ? 1 : -1);
        ChangePage(Math.Clamp(target, 0, Math.Max(0, PageCount - 1)));
    }

    public void OnScroll(PointerEvent e)
    {
        if (e.ScrollDelta.Y < 0f || e.ScrollDelta.X > 0f) NextPage();
        else if (e.ScrollDelta.Y > 0f || e.ScrollDelta.X < 0f) PreviousPage();
    }

    protected internal override void LateFrame()
    {
        float dt = Time.UnscaledDelta;
        if (dt <= 0f) return;
        if (dragging)
        {
            speed = (position - lastPosition) / dt;
            lastPosition = position;
            return;
        }
        float target = -page * PageWidth;
        float k = 1f - MathF.Exp(-SnapRate * dt);
        position += (target - position) * k;
        // The exponential approach never quite arrives, so the last half unit is closed at once.
        if (MathF.Abs(target - position) < 0.5f) position = target;
    }
}
