using System.Numerics;

namespace Platform;

public sealed partial class RuntimeOptions
{
    /// <summary>Change of finger distance, in pixels, that one wheel notch gives the pinch synthesised for
    /// code that reads touches.</summary>
    public float WheelPinchPixels { get; set; } = 40f;

    /// <summary>Where the mouse pointer is before the host reports a move, in pixels from the bottom left.</summary>
    public Vector2 InitialMousePosition { get; set; }
}
