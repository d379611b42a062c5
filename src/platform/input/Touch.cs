using System.Numerics;

namespace Platform;

/// <summary>Where a touch is in its life: it began, moved, held still, lifted or was cancelled this frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>
/// One finger on the screen as seen during one frame. <see cref="Position"/> and <see cref="DeltaPosition"/>
/// are in window pixels from the bottom left; the delta is the movement since the previous frame.
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase)
{
    /// <summary>Where the touch began, in pixels.</summary>
    public Vector2 StartPosition { get; init; }
}
