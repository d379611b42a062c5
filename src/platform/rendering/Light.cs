namespace Platform;

/// <summary>What kind of light a <see cref="Light"/> gives.</summary>
public enum LightKind
{
    /// <summary>Parallel rays along the object's forward (+z) axis, like the sun at a great distance.</summary>
    Directional,

    /// <summary>From the object's position in all directions, falling to nothing at <see cref="Light.Range"/>.</summary>
    Point,

    /// <summary>As a point light, but only into the cone of <see cref="Light.SpotAngle"/> about the object's
    /// forward (+z) axis.</summary>
    Spot,
}

/// <summary>A light on lit materials while enabled on an active object.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Directional;

    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness multiplier; 0 gives no light.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of a point or spot light in scene units (the light fades smoothly to 0 there).</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Full opening of a spot light's cone in degrees, up to 180 (a half-space).</summary>
    public float SpotAngle { get; set; } = 30f;

    /// <summary>Whether a directional light casts shadows (when the quality level draws them).</summary>
    public bool Shadows { get; set; }

    /// <summary>Colour times intensity at a point <paramref name="distance"/> scene units away: constant for a
    /// directional light, (1 - (d / range)²)² for a point light and inside a spot light's cone, 0 beyond its
    /// range.</summary>
    public Color Attenuated(float distance)
    {
        if (Kind == LightKind.Directional) return Color * Intensity;
        if (Range <= 0f || distance >= Range) return Color.Clear;
        float x = distance / Range;
        float k = (1f - x * x) * (1f - x * x);
        return Color * (Intensity * k);
    }

    internal override void PlatformEnable() => Runtime.Rendering.Add(this);

    internal override void PlatformDisable() => Runtime.Rendering.Remove(this);
}
