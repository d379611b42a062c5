using System.Numerics;
using Platform;

namespace Desktop;

/// <summary>
/// A scene for looking at depth and axes: from the origin along +z, a small red part 1 unit away in front
/// of a blue planet 1,000,000 units away (radius 300,000), and a green marker on the +x side. Drawn right,
/// the part covers the planet's centre, the planet fills the middle of the view behind it, and the
/// marker is on the right. Two more cameras check their order and targets: one draws a yellow view into a
/// texture shown on a card on the left, one draws an inset of the part over the top right corner on grey.
/// Two flares: one in the open at the upper left, one hidden behind the part. A yellow line runs across
/// the view behind the planet (hidden where the planet is), and a widget in the lower left corner shows a
/// texture registered by name, green on its left half and red on its right.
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

        BehindLine();
        Swatch();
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

    /// <summary>Depth of the line behind the planet (whose far side is at 1,300,000) and its height over depth.</summary>
    public const float LineDepth = 1_500_000f, LineSlope = -0.1f;

    /// <summary>Name the swatch's texture is registered under.</summary>
    public const string SwatchTexture = "depth-check/swatch";

    /// <summary>The swatch's place on the 1920 × 1080 canvas from its lower left corner, and its size.</summary>
    public static readonly Vector2 SwatchAt = new(40f, 40f), SwatchSize = new(240f, 120f);

    private static void BehindLine()
    {
        var o = new SceneObject("Behind Line");
        float y = LineDepth * LineSlope;
        o.AddComponent<Polyline>(l =>
        {
            l.SetPositions([new Vector3(-2_000_000f, y, LineDepth), new Vector3(2_000_000f, y, LineDepth)]);
            l.WidthMultiplier = 1f;
            l.MinPixelWidth = 8f;
            l.Material = new Material(ShaderKind.Transparent, "Behind Line");
            l.ColorGradient = new Gradient([new(new Color(1f, 1f, 0f), 0f), new(new Color(1f, 1f, 0f), 1f)], [new(1f, 0f), new(1f, 1f)]);
        });
    }

    private static void Swatch()
    {
        var t = new Texture2D(2, 1) { Name = SwatchTexture, Filter = TextureFilter.Point, Wrap = TextureWrap.Clamp };
        t.SetPixel(0, 0, new Color(0f, 1f, 0f));
        t.SetPixel(1, 0, new Color(1f, 0f, 0f));
        t.Apply();
        Runtime.Require().Rendering.Textures.Register(t);
        var canvas = Widgets.Canvas("Depth Canvas");
        var rt = Widgets.Rect(canvas, "Swatch");
        rt.SceneObject.AddComponent<Image>(i =>
        {
            i.Texture = SwatchTexture;
            i.Color = Color.White;
            i.CornerRadius = 0f;
        });
        rt.Place(Vector2.Zero, SwatchSize, SwatchAt);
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
