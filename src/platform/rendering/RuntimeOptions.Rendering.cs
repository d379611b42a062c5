namespace Platform;

public sealed partial class RuntimeOptions
{
    /// <summary>Starting surface width in physical pixels (the window's client area; 1280 headless).</summary>
    public int ScreenWidth { get; set; } = 1280;

    /// <summary>Starting surface height in physical pixels (720 headless).</summary>
    public int ScreenHeight { get; set; } = 720;

    /// <summary>Physical pixels per logical pixel of the starting surface.</summary>
    public float ScreenDensityScale { get; set; } = 1f;

    /// <summary>Starting graphics quality level, an index into <see cref="QualitySettings.Names"/>.</summary>
    public int QualityLevel { get; set; } = QualitySettings.DefaultLevel;
}
