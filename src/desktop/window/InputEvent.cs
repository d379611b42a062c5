namespace Desktop;

/// <summary>Kinds of input the window delivers.</summary>
internal enum InputEventKind
{
    /// <summary>A touch began: the left mouse button or a finger.</summary>
    PointerDown,

    /// <summary>A touch ended.</summary>
    PointerUp,

    /// <summary>A touch or the mouse moved.</summary>
    PointerMove,

    /// <summary>The right (<see cref="InputEvent.Pointer"/> 1) or middle (2) mouse button went down (Delta 1) or up (Delta 0).</summary>
    MouseButton,

    /// <summary>The wheel turned: <see cref="InputEvent.Delta"/> in notches, positive away from the user (zoom in).</summary>
    Wheel,

    KeyDown,

    KeyUp,

    /// <summary>Text typed, after the keyboard layout and input method: <see cref="InputEvent.Text"/>.</summary>
    Text,

    /// <summary>The window lost the keyboard and mouse: whatever was held is released.</summary>
    FocusLost,
}

/// <summary>
/// One input event in the order it happened, so that a press and release within one frame both count.
/// Positions are in pixels of the drawable, origin at the top left, y down.
/// </summary>
/// <param name="Kind">What happened.</param>
/// <param name="Pointer">Pointer id: 0 for the mouse, 1 and up for fingers.</param>
/// <param name="X">Horizontal position in pixels.</param>
/// <param name="Y">Vertical position in pixels from the top.</param>
/// <param name="Delta">Wheel notches for <see cref="InputEventKind.Wheel"/>.</param>
/// <param name="Key">The key of key events.</param>
/// <param name="Text">Typed text for <see cref="InputEventKind.Text"/>.</param>
internal readonly record struct InputEvent(InputEventKind Kind, int Pointer, float X, float Y, float Delta = 0, Platform.Key Key = Platform.Key.None, string? Text = null);
