using System.Numerics;

namespace Platform;

/// <summary>What a queued input event reports.</summary>
internal enum InputEventKind : byte
{
    Key,
    MouseMove,
    MouseButton,
    Scroll,
    Touch,
    Text,
}

/// <summary>
/// One event from the host, kept in arrival order for the frame it is applied in, so that widgets can
/// replay a press and a release that came within one frame in the order they happened.
/// </summary>
internal readonly record struct InputEvent(
    InputEventKind Kind,
    Key Key = Key.None,
    bool Down = false,
    Vector2 Position = default,
    Vector2 Delta = default,
    int Button = 0,
    int TouchId = 0,
    TouchPhase Phase = TouchPhase.Began,
    string? Text = null);
