namespace Platform;

public sealed partial class RuntimeOptions
{
    /// <summary>Pixels a press must move before widgets treat it as a drag.</summary>
    public float DragThreshold { get; set; } = 10f;
}
