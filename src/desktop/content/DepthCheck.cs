using System.Numerics;
using Platform;

namespace Desktop;

/// <summary>
/// A scene for looking at depth and axes: from the origin along +z, a small red part 1 unit away in front
/// of a blue planet 1,000,000 units away (radius 300,000), and a green marker on the +x side. Drawn right,
/// the part covers the planet's centre, the planet fills the middle of the view behind it, and the
/// marker is on the right. Two more cameras check their order and targets: one draws a yellow view into a
/// texture shown on a card on the left, one draws an inset of the part over the top right corner on grey.
/// Two flares: one in the open at the upper left, one hidden behind the part.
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

        Flare("Open Flare", OpenFlare);
        Flare("Hidden Flare", new Vector3(0f, 0f, 3f));

        // A camera into a texture, looking away from everything at a yellow background; the card shows it.
        var texture = new RenderTexture(64, 64) { Name = "Card View" };
        var rtCam = new SceneObject("Texture Camera");
        rtCam.Transform.Rotation = Rotations.Euler(0f, 180f, 0f);
        rtCam.AddComponent<Camera>(c =>
        {
            c.TargetTexture = texture;
            c.ClearFlags = CameraClearFlags.SolidColor;
            c.BackgroundColor = new Color(1f, 1f, 0f);
        });
        var card = Unlit("Card", Shapes.Box(new Vector3(0.3f, 0.3f, 0.01f)), new Vector3(-0.8f, 0f, 2f), Color.White);
        card.GetComponent<MeshRenderer>()!.Material!.MainTexture = texture;

        // An inset drawn after the main view (higher depth) over its top right corner.
        var inset = new SceneObject("Inset Camera");
        inset.AddComponent<Camera>(c =>
        {
            c.Depth = 1f;
            c.ViewportPosition = new Vector2(0.75f, 0.75f);
            c.ViewportSize = new Vector2(0.25f, 0.25f);
            c.ClearFlags = CameraClearFlags.SolidColor;
            c.BackgroundColor = new Color(0.5f, 0.5f, 0.5f);
            c.FarClip = 10f;
        });
    }

    /// <summary>Where the flare in the open stands.</summary>
    public static readonly Vector3 OpenFlare = new(-1.2f, 0.9f, 3f);

    private static void Flare(string name, Vector3 at)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.AddComponent<Flare>(f =>
        {
            f.Brightness = 0.5f;
            f.FadeSeconds = 0f;
        });
    }

    private static SceneObject Unlit(string name, Mesh mesh, Vector3 at, Color color)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = new Material(ShaderKind.Unlit, name) { Color = color };
        });
        return o;
    }
}
