using System.Numerics;
using Platform;

namespace Desktop;

/// <summary>
/// A scene for looking at depth and axes: from the origin along +z, a small red part 1 unit away in front
/// of a blue planet 1,000,000 units away (radius 300,000), and a green marker on the +x side. Drawn right,
/// the part covers the planet's centre, the planet fills the middle of the view behind it, and the
/// marker is on the right.
/// </summary>
internal static class DepthCheck
{
    public const string Name = "depth-check";

    public const string Description = "depth and axes: a part 1 unit away before a planet 1,000,000 units away, +x to the right";

    public static void Build()
    {
        var settings = Runtime.Require().Rendering.Settings;
        settings.StarCount = 0;
        settings.SkyTopColor = new Color(0f, 0f, 0f);
        settings.SkyHorizonColor = new Color(0f, 0f, 0f);

        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>(c =>
        {
            c.NearClip = 0.1f;
            c.FarClip = 5_000_000f;
            c.FieldOfView = 60f;
        });

        Unlit("Part", Shapes.Box(new Vector3(0.2f, 0.2f, 0.2f)), new Vector3(0f, 0f, 1f), new Color(1f, 0f, 0f));
        Unlit("Planet", Shapes.Sphere(300_000f, 64), new Vector3(0f, 0f, 1_000_000f), new Color(0f, 0f, 1f));
        Unlit("Marker", Shapes.Box(new Vector3(0.2f, 0.2f, 0.2f)), new Vector3(0.8f, 0f, 2f), new Color(0f, 1f, 0f));
    }

    private static void Unlit(string name, Mesh mesh, Vector3 at, Color color)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = new Material(ShaderKind.Unlit, name) { Color = color };
        });
    }
}
