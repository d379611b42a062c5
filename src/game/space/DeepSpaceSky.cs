using Platform;

namespace Game;

/// <summary>
/// The space scene's background: a faint blue-black sky with a dense star field, drawn by cameras that clear to
/// the sky. The scene-wide settings are put back when the scene ends, so the next scene keeps its own sky.
/// Main thread.
/// </summary>
public sealed class DeepSpaceSky : Component
{
    /// <summary>Sky colour straight up.</summary>
    public Color top = new(0.004f, 0.006f, 0.018f);

    /// <summary>Sky colour at the horizon of the view.</summary>
    public Color horizon = new(0.018f, 0.022f, 0.05f);

    /// <summary>Number of stars.</summary>
    public int stars = 6000;

    /// <summary>Seed of the star pattern.</summary>
    public int seed = 11;

    [NotCopied]
    private (Color Top, Color Horizon, int Stars, int Seed, float Brightness, bool Fog)? before;

    protected override void Wake()
    {
        var s = Runtime.Rendering.Settings;
        before = (s.SkyTopColor, s.SkyHorizonColor, s.StarCount, s.StarSeed, s.StarBrightness, s.Fog);
        // Full brightness: the launch site's sky dims its stars by height.
        (s.SkyTopColor, s.SkyHorizonColor, s.StarCount, s.StarSeed, s.StarBrightness, s.Fog) = (top, horizon, stars, seed, 1f, false);
    }

    protected override void OnDestroy()
    {
        if (before is not { } b) return;
        var s = Runtime.Rendering.Settings;
        (s.SkyTopColor, s.SkyHorizonColor, s.StarCount, s.StarSeed, s.StarBrightness, s.Fog) = b;
    }
}
