using System.Numerics;

namespace Platform;

/// <summary>
/// What a widget's pointer handler is told. One instance per pointer is reused from event to event, so a
/// handler must copy what it wants to keep. Positions are window pixels from the bottom left.
/// </summary>
public sealed class PointerEvent
{
    /// <summary>-1, -2, -3 for the left, right and middle mouse buttons; the finger id for a touch.</summary>
    public int PointerId { get; internal set; }

    /// <summary>0 left (or a touch), 1 right, 2 middle.</summary>
    public int Button { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this pointer, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press began, in pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches, for scroll events.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The object that took the press (it receives the release), or null.</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>The object whose drag handlers receive the drag, or null.</summary>
    public SceneObject? DragObject { get; internal set; }

    /// <summary>The topmost widget under the pointer at this event, or null.</summary>
    public SceneObject? HitObject { get; internal set; }

    /// <summary>Whether a drag has begun since the press.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Whether a release now would click (no drag has taken the press away).</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Real time of the press, seconds.</summary>
    public double PressTime { get; internal set; }

    internal SceneObject? ClickObject;
    internal SceneObject? HoverObject;
    internal bool IsDown;

    /// <summary>A detached event for code that calls handlers itself (an event trigger, a tutorial).</summary>
    public static PointerEvent At(Vector2 position, int button = 0) =>
        new() { Position = position, PressPosition = position, Button = button, PointerId = -1 - button };
}
