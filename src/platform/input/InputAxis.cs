namespace Platform;

/// <summary>Where a named axis takes its value from.</summary>
public enum AxisSource
{
    /// <summary>Positive and negative keys, smoothed toward ±1 and back to 0.</summary>
    Keys,

    /// <summary>Horizontal mouse movement this frame.</summary>
    MouseX,

    /// <summary>Vertical mouse movement this frame.</summary>
    MouseY,

    /// <summary>Wheel notches this frame.</summary>
    ScrollWheel,
}

/// <summary>The definition of one named axis and its smoothed value.</summary>
public sealed class InputAxis
{
    public InputAxis(string name, AxisSource source)
    {
        Name = name;
        Source = source;
    }

    public string Name { get; }

    public AxisSource Source { get; }

    /// <summary>Keys that push the axis toward +1 (for <see cref="AxisSource.Keys"/>).</summary>
    public Key[] Positive { get; init; } = Array.Empty<Key>();

    /// <summary>Keys that push the axis toward -1.</summary>
    public Key[] Negative { get; init; } = Array.Empty<Key>();

    /// <summary>Speed toward the target while a key is held, in units a second.</summary>
    public float Sensitivity { get; init; } = 3f;

    /// <summary>Speed back to 0 once the keys are released, in units a second.</summary>
    public float Gravity { get; init; } = 3f;

    /// <summary>Pressing the opposite direction jumps to 0 first instead of sliding through it.</summary>
    public bool Snap { get; init; } = true;

    /// <summary>Factor applied to mouse pixels or wheel notches for the mouse sources.</summary>
    public float Scale { get; init; } = 0.1f;

    /// <summary>The smoothed value of a key axis, in [-1, 1].</summary>
    public float Value { get; internal set; }
}
