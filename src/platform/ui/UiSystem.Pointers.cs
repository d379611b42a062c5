/*
 * Turns a frame's recorded input into presses, moves, scrolls and keystrokes for widgets, and
 * answers whether a pointer is over one. Dispatch walks the events in order and passes each
 * pointer event to Press, Move, Release or Scroll with a PointerEvent that outlives the frame, one
 * per mouse button and one per finger while it is down. Hits are tested against the lists the last
 * layout pass filled, so Layout has to run first.
 */
using System.Numerics;

namespace Platform;

public sealed partial class UiSystem
{
    /// <summary>
    /// Keyed by touch id; an entry lives from the finger's Began event until it ends or is
    /// cancelled.
    /// </summary>
    private readonly Dictionary<int, PointerEvent> pointers = new();
    private readonly PointerEvent[] mouse = new PointerEvent[InputState.MouseButtons];

    /// <summary>Whether the mouse pointer, or any finger on the screen, is over a widget.</summary>
    public bool IsPointerOverWidget()
    {
        var input = runtime.Input;
        if (HitTest(input.MousePosition) is not null) return true;
        for (int i = 0; i < input.TouchCount; i++)
        {
            if (HitTest(input.GetTouch(i).Position) is not null) return true;
        }
        return false;
    }

    /// <summary>Whether the finger with this id (or, for -1, the mouse) is over a widget.</summary>
    public bool IsPointerOverWidget(int pointerId)
    {
        var input = runtime.Input;
        // Any negative id means the mouse, so -2 (button 1) works like -1; a finger that is not on
        // the screen gives false.
        if (pointerId < 0) return HitTest(input.MousePosition) is not null;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.FingerId == pointerId) return HitTest(t.Position) is not null;
        }
        return false;
    }

    /// <summary>Replays this frame's input events, in order, as widget events.</summary>
    internal void Dispatch()
    {
        var input = runtime.Input;
        var events = input.FrameEvents;
        Vector2 mousePos = mouseLast;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case InputEventKind.MouseMove:
                    var delta = e.Position - mousePos;
                    mousePos = e.Position;
                    // Each button has its own pointer and so can drag by itself; while no button
                    // is down, just button 0 hovers, which keeps enter and exit from being sent
                    // once per button.
                    for (int b = 0; b < mouse.Length; b++) Move(Mouse(b), mousePos, delta, b == 0);
                    break;
                case InputEventKind.MouseButton:
                    if (e.Down) Press(Mouse(e.Button), mousePos);
                    else Release(Mouse(e.Button), mousePos, true);
                    break;
                case InputEventKind.Scroll:
                    Scroll(Mouse(0), mousePos, e.Delta);
                    break;
                case InputEventKind.Touch:
                    TouchEvent(e);
                    break;
                case InputEventKind.Key:
                    // Focus is read per event, so a press earlier in the same frame already
                    // decides which field gets this key.
                    if (e.Down) FocusedField?.HandleKey(e.Key, input);
                    break;
                case InputEventKind.Text:
                    FocusedField?.HandleText(e.Text!);
                    break;
            }
        }
        mouseLast = mousePos;
    }

    private Vector2 mouseLast;

    private PointerEvent Mouse(int button) => mouse[button] ??= new PointerEvent { PointerId = -1 - button, Button = button, Position = mouseLast };

    private void TouchEvent(in InputEvent e)
    {
        if (!pointers.TryGetValue(e.TouchId, out var p))
        {
            // A touch whose start is not on record, such as one held while ClearPointers ran, is
            // ignored until it begins anew.
            if (e.Phase != TouchPhase.Began) return;
            p = new PointerEvent { PointerId = e.TouchId, Button = 0, Position = e.Position };
            pointers[e.TouchId] = p;
        }
        switch (e.Phase)
        {
            case TouchPhase.Began:
                p.Position = e.Position;
                Press(p, e.Position);
                break;
            case TouchPhase.Moved:
                // The delta is computed before Move overwrites p.Position: from (100, 50) to (104,
                // 50) it is (4, 0).
                Move(p, e.Position, e.Position - p.Position, false);
                break;
            case TouchPhase.Ended or TouchPhase.Canceled:
                // The final position is played as a move first, so a drag reaches it before the
                // release. Hover is cleared last, since the entry is then dropped and could not
                // send its exit later.
                Move(p, e.Position, e.Position - p.Position, false);
                Release(p, e.Position, e.Phase == TouchPhase.Ended);
                Hover(p, null);
                pointers.Remove(e.TouchId);
                break;
        }
    }

    private void ClearPointers()
    {
        // Drops the state silently: no release, exit or end of drag is sent. Mouse() makes new
        // entries on demand.
        pointers.Clear();
        Array.Clear(mouse);
    }
}
