using System.Numerics;

namespace Platform;

public sealed partial class InputState
{
    private bool axesResetThisFrame;

    /// <summary>The key is held (it went down in this frame or before and has not gone up).</summary>
    public bool GetKey(Key key) => !axesResetThisFrame && Index(key) is int k && keyHeld[k];

    /// <summary>The key went down in this frame.</summary>
    public bool GetKeyDown(Key key) => !axesResetThisFrame && Index(key) is int k && keyDown[k];

    /// <summary>The key went up in this frame.</summary>
    public bool GetKeyUp(Key key) => !axesResetThisFrame && Index(key) is int k && keyUp[k];

    public bool GetMouseButton(int button) => (uint)button < MouseButtons && buttonHeld[button];

    public bool GetMouseButtonDown(int button) => (uint)button < MouseButtons && buttonDown[button];

    public bool GetMouseButtonUp(int button) => (uint)button < MouseButtons && buttonUp[button];

    /// <summary>Pointer position in window pixels from the bottom left.</summary>
    public Vector2 MousePosition => mousePosition;

    /// <summary>Movement of the mouse this frame, in pixels.</summary>
    public Vector2 MouseDelta => mouseDelta;

    /// <summary>Wheel notches turned this frame (y up/away, x sideways).</summary>
    public Vector2 MouseScrollDelta => scrollDelta;

    /// <summary>Text typed this frame, in order.</summary>
    public string InputString => inputString;

    /// <summary>Any key or mouse button is held.</summary>
    public bool AnyKey => !axesResetThisFrame && (keysHeldCount > 0 || buttonHeld[0] || buttonHeld[1] || buttonHeld[2]);

    /// <summary>Any key or mouse button went down this frame.</summary>
    public bool AnyKeyDown => !axesResetThisFrame && (Array.IndexOf(keyDown, true) >= 0 || Array.IndexOf(buttonDown, true) >= 0);

    /// <summary>
    /// Sets every axis to 0 and reports no keys for the rest of this frame, so that controls do not react
    /// to what is being typed elsewhere.
    /// </summary>
    public void ResetInputAxes()
    {
        axesResetThisFrame = true;
        Axes.Reset();
    }

    internal bool AxesResetThisFrame => axesResetThisFrame;

    private int? Index(Key key)
    {
        int k = (int)key;
        return k > 0 && k < keyHeld.Length ? k : null;
    }
}
