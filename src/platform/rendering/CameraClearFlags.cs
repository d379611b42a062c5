namespace Platform;

/// <summary>What a <see cref="Camera"/> draws behind its scene.</summary>
public enum CameraClearFlags
{
    /// <summary>The sky and stars of <see cref="RenderSettings"/>.</summary>
    Sky,

    /// <summary><see cref="Camera.BackgroundColor"/>.</summary>
    SolidColor,

    /// <summary>Keeps the colours of cameras drawn before it, clears depth only (an overlay camera).</summary>
    DepthOnly,

    /// <summary>Clears nothing.</summary>
    Nothing,
}
