using System.Numerics;

namespace Platform;

/// <summary>
/// What components read of the player's input, on the main thread, from the current runtime's
/// <see cref="InputState"/>. While an input field has keyboard focus, keys, key axes and typed text are
/// hidden here (the field reads them from the state itself); the mouse and touches stay visible.
/// </summary>
public static class Input
{
    private static InputState State => Runtime.Require().Input;

    private static bool Blocked(InputState s) => s.KeyboardCaptured;

    public static bool GetKey(Key key)
    {
        var s = State;
        return !Blocked(s) && s.GetKey(key);
    }

    public static bool GetKeyDown(Key key)
    {
        var s = State;
        return !Blocked(s) && s.GetKeyDown(key);
    }

    public static bool GetKeyUp(Key key)
    {
        var s = State;
        return !Blocked(s) && s.GetKeyUp(key);
    }

    /// <summary>Any key or mouse button held.</summary>
    public static bool AnyKey
    {
        get
        {
            var s = State;
            return Blocked(s) ? s.GetMouseButton(0) || s.GetMouseButton(1) || s.GetMouseButton(2) : s.AnyKey;
        }
    }

    /// <summary>Any key or mouse button went down this frame.</summary>
    public static bool AnyKeyDown
    {
        get
        {
            var s = State;
            return Blocked(s) ? s.GetMouseButtonDown(0) || s.GetMouseButtonDown(1) || s.GetMouseButtonDown(2) : s.AnyKeyDown;
        }
    }

    /// <summary>Button 0 left, 1 right, 2 middle.</summary>
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    /// <summary>Pointer position in window pixels from the bottom left.</summary>
    public static Vector2 MousePosition => State.MousePosition;

    /// <summary>Wheel notches this frame.</summary>
    public static Vector2 MouseScrollDelta => State.MouseScrollDelta;

    public static int TouchCount => State.TouchCount;

    public static Touch GetTouch(int index) => State.GetTouch(index);

    /// <summary>Text typed this frame; empty while an input field has focus.</summary>
    public static string InputString
    {
        get
        {
            var s = State;
            return Blocked(s) ? "" : s.InputString;
        }
    }

    /// <summary>A named axis, smoothed for keys; see <see cref="InputAxes"/>.</summary>
    public static float GetAxis(string name)
    {
        var s = State;
        return s.Axes.Get(name, Blocked(s));
    }

    /// <summary>A named axis without smoothing: -1, 0 or 1 for keys.</summary>
    public static float GetAxisRaw(string name)
    {
        var s = State;
        return s.Axes.GetRaw(name, Blocked(s));
    }

    /// <summary>A named button held; see <see cref="InputButtons"/>.</summary>
    public static bool GetButton(string name)
    {
        var s = State;
        return s.Buttons.Held(name, Blocked(s));
    }

    /// <summary>A named button went down this frame.</summary>
    public static bool GetButtonDown(string name)
    {
        var s = State;
        return s.Buttons.Down(name, Blocked(s));
    }

    /// <summary>A named button was let go this frame.</summary>
    public static bool GetButtonUp(string name)
    {
        var s = State;
        return s.Buttons.Up(name, Blocked(s));
    }

    /// <summary>Sets every axis to 0 and hides the keys for the rest of the frame.</summary>
    public static void ResetInputAxes() => State.ResetInputAxes();
}
