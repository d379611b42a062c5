using System.Numerics;
using Platform;

namespace Game;

public static partial class EarthScene
{
    /// <summary>Horizon colours the sky chooses from at each start: clear noon, late afternoon, hazy morning.</summary>
    private static readonly Color[] SkyColors =
    [
        new(0.70f, 0.85f, 0.97f, 1f),
        new(0.98f, 0.83f, 0.66f, 1f),
        new(0.78f, 0.87f, 0.93f, 1f),
    ];

    /// <summary>The sky straight up at the ground, before it darkens with height.</summary>
    private static readonly Color Zenith = new(0.20f, 0.44f, 0.86f, 1f);

    /// <summary>
    /// The sky dome's height over its radius. The pad camera's view spans only a few degrees, so a round dome
    /// would show one flat colour; flattened, the blend from horizon to zenith fills the frame.
    /// </summary>
    private const float DomeFlattening = 0.08f;

    /// <summary>Radius of the sky domes, units.</summary>
    private const float DomeRadius = 3000f;

    /// <summary>Layers of the two sky domes: the pad camera sees only the one that rides with it, the control
    /// room only its own, which stays at the site (seen from above, it would stand between the pad camera and
    /// the rocket).</summary>
    public const int MainSkyLayer = 12, ControlRoomSkyLayer = 13;

    /// <summary>How far the main sky sinks per unit the rig climbs. With the blend band at half the dome's
    /// height, the band has left the pad camera's view (1.8 degrees below the eye) by a height of about 1000,
    /// and above 1200 the rig has left the dome's top: from there the cameras' own sky, of the same colour,
    /// with its stars, is all there is behind the rocket.</summary>
    private const float SkySinking = 0.2f;

    /// <summary>Stars of the background sky over the whole sphere: the pad camera's view spans only a few
    /// degrees, about a two-thousandth of the sphere.</summary>
    private const int EarthStarCount = 100000;

    /// <summary>A scenery object drawing <paramref name="art"/>; <paramref name="casts"/> and <paramref name="receives"/> say
    /// whether it casts and receives the sun's shadows (the ground must not shade the hall beneath it).</summary>
    private static void Art(string name, (Mesh Mesh, Material[] Materials) art, Vector3 position, Transform? parent = null, bool casts = true, bool receives = true)
    {
        var o = new SceneObject(name);
        if (parent is not null) o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = position;
        o.AddComponent<MeshRenderer>(r => (r.Mesh, r.Materials, r.CastShadows, r.ReceiveShadows) = (art.Mesh, art.Materials, casts, receives));
    }

    /// <summary>Sky, sun, sea, far coast, clouds, the site's buildings and trees, the telescopes, the assembly
    /// hall and the backdrop. Nothing here is solid: the ground box is the only collider near the rocket.</summary>
    private static void BuildScenery(Transform rig, SiteSet art)
    {
        var settings = Runtime.Require().Rendering.Settings;
        (settings.Fog, settings.FogDensity, settings.AmbientColor) = (true, 0.0005f, new Color(0.46f, 0.5f, 0.58f));
        // Hidden behind the domes until the rig climbs out of the main one; the sky sets the colours and the
        // stars' brightness as it climbs.
        (settings.StarCount, settings.StarBrightness) = (EarthStarCount, 0f);
        if (Layers.LayerToName(MainSkyLayer).Length == 0) Layers.SetName(MainSkyLayer, "Sky");
        if (Layers.LayerToName(ControlRoomSkyLayer).Length == 0) Layers.SetName(ControlRoomSkyLayer, "Control Room Sky");
        var sun = new SceneObject("Sun");
        // From above the camera's left shoulder, so that the rocket's face toward the pad camera is lit.
        sun.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(new Vector3(-0.5f, -0.62f, -0.6f)));
        sun.AddComponent<Light>(l => (l.Kind, l.Intensity, l.Color, l.Shadows) = (LightKind.Directional, 1.05f, new Color(1f, 0.96f, 0.88f), true));
        SunDisc(rig, -sun.Transform.Forward);

        var water = new SceneObject("Water");
        // Below the land's edge, so that the two never fight for the same depth.
        water.Transform.Position = new Vector3(0f, -0.6f, 0f);
        var waterArt = art.Water;
        var sheet = new SceneObject("Water Sheet");
        sheet.Transform.SetParent(water.Transform, false);
        sheet.Transform.LocalPosition = new Vector3(0f, 0f, -2400f);
        sheet.AddComponent<MeshRenderer>(r => (r.Mesh, r.Materials, r.CastShadows) = (waterArt.Mesh, waterArt.Materials, false));
        var waterLogic = water.AddComponent<WaterLogicInGame>();

        foreach (var name in new[] { EnhancedSkybox.MainName, EnhancedSkybox.ControlRoomName })
        {
            var sky = new SceneObject(name) { Layer = name == EnhancedSkybox.MainName ? MainSkyLayer : ControlRoomSkyLayer };
            sky.Transform.LocalScale = new Vector3(DomeRadius, DomeRadius * DomeFlattening, DomeRadius);
            // Drawn after every other opaque surface, so that the depth test skips the sky wherever something
            // stands in front of it.
            var look = new Material(ShaderKind.Sky, name) { RenderOrder = 100 };
            sky.AddComponent<MeshRenderer>(r => (r.Mesh, r.Material, r.CastShadows, r.ReceiveShadows) = (WorldMeshes.SkySphere(), look, false, false));
            sky.AddComponent<EnhancedSkybox>(s =>
            {
                (s.target, s.HorizonPositionSensitivity, s.skyColors, s.zenithTint) = (rig, SkySinking, SkyColors, Zenith);
                s.waterLogicInGame = waterLogic;
            });
        }

        var layer = new SceneObject("Cloud Layer");
        var cloudArt = Runtime.Require().LoadTemplate(SkyTemplates.LayerPath);
        if (cloudArt is not null)
        {
            foreach (var puff in cloudArt.Transform.Children.ToArray()) SceneObject.Instantiate(puff.SceneObject, layer.Transform);
        }
        layer.AddComponent<Clouds>();
        BuildSite(art);
        BuildCoast(art);
        BuildBackdrop(rig);
    }

    /// <summary>The sun's glow in the sky, far along <paramref name="towardSun"/>, riding with the rig.</summary>
    private static void SunDisc(Transform rig, Vector3 towardSun)
    {
        var disc = new SceneObject("Sun Disc");
        disc.Transform.SetParent(rig, false);
        disc.Transform.LocalPosition = towardSun * 2600f;
        // The quad faces its +z: turned to face back along the line to the rig.
        disc.Transform.LocalRotation = Rotations.LookRotation(-towardSun);
        disc.Transform.LocalScale = Vector3.One * 420f;
        var glow = new Material(ShaderKind.Additive, "Sun Disc") { MainTexture = SpriteTextures.SunGlow, Color = new Color(1f, 0.95f, 0.8f, 1f) };
        disc.AddComponent<MeshRenderer>(r => (r.Mesh, r.Material, r.CastShadows) = (SkyTemplates.QuadMesh, glow, false));
    }
}
