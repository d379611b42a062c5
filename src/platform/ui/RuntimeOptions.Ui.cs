using System.Numerics;

namespace Platform;

public sealed partial class RuntimeOptions
{
    /// <summary>Window size in pixels that canvases scale to until the host reports one (<see cref="UiSystem.ScreenSize"/>).</summary>
    public Vector2 UiScreenSize { get; set; } = new(1280f, 720f);

    /// <summary>Pixels a press must move before widgets treat it as a drag.</summary>
    public float DragThreshold { get; set; } = 10f;
}
