using Platform;

namespace Game;

/// <summary>
/// Materials for worlds. Besides the properties the renderer reads (see <see cref="ShaderKind"/>), Earth's
/// carries "_NightTex" (city lights for the dark side), "_RimColor" and "_RimPower" (the atmosphere's glow at
/// the limb: colour, and the exponent of 1 - n·v; higher is thinner), for a renderer or component that draws
/// them. New materials each call, so that a scene may change its own; main thread only. The generated maps
/// come through <see cref="WorldMaps.Bind"/>: a material built before its map is made shows the map's
/// low-resolution version until the worker has made the full one, so a scene's build never waits for them.
/// </summary>
public static class WorldMaterials
{
    /// <summary>The colour of Earth's atmosphere at the limb.</summary>
    public static readonly Color AtmosphereRim = new(0.35f, 0.62f, 1f, 1f);

    public static Material Earth()
    {
        var m = new Material(ShaderKind.Lit, "Earth");
        WorldMaps.Bind(m, Material.MainTextureProperty, WorldMaps.EarthDay);
        m.SetFloat("_Glossiness", 0.35f);
        WorldMaps.Bind(m, "_NightTex", WorldMaps.EarthNight);
        m.SetColor("_RimColor", AtmosphereRim);
        m.SetFloat("_RimPower", 3f);
        return m;
    }

    /// <summary>Earth's cloud shell, drawn on a sphere a little larger than the ground, lit by the Sun as the
    /// ground is, so that the clouds of the night side are dark too; matte.</summary>
    public static Material EarthClouds()
    {
        var m = new Material(ShaderKind.Transparent, "Earth Clouds");
        m.SetFloat(Material.LitProperty, 1f);
        m.SetFloat("_Glossiness", 0f);
        WorldMaps.Bind(m, Material.MainTextureProperty, WorldMaps.EarthClouds);
        return m;
    }

    /// <summary>The atmosphere's halo: an additive shell tinted <see cref="AtmosphereRim"/>.</summary>
    public static Material Atmosphere()
    {
        var m = new Material(ShaderKind.Additive, "Atmosphere") { Color = AtmosphereRim * 0.35f };
        m.SetColor("_RimColor", AtmosphereRim);
        m.SetFloat("_RimPower", 4f);
        return m;
    }

    /// <summary>Any other world by name (see <see cref="PlanetTextures.Named"/>); the Sun is unlit.</summary>
    public static Material Planet(string name)
    {
        var kind = name == "Sun" ? ShaderKind.Unlit : ShaderKind.Lit;
        var m = new Material(kind, name);
        WorldMaps.Bind(m, Material.MainTextureProperty, name);
        m.SetFloat("_Glossiness", 0.1f);
        return m;
    }

    public static Material SaturnRing() => new(ShaderKind.Transparent, "Saturn Ring") { MainTexture = SkyTextures.SaturnRing };

    public static Material SunGlow() => new(ShaderKind.Additive, "Sun Glow") { MainTexture = SpriteTextures.SunGlow };

    public static Material Stars() => new(ShaderKind.Unlit, "Stars") { MainTexture = SkyTextures.Stars };
}
