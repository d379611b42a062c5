using System.Numerics;

namespace Platform;

/// <summary>
/// Scene-wide drawing settings that belong to no single object: ambient light, fog and the background sky
/// with its stars, which cameras with <see cref="CameraClearFlags.Sky"/> draw behind everything.
/// The values stay until changed (a scene's builder sets its own). Main thread only.
/// </summary>
public sealed class RenderSettings
{
    /// <summary>Light added to every lit surface, whatever its orientation.</summary>
    public Color AmbientColor { get; set; } = new(0.25f, 0.27f, 0.32f);

    /// <summary>Whether distant surfaces fade into <see cref="FogColor"/>.</summary>
    public bool Fog { get; set; }

    public Color FogColor { get; set; } = new(0.6f, 0.7f, 0.8f);

    /// <summary>Exponential fog density per scene unit: the visible fraction at distance d is exp(-density·d).</summary>
    public float FogDensity { get; set; } = 0.002f;

    /// <summary>Sky colour straight up.</summary>
    public Color SkyTopColor { get; set; } = new(0.02f, 0.03f, 0.08f);

    /// <summary>Sky colour at the horizon.</summary>
    public Color SkyHorizonColor { get; set; } = new(0.08f, 0.1f, 0.18f);

    /// <summary>Number of background stars (0 for none).</summary>
    public int StarCount { get; set; } = 2500;

    /// <summary>Brightness multiplier of the stars: 0 hides them, 1 is full.</summary>
    public float StarBrightness { get; set; } = 1f;

    /// <summary>Seed of the star pattern, so that the same sky comes back.</summary>
    public int StarSeed { get; set; } = 7;

    /// <summary>Gravity in scene units per second squared that particle systems scale by their gravity modifier.</summary>
    public Vector3 ParticleGravity { get; set; } = new(0f, -9.81f, 0f);
}
