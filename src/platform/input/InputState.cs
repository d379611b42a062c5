using System.Numerics;

namespace Platform;

/// <summary>
/// Keyboard, mouse, touch and text input of a runtime. The host queues events as they arrive
/// (<c>Queue*</c>, safe from any thread); at the start of each frame the runtime applies them in order, so
/// that pressed and released states last exactly that frame (its fixed steps included) and a press and a
/// release within one frame still give one Down and one Up. The query members are for the main thread and
/// answer unfiltered: the static <see cref="Input"/> facade that components use hides keys while an input
/// field has keyboard focus. Positions are pixels of the drawing surface (<see cref="Runtime.Screen"/>, which
/// canvases scale to) from the bottom left; the host converts its window coordinates to them.
/// </summary>
public sealed partial class InputState
{
    internal const int MouseButtons = 3;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly object gate = new();
    private List<InputEvent> queue = new();
    private List<InputEvent> frameEvents = new();

    private readonly bool[] keyHeld = new bool[KeyCount];
    private readonly bool[] keyDown = new bool[KeyCount];
    private readonly bool[] keyUp = new bool[KeyCount];
    private readonly bool[] buttonHeld = new bool[MouseButtons];
    private readonly bool[] buttonDown = new bool[MouseButtons];
    private readonly bool[] buttonUp = new bool[MouseButtons];
    private readonly System.Text.StringBuilder typed = new();
    private string inputString = "";
    private Vector2 mousePosition;
    private Vector2 mouseDelta;
    private Vector2 scrollDelta;
    private int keysHeldCount;

    internal InputState(RuntimeOptions options)
    {
        Axes = new InputAxes(this);
        Buttons = new InputButtons(this);
        WheelPinchPixels = options.WheelPinchPixels;
        mousePosition = options.InitialMousePosition;
    }

    /// <summary>The named axes (<see cref="Input.GetAxis"/>); more can be defined.</summary>
    public InputAxes Axes { get; }

    /// <summary>The named buttons (<see cref="Input.GetButton"/>); more can be defined.</summary>
    public InputButtons Buttons { get; }

    /// <summary>Change of finger distance, in pixels, that one wheel notch gives the synthesised pinch.</summary>
    public float WheelPinchPixels { get; set; }

    /// <summary>
    /// The object (an input field) that has keyboard focus, or null. While set, the <see cref="Input"/>
    /// facade reports no keys, no axes from keys and no typed text to anyone.
    /// </summary>
    public object? KeyboardFocus { get; set; }

    /// <summary>Whether <see cref="KeyboardFocus"/> is set.</summary>
    public bool KeyboardCaptured => KeyboardFocus is not null;

    /// <summary>The events applied this frame, in arrival order; read by the widgets to replay them.</summary>
    internal List<InputEvent> FrameEvents => frameEvents;

    // ---- host side: any thread ----

    /// <summary>A key went down (<paramref name="down"/> true) or up.</summary>
    public void QueueKey(Key key, bool down) => Enqueue(new InputEvent(InputEventKind.Key, key, down));

    /// <summary>The mouse moved to <paramref name="position"/> (pixels from the bottom left).</summary>
    public void QueueMouseMove(Vector2 position) => Enqueue(new InputEvent(InputEventKind.MouseMove, Position: position));

    /// <summary>Mouse button 0 (left), 1 (right) or 2 (middle) went down or up.</summary>
    public void QueueMouseButton(int button, bool down)
    {
        if ((uint)button >= MouseButtons) throw new ArgumentOutOfRangeException(nameof(button), button, "Buttons are 0 to 2");
        Enqueue(new InputEvent(InputEventKind.MouseButton, Down: down, Button: button));
    }

    /// <summary>The wheel turned: y is notches away from the user (positive up), x sideways.</summary>
    public void QueueScroll(Vector2 delta) => Enqueue(new InputEvent(InputEventKind.Scroll, Delta: delta));

    /// <summary>A finger began, moved, ended or was cancelled at <paramref name="position"/>.
    /// <see cref="TouchPhase.Stationary"/> is not an event and is ignored.</summary>
    public void QueueTouch(int id, Vector2 position, TouchPhase phase) =>
        Enqueue(new InputEvent(InputEventKind.Touch, Position: position, TouchId: id, Phase: phase));

    /// <summary>Characters typed (after the keyboard layout), in order.</summary>
    public void QueueText(string text)
    {
        if (!string.IsNullOrEmpty(text)) Enqueue(new InputEvent(InputEventKind.Text, Text: text));
    }

    /// <summary>
    /// Queues the release of every held key and button and the cancellation of every finger, for when the
    /// window loses focus and would otherwise never report them. Main thread only (it reads what is held).
    /// </summary>
    public void QueueReleaseAll()
    {
        for (int k = 1; k < keyHeld.Length; k++)
        {
            if (keyHeld[k]) QueueKey((Key)k, false);
        }
        for (int b = 0; b < MouseButtons; b++)
        {
            if (buttonHeld[b]) QueueMouseButton(b, false);
        }
        foreach (var f in fingers)
        {
            if (f.Phase is not (TouchPhase.Ended or TouchPhase.Canceled)) QueueTouch(f.Id, f.Position, TouchPhase.Canceled);
        }
    }

    private void Enqueue(in InputEvent e)
    {
        lock (gate) queue.Add(e);
    }
}
