using System.Numerics;
using Platform;

namespace Desktop;

/// <summary>
/// A scene for looking at shadows: a grey ground, a box floating above it and the sun almost straight
/// overhead casting shadows, seen from above and in front. The ground under the box is in its shadow;
/// the ground beside it is lit. The sky is a dome drawn with the sky material over a black background.
/// Two panes stand before the ground: a half-transparent blue one on the left, an additive red one on
/// the right.
/// </summary>
internal static class ShadowCheck
{
    public const string Name = "shadow-check";

    public const string Description = "shadows: a box above the ground under a high sun";

    /// <summary>Where the camera stands and what it looks at.</summary>
    public static readonly Vector3 Eye = new(0f, 3f, -6f), Target = new(0f, 1f, 0f);

    public static void Build()
    {
        var settings = Runtime.Require().Rendering.Settings;
        settings.AmbientColor = new Color(0.2f, 0.2f, 0.22f);
        settings.SkyTopColor = new Color(0.3f, 0.5f, 0.85f);
        settings.SkyHorizonColor = new Color(0.75f, 0.85f, 0.95f);
        settings.StarCount = 0;

        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = Eye;
        cam.Transform.Rotation = Rotations.LookRotation(Target - Eye);
        cam.AddComponent<Camera>(c =>
        {
            c.FarClip = 500f;
            c.ClearFlags = CameraClearFlags.SolidColor;
            c.BackgroundColor = Color.Black;
        });

        var dome = new SceneObject("Sky Dome");
        dome.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Shapes.Sphere(400f, 32, "Sky Dome");
            r.CastShadows = false;
            var m = new Material(ShaderKind.Sky, "Sky") { Color = new Color(0.75f, 0.85f, 0.95f) };
            m.SetColor("_Color2", new Color(0.25f, 0.45f, 0.85f));
            m.SetFloat("_HorizonWidth", 0.25f);
            r.Material = m;
        });

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.LookRotation(new Vector3(0.05f, -1f, 0.08f));
        sun.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Directional;
            l.Intensity = 1f;
            l.Shadows = true;
        });

        Lit("Ground", Shapes.Box(new Vector3(20f, 0.2f, 20f)), new Vector3(0f, -0.1f, 0f), new Color(0.7f, 0.7f, 0.7f));
        Lit("Box", Shapes.Box(Vector3.One), new Vector3(0f, 1.5f, 0f), new Color(0.9f, 0.4f, 0.2f));
        Pane("Blue Pane", LeftPane, ShaderKind.Transparent, new Color(0f, 0f, 1f, 0.5f));
        Pane("Red Glow", RightPane, ShaderKind.Additive, new Color(0.5f, 0f, 0f, 1f));
    }

    /// <summary>Centres of the two panes.</summary>
    public static readonly Vector3 LeftPane = new(-2.5f, 0.6f, -1f), RightPane = new(2.5f, 0.6f, -1f);

    private static void Pane(string name, Vector3 at, ShaderKind kind, Color color)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Shapes.Box(new Vector3(1f, 1f, 0.02f), name);
            r.CastShadows = false;
            r.Material = new Material(kind, name) { Color = color };
        });
    }

    private static void Lit(string name, Mesh mesh, Vector3 at, Color color)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            var m = new Material(ShaderKind.Lit, name) { Color = color };
            m.SetFloat("_Glossiness", 0.1f);
            r.Material = m;
        });
    }
}
