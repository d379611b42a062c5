using System.Numerics;
using Platform;

namespace Desktop;

/// <summary>
/// The renderer's load test, the figure the desktop must hold at 60 frames a second on the middle quality
/// preset: 200 lit meshes (a yard of rocket parts, four meshes in five paints, each turning), 2000
/// particles in four exhaust plumes, 20 orbit lines, a sun with shadows, a point light, a sky with stars,
/// a far planet and a full interface (a side panel of controls and a status bar whose figures change).
/// </summary>
internal static partial class RenderLoad
{
    public const string Name = "render-load";

    public const string Description = "the renderer's load test: 200 lit meshes, 2000 particles, 20 lines and a full interface";

    /// <summary>Rows and columns of the yard of parts (200 meshes in all).</summary>
    public const int Rows = 10, Columns = 20;

    /// <summary>Exhaust plumes and the particles each keeps alive.</summary>
    public const int Plumes = 4, ParticlesPerPlume = 500;

    /// <summary>Orbit lines round the yard.</summary>
    public const int Lines = 20;

    public static void Build()
    {
        var settings = Runtime.Require().Rendering.Settings;
        settings.SkyTopColor = new Color(0.02f, 0.03f, 0.09f);
        settings.SkyHorizonColor = new Color(0.12f, 0.16f, 0.3f);
        settings.AmbientColor = new Color(0.18f, 0.2f, 0.26f);
        settings.StarCount = 2000;

        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0f, 9f, -20f);
        cam.Transform.Rotation = Rotations.LookRotation(new Vector3(0f, 0f, 4f) - cam.Transform.Position);
        cam.AddComponent<Camera>(c =>
        {
            c.NearClip = 0.1f;
            c.FarClip = 5_000_000f;
            c.FieldOfView = 55f;
        });

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.LookRotation(new Vector3(0.5f, -0.6f, 0.7f));
        sun.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Directional;
            l.Color = new Color(1f, 0.95f, 0.88f);
            l.Intensity = 1.1f;
            l.Shadows = true;
        });
        var lamp = new SceneObject("Yard Lamp");
        lamp.Transform.Position = new Vector3(0f, 3f, 2f);
        lamp.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = new Color(0.4f, 0.85f, 1f);
            l.Intensity = 1.6f;
            l.Range = 12f;
        });

        BuildYard();
        BuildPlumes();
        BuildLines();
        BuildFarPlanet();
        BuildInterface();
    }

    private static void BuildFarPlanet()
    {
        var planet = new SceneObject("Planet");
        planet.Transform.Position = new Vector3(-600_000f, 420_000f, 1_500_000f);
        planet.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Shapes.Sphere(300_000f, 64, "Planet");
            var m = new Material(ShaderKind.Lit, "Planet") { Color = new Color(0.85f, 0.55f, 0.35f) };
            m.SetFloat("_Glossiness", 0.2f);
            r.Material = m;
        });
    }
}
