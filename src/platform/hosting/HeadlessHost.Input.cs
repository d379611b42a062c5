using System.Numerics;

namespace Platform;

// Input injected by tests. Each helper queues its events and then runs the frame (or frames) that apply
// them, so that when it returns the components have seen the input. Points are window pixels from the
// bottom left; widgets are aimed at through the same layout and hit test a player's click goes through.
public sealed partial class HeadlessHost
{
    private InputState InputState => Runtime.Input;

    /// <summary>Holds a key down from the next frame on.</summary>
    public void PressKey(Key key)
    {
        InputState.QueueKey(key, true);
        Step();
    }

    public void ReleaseKey(Key key)
    {
        InputState.QueueKey(key, false);
        Step();
    }

    /// <summary>Presses and releases a key within one frame.</summary>
    public void TapKey(Key key)
    {
        InputState.QueueKey(key, true);
        InputState.QueueKey(key, false);
        Step();
    }

    /// <summary>Types <paramref name="text"/> within one frame.</summary>
    public void Type(string text)
    {
        InputState.QueueText(text);
        Step();
    }

    public void MoveMouse(float x, float y) => MoveMouse(new Vector2(x, y));

    public void MoveMouse(Vector2 p)
    {
        InputState.QueueMouseMove(p);
        Step();
    }

    /// <summary>Moves to <paramref name="p"/> and holds a mouse button down there.</summary>
    public void MouseDown(Vector2 p, int button = 0)
    {
        InputState.QueueMouseMove(p);
        InputState.QueueMouseButton(button, true);
        Step();
    }

    /// <summary>Moves to <paramref name="p"/> and releases a mouse button there.</summary>
    public void MouseUp(Vector2 p, int button = 0)
    {
        InputState.QueueMouseMove(p);
        InputState.QueueMouseButton(button, false);
        Step();
    }

    public void Click(float x, float y, int button = 0) => Click(new Vector2(x, y), button);

    /// <summary>Moves there, presses and releases a mouse button, all within one frame.</summary>
    public void Click(Vector2 p, int button = 0)
    {
        InputState.QueueMouseMove(p);
        InputState.QueueMouseButton(button, true);
        InputState.QueueMouseButton(button, false);
        Step();
    }

    /// <summary>Clicks the visible centre of a widget's object; whatever covers it there takes the click instead.</summary>
    public void Click(SceneObject widget, int button = 0) => Click(Aim(widget), button);

    public void Click(Component widget, int button = 0) => Click(widget.SceneObject, button);

    /// <summary>The point a click on <paramref name="widget"/> goes to, after bringing the layout up to date.</summary>
    public Vector2 Aim(SceneObject widget)
    {
        Runtime.Ui.Layout();
        return Runtime.Ui.AimPoint(widget);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in even steps over
    /// <paramref name="frames"/> frames, and releases there in one more frame.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        MouseDown(from);
        for (int i = 1; i <= frames; i++) MoveMouse(Vector2.Lerp(from, to, i / (float)Math.Max(1, frames)));
        MouseUp(to);
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> (positive up/away) at the mouse's position.</summary>
    public void Scroll(float notches) => Scroll(new Vector2(0f, notches));

    public void Scroll(Vector2 delta)
    {
        InputState.QueueScroll(delta);
        Step();
    }

    /// <summary>Reports one finger event and runs a frame.</summary>
    public void Touch(int id, Vector2 position, TouchPhase phase)
    {
        InputState.QueueTouch(id, position, phase);
        Step();
    }

    /// <summary>A tap of finger <paramref name="id"/>: down and up within one frame.</summary>
    public void Tap(Vector2 position, int id = 0)
    {
        InputState.QueueTouch(id, position, TouchPhase.Began);
        InputState.QueueTouch(id, position, TouchPhase.Ended);
        Step();
    }

    /// <summary>Two fingers about <paramref name="center"/> move horizontally from <paramref name="fromSpan"/> to
    /// <paramref name="toSpan"/> pixels apart over <paramref name="frames"/> frames, then lift.</summary>
    public void Pinch(Vector2 center, float fromSpan, float toSpan, int frames = 10)
    {
        var half = new Vector2(fromSpan * 0.5f, 0f);
        InputState.QueueTouch(1, center - half, TouchPhase.Began);
        InputState.QueueTouch(2, center + half, TouchPhase.Began);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            half = new Vector2((fromSpan + (toSpan - fromSpan) * i / Math.Max(1, frames)) * 0.5f, 0f);
            InputState.QueueTouch(1, center - half, TouchPhase.Moved);
            InputState.QueueTouch(2, center + half, TouchPhase.Moved);
            Step();
        }
        InputState.QueueTouch(1, center - half, TouchPhase.Ended);
        InputState.QueueTouch(2, center + half, TouchPhase.Ended);
        Step();
    }
}
