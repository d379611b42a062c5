using System.Numerics;

namespace Platform;

public sealed partial class InputState
{
    /// <summary>Distance between the two fingers of the wheel's pinch before it moves, in pixels.</summary>
    private const float PinchSpan = 200f;

    private struct Finger
    {
        public int Id;
        public Vector2 Position;
        public Vector2 Delta;
        public Vector2 Start;
        public TouchPhase Phase;
        public TouchPhase? PendingEnd;
    }

    private readonly List<Finger> fingers = new();
    private readonly List<Touch> visible = new();
    private bool mouseTouchEndPending;

    /// <summary>Touches of this frame: the real ones, or while there are none, the left mouse button as
    /// touch 0, or the wheel as a two-finger pinch (touches 1 and 2 about the pointer).</summary>
    public int TouchCount => visible.Count;

    public Touch GetTouch(int index) => visible[index];

    /// <summary>Whether any real (not synthesised) touch is on the screen this frame.</summary>
    public bool HasRealTouches => fingers.Count > 0;

    private void ApplyTouch(in InputEvent e)
    {
        int i = FindFinger(e.TouchId);
        switch (e.Phase)
        {
            case TouchPhase.Began:
                var f = new Finger { Id = e.TouchId, Position = e.Position, Start = e.Position, Phase = TouchPhase.Began };
                if (i >= 0) fingers[i] = f;
                else fingers.Add(f);
                break;
            case TouchPhase.Moved:
                if (i < 0) return;
                var m = fingers[i];
                m.Delta += e.Position - m.Position;
                m.Position = e.Position;
                if (m.Phase != TouchPhase.Began) m.Phase = TouchPhase.Moved;
                fingers[i] = m;
                break;
            case TouchPhase.Ended or TouchPhase.Canceled:
                if (i < 0) return;
                var x = fingers[i];
                x.Delta += e.Position - x.Position;
                x.Position = e.Position;
                // A finger that began this frame is shown as began now and as ended next frame, so that
                // code that reads phases sees both.
                if (x.Phase == TouchPhase.Began) x.PendingEnd = e.Phase;
                else x.Phase = e.Phase;
                fingers[i] = x;
                break;
        }
    }

    private int FindFinger(int id)
    {
        for (int i = 0; i < fingers.Count; i++)
        {
            if (fingers[i].Id == id) return i;
        }
        return -1;
    }

    private void BeginTouchFrame()
    {
        visible.Clear();
        if (fingers.Count > 0)
        {
            foreach (var f in fingers) visible.Add(new Touch(f.Id, f.Position, f.Delta, f.Phase) { StartPosition = f.Start });
            mouseTouchEndPending = false;
            return;
        }
        var phase = MouseTouchPhase();
        if (phase is { } p)
        {
            visible.Add(new Touch(0, mousePosition, mouseTouchDelta, p) { StartPosition = mouseTouchStart });
            return;
        }
        if (scrollDelta.Y != 0f)
        {
            float half = scrollDelta.Y * WheelPinchPixels * 0.5f;
            var side = new Vector2(PinchSpan * 0.5f + half, 0f);
            var move = new Vector2(half, 0f);
            visible.Add(new Touch(1, mousePosition - side, -move, TouchPhase.Moved) { StartPosition = mousePosition - side + move });
            visible.Add(new Touch(2, mousePosition + side, move, TouchPhase.Moved) { StartPosition = mousePosition + side - move });
        }
    }

    private Vector2 mouseTouchStart;

    /// <summary>The pointer's movement this frame while the left button was held: the mouse touch's delta. A move
    /// before the press (to the point pressed) is no movement of the touch, as a finger that lands has not slid.</summary>
    private Vector2 mouseTouchDelta;

    private TouchPhase? MouseTouchPhase()
    {
        if (mouseTouchEndPending)
        {
            mouseTouchEndPending = buttonDown[0] && !buttonHeld[0];
            if (buttonDown[0])
            {
                mouseTouchStart = mousePosition - mouseTouchDelta;
                return TouchPhase.Began;
            }
            return TouchPhase.Ended;
        }
        if (buttonDown[0])
        {
            mouseTouchStart = mousePosition - mouseTouchDelta;
            mouseTouchEndPending = !buttonHeld[0];
            return TouchPhase.Began;
        }
        if (buttonHeld[0]) return mouseTouchDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        return buttonUp[0] ? TouchPhase.Ended : null;
    }

    private void EndTouchFrame()
    {
        for (int i = fingers.Count - 1; i >= 0; i--)
        {
            var f = fingers[i];
            if (f.PendingEnd is { } end)
            {
                f.Phase = end;
                f.PendingEnd = null;
            }
            else if (f.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                fingers.RemoveAt(i);
                continue;
            }
            else
            {
                f.Phase = TouchPhase.Stationary;
            }
            f.Delta = default;
            fingers[i] = f;
        }
    }
}
