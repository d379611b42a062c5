/*
 * Carries one pointer through press, drag, click and hover. Press looks up the handlers for the
 * hit object and stores them in the PointerEvent; Move and Release then work with those stored
 * objects, so a drag keeps its target even when the pointer leaves it. Handlers may destroy
 * objects, which is why stored targets are checked for IsDestroyed before later sends.
 */
using System.Numerics;

namespace Platform;

public sealed partial class UiSystem
{
    private void Press(PointerEvent p, Vector2 pos)
    {
        // A second press without a release between them first ends the old one, with no click.
        if (p.IsDown) Release(p, pos, false);
        var hit = HitTest(pos)?.SceneObject;
        p.Position = pos;
        p.Delta = Vector2.Zero;
        p.PressPosition = pos;
        p.PressTime = runtime.Clock.RealTime;
        p.HitObject = hit;
        p.IsDown = true;
        p.Dragging = false;
        p.EligibleForClick = true;
        var downTarget = Handlers.Find<IPointerDownHandler>(hit);
        p.ClickObject = Handlers.Find<IPointerClickHandler>(hit);
        // Without a press handler the click handler stands in, so it still receives the release.
        p.PressedObject = downTarget ?? p.ClickObject;
        p.DragObject = Handlers.Find<IDragHandler>(hit) ?? Handlers.Find<IBeginDragHandler>(hit);
        // Focus moves before the press handler runs; a press on anything but an interactable input
        // field takes focus away.
        UpdateFocusOnPress(hit);
        if (downTarget is not null) Handlers.Send<IPointerDownHandler>(downTarget, p, static (h, e) => h.OnPointerDown(e), runtime.Log);
    }

    private void Move(PointerEvent p, Vector2 pos, Vector2 delta, bool hovers)
    {
        p.Position = pos;
        p.Delta = delta;
        // A finger or a secondary button hovers just while it is down.
        if (hovers || p.IsDown) Hover(p, Handlers.Find<IPointerEnterHandler>(HitTest(pos)?.SceneObject));
        if (!p.IsDown || p.DragObject is null) return;
        if (!p.Dragging)
        {
            // Measured from the press position, not the last one: with a threshold of 10, two
            // moves of 6 the same way give 6, then 12, and the second starts the drag.
            if (Vector2.Distance(pos, p.PressPosition) < DragThreshold) return;
            p.Dragging = true;
            // An object that handles both drag and click can still be clicked after a drag;
            // otherwise the drag cancels the click.
            if (p.DragObject != p.ClickObject) p.EligibleForClick = false;
            Handlers.Send<IBeginDragHandler>(p.DragObject, p, static (h, e) => h.OnBeginDrag(e), runtime.Log);
        }
        if (p.DragObject is null || p.DragObject.IsDestroyed) return;
        Handlers.Send<IDragHandler>(p.DragObject, p, static (h, e) => h.OnDrag(e), runtime.Log);
    }

    private void Release(PointerEvent p, Vector2 pos, bool mayClick)
    {
        if (!p.IsDown) return;
        p.IsDown = false;
        p.Position = pos;
        var hit = HitTest(pos)?.SceneObject;
        p.HitObject = hit;
        var log = runtime.Log;
        if (p.PressedObject is { IsDestroyed: false } pressed) Handlers.Send<IPointerUpHandler>(pressed, p, static (h, e) => h.OnPointerUp(e), log);
        // The release must resolve to the same click handler as the press, though the graphic hit
        // may differ, such as another child of one button.
        if (mayClick && p.EligibleForClick && p.ClickObject is { IsDestroyed: false } click && Handlers.Find<IPointerClickHandler>(hit) == click)
        {
            Handlers.Send<IPointerClickHandler>(click, p, static (h, e) => h.OnPointerClick(e), log);
        }
        // Sent after release and click; the stored objects are cleared below, so the handlers can
        // still read them.
        if (p.Dragging && p.DragObject is { IsDestroyed: false } drag) Handlers.Send<IEndDragHandler>(drag, p, static (h, e) => h.OnEndDrag(e), log);
        p.Dragging = false;
        p.PressedObject = null;
        p.ClickObject = null;
        p.DragObject = null;
    }

    private void Scroll(PointerEvent p, Vector2 pos, Vector2 delta)
    {
        var target = Handlers.Find<IScrollHandler>(HitTest(pos)?.SceneObject);
        if (target is null) return;
        // Set just for the duration of the handler call.
        p.ScrollDelta = delta;
        Handlers.Send<IScrollHandler>(target, p, static (h, e) => h.OnScroll(e), runtime.Log);
        p.ScrollDelta = Vector2.Zero;
    }

    private void Hover(PointerEvent p, SceneObject? target)
    {
        // Targets are handler objects, so moving between children of one handler sends nothing.
        if (p.HoverObject == target) return;
        var log = runtime.Log;
        if (p.HoverObject is { IsDestroyed: false } old) Handlers.Send<IPointerExitHandler>(old, p, static (h, e) => h.OnPointerExit(e), log);
        p.HoverObject = target;
        if (target is not null) Handlers.Send<IPointerEnterHandler>(target, p, static (h, e) => h.OnPointerEnter(e), log);
    }
}
