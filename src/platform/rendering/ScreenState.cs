namespace Platform;

/// <summary>
/// The drawing surface the host gives the game: size in physical pixels and the density scale (physical
/// pixels per logical pixel: 2 on a typical high-density screen). The host sets it between frames when the
/// window is created or resized; the headless host keeps its default of 1280 × 720 at scale 1.
/// Main thread only.
/// </summary>
public sealed class ScreenState
{
    internal ScreenState(int width, int height, float densityScale) => Resize(width, height, densityScale);

    /// <summary>Width in physical pixels, at least 1.</summary>
    public int Width { get; private set; }

    /// <summary>Height in physical pixels, at least 1.</summary>
    public int Height { get; private set; }

    /// <summary>Physical pixels per logical pixel, above 0.</summary>
    public float DensityScale { get; private set; } = 1f;

    /// <summary>Width over height.</summary>
    public float Aspect => (float)Width / Height;

    /// <summary>Bumped by every change of size or density, so that dependent layouts know to redo.</summary>
    public int Version { get; private set; }

    /// <summary>Sets the surface size (values below 1 become 1) and density scale (non-positive becomes 1).</summary>
    public void Resize(int width, int height, float densityScale = 1f)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (!(densityScale > 0f) || float.IsInfinity(densityScale)) densityScale = 1f;
        if (width == Width && height == Height && densityScale == DensityScale && Version > 0) return;
        Width = width;
        Height = height;
        DensityScale = densityScale;
        Version++;
    }
}

/// <summary>The current runtime's <see cref="ScreenState"/>, for components.</summary>
public static class Screen
{
    private static ScreenState State => Runtime.Require().Screen;

    /// <summary>Width in physical pixels.</summary>
    public static int Width => State.Width;

    /// <summary>Height in physical pixels.</summary>
    public static int Height => State.Height;

    /// <summary>Physical pixels per logical pixel.</summary>
    public static float DensityScale => State.DensityScale;

    public static float Aspect => State.Aspect;
}
