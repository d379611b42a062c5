namespace Platform;

/// <summary>
/// A lens flare: a glow with streaks drawn on top of the image where its object's position is seen, when
/// nothing opaque stands in front of it. The renderer fades it in and out over <see cref="FadeSeconds"/>
/// of real time as it comes into and out of sight.
/// </summary>
public sealed class Flare : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Size and strength: 0 shows nothing, 1 is the full glow; values above 1 are larger.</summary>
    public float Brightness { get; set; } = 1f;

    /// <summary>Seconds to fade fully in or out; 0 switches at once.</summary>
    public float FadeSeconds { get; set; } = 0.2f;

    internal override void PlatformEnable() => Runtime.Rendering.Add(this);

    internal override void PlatformDisable() => Runtime.Rendering.Remove(this);
}
