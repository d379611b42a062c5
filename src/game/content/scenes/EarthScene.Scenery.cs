using System.Numerics;
using Platform;

namespace Game;

public static partial class EarthScene
{
    /// <summary>Horizon colours the sky chooses from at each start.</summary>
    private static readonly Color[] SkyColors =
    [
        new(0.62f, 0.78f, 0.96f, 1f),
        new(0.95f, 0.72f, 0.55f, 1f),
        new(0.70f, 0.82f, 0.92f, 1f),
    ];

    private static void Art(string name, (Mesh Mesh, Material[] Materials) art, Vector3 position, Transform? parent = null)
    {
        var o = new SceneObject(name);
        if (parent is not null) o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = position;
        o.AddComponent<MeshRenderer>(r => (r.Mesh, r.Materials) = (art.Mesh, art.Materials));
    }

    /// <summary>Sky, sun, water, clouds, the site's buildings and trees, the telescopes and the backdrop.
    /// Nothing here is solid: the ground box is the only collider near the rocket.</summary>
    private static void BuildScenery(Transform rig)
    {
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(50f, -30f, 0f);
        sun.AddComponent<Light>(l => (l.Kind, l.Intensity, l.Shadows) = (LightKind.Directional, 1.1f, true));

        var water = new SceneObject("Water");
        water.Transform.Position = new Vector3(0f, -0.45f, 0f);
        var waterArt = SiteArt.Water(1200f, 0f);
        var sheet = new SceneObject("Water Sheet");
        sheet.Transform.SetParent(water.Transform, false);
        sheet.Transform.LocalPosition = new Vector3(0f, 0f, -700f);
        sheet.AddComponent<MeshRenderer>(r => (r.Mesh, r.Materials) = (waterArt.Mesh, waterArt.Materials));
        var waterLogic = water.AddComponent<WaterLogicInGame>();

        foreach (var name in new[] { EnhancedSkybox.MainName, EnhancedSkybox.ControlRoomName })
        {
            var sky = new SceneObject(name);
            sky.Transform.LocalScale = Vector3.One * 3000f;
            sky.AddComponent<MeshRenderer>(r => (r.Mesh, r.Material) = (WorldMeshes.SkySphere(), new Material(ShaderKind.Sky, name)));
            sky.AddComponent<EnhancedSkybox>(s =>
            {
                (s.target, s.HorizonPositionSensitivity, s.skyColors) = (rig, 0.02f, SkyColors);
                s.waterLogicInGame = waterLogic;
            });
        }

        var layer = new SceneObject("Cloud Layer");
        var cloudArt = Runtime.Require().LoadTemplate(SkyTemplates.Folder + SkyTemplates.CloudNames[1]);
        if (cloudArt is not null)
        {
            foreach (var puff in cloudArt.Transform.Children.ToArray()) SceneObject.Instantiate(puff.SceneObject, layer.Transform);
        }
        layer.AddComponent<Clouds>();

        Art("Pad", SiteArt.Pad(), new Vector3(0f, -0.5f, 0f));
        Art("Tower", SiteArt.Tower(30f), new Vector3(6f, -0.5f, 0f));
        Art("Hangar", SiteArt.Building(new Vector3(24f, 10f, 14f), 1), new Vector3(-40f, -0.5f, -30f));
        Art("Control Building", SiteArt.Building(new Vector3(12f, 6f, 10f), 2), new Vector3(35f, -0.5f, -25f));
        for (int i = 0; i < 14; i++)
        {
            float x = (i % 2 == 0 ? -1f : 1f) * (22f + 6f * i), z = -15f - 9f * (i % 5);
            Art("Tree " + i, SiteArt.Tree(i), new Vector3(x, -0.5f, z));
        }
        var telescopes = new Transform[2];
        for (int i = 0; i < telescopes.Length; i++)
        {
            var dish = new SceneObject("Radio Telescope " + i);
            dish.Transform.Position = new Vector3(-60f + 120f * i, -0.5f, -60f);
            Art("Dish", SiteArt.Tower(6f), Vector3.Zero, dish.Transform);
            telescopes[i] = dish.Transform;
        }
        new SceneObject("Objects In Earth").AddComponent<ObjectsInEarth>(o => o.radioTelecope = telescopes);
        BuildBackdrop(rig);
    }

    /// <summary>The flat landscape behind the site, rising with the rig: hills far and middle, a near row.</summary>
    private static void BuildBackdrop(Transform rig)
    {
        var eco = new SceneObject("Eco System");
        eco.Transform.SetParent(rig, false);
        var view = new SceneObject("Backdrop View");
        view.Transform.SetParent(rig, false);
        var camera = view.AddComponent<Camera>(c => (c.Orthographic, c.OrthographicSize) = (true, 5f));
        camera.Enabled = false;
        var far = new List<EcoObject>();
        var middle = new List<EcoObject>();
        var sets = new List<Renderer>[3];
        for (int s = 0; s < 3; s++)
        {
            sets[s] = new List<Renderer>();
            var hills = new Material(ShaderKind.Unlit, "Hills " + s) { Color = new Color(0.30f + 0.05f * s, 0.45f, 0.40f - 0.05f * s, 1f) };
            var art = SiteArt.Ground(600f, 0f, 8, 10 + s);
            for (int k = 0; k < 2; k++)
            {
                var o = new SceneObject((k == 0 ? "Far " : "Middle ") + s);
                o.Transform.Position = new Vector3(0f, -40f, -400f - 200f * k);
                var r = o.AddComponent<MeshRenderer>(m => (m.Mesh, m.Materials) = (art.Mesh, [hills]));
                r.Enabled = false;
                sets[s].Add(r);
                var e = o.AddComponent<EcoObject>(x => (x.repeat_horizontal, x.width) = (true, 300f));
                (k == 0 ? far : middle).Add(e);
            }
        }
        eco.AddComponent<EcoSystem>(e =>
        {
            e.mainCamera = camera;
            e.far = far.ToArray();
            e.middle = middle.ToArray();
            e.farDistance = far.Select(_ => 0.9f).ToArray();
            e.middleDistance = middle.Select(_ => 0.5f).ToArray();
            e.adjustFarObjects = far.Select(_ => new Vector3(0f, -20f, 0f)).ToArray();
            e.adjustMiddleObjects = middle.Select(_ => new Vector3(0f, -30f, 0f)).ToArray();
            (e.eco_system1, e.eco_system2, e.eco_system3) = (sets[0].ToArray(), sets[1].ToArray(), sets[2].ToArray());
        });
    }
}
