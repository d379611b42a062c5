using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// Templates of the space scene: the craft "Orbit/SpaceObject" (child 0 camera target, child 1 parts holder,
/// child 2 orbit line, child 3 the direction arrow), and the map icons and navigation marker.
/// </summary>
public static class SpaceTemplates
{
    public const string Craft = StateSaver.CraftTemplate;
    public const string SatelliteIcon = "Orbit/Icons/Satellite";
    public const string StationIcon = "Orbit/Icons/Station";
    public const string RocketIcon = "Orbit/Icons/Rocket";
    public const string NavigationMarker = "Orbit/Icons/Navigation";

    /// <summary>Layer of the map icons and markers, culled with the planets' far distance.</summary>
    public const int MapLayer = 15;

    /// <summary>The map layer meets no layer: its icons are picked by the tap's ray cast alone, and with one icon a
    /// craft (hundreds in a large fleet, all on the same plane and scaled with the camera's height) pairs among
    /// them would fill every physics step.</summary>
    public static void KeepMapOutOfCollisions(PhysicsWorld physics)
    {
        for (int layer = 0; layer < 32; layer++) physics.IgnoreLayerCollision(MapLayer, layer);
    }

    public static void Register(ContentCatalog content)
    {
        content.Templates.Add(Craft, BuildCraft);
        content.Templates.Add(SatelliteIcon, () => BuildIcon("Satellite Icon", SpaceTags.SatelliteIcon));
        content.Templates.Add(StationIcon, () => BuildIcon("Station Icon", SpaceTags.StationIcon));
        content.Templates.Add(RocketIcon, () => BuildIcon("Rocket Icon", SpaceTags.RocketIcon));
        content.Templates.Add(NavigationMarker, BuildMarker);
    }

    private static SceneObject BuildCraft()
    {
        var root = new SceneObject("SpaceObject") { Tag = Tags.SpaceObject };
        var target = Child(root, "Target For Camera");
        target.AddComponent<TargetForCamera>();
        Child(root, "Parts");
        var line = Child(root, "Orbit Line");
        line.AddComponent<Polyline>(p => (p.UseWorldSpace, p.WidthMultiplier, p.MinPixelWidth) = (true, 5f, 1.5f));
        var arrow = Child(root, "Direction");
        arrow.Layer = MapLayer;
        Draw(arrow);
        arrow.SetActive(false);
        var tc = target.GetComponent<TargetForCamera>();
        root.AddComponent<Spacecraft>(s =>
        {
            s.direciton = arrow;
            s.directionDevice = arrow;
            s.targetForCamera = tc;
        });
        root.AddComponent<Spacecraft_Controller>();
        return root;
    }

    /// <summary>A map icon: 2 units wide in the x-y plane, nose to +y, with a trigger box and four arrows.</summary>
    private static SceneObject BuildIcon(string name, string tag)
    {
        var root = new SceneObject(name) { Tag = tag, Layer = MapLayer };
        root.AddComponent<BoxCollider>(b => (b.Size, b.IsTrigger) = (new Vector3(2f, 2f, 0.2f), true));
        Draw(root);
        var arrows = new SceneObject[4];
        string[] names = ["Forward", "Right", "Back", "Left"];
        Vector3[] at = [new(0f, 1.4f, 0f), new(1.4f, 0f, 0f), new(0f, -1.4f, 0f), new(-1.4f, 0f, 0f)];
        for (int i = 0; i < 4; i++)
        {
            arrows[i] = Child(root, names[i] + " Push");
            arrows[i].Transform.LocalPosition = at[i];
            arrows[i].Transform.LocalScale = new Vector3(0.4f);
            Draw(arrows[i]);
            arrows[i].SetActive(false);
        }
        root.AddComponent<ReferenceUI>(u => (u.forward, u.right, u.back, u.left) = (arrows[0], arrows[1], arrows[2], arrows[3]));
        return root;
    }

    private static SceneObject BuildMarker()
    {
        var root = new SceneObject("Navigation Marker") { Layer = MapLayer };
        var arrow = Child(root, "Arrow");
        Draw(arrow);
        root.AddComponent<Navi>(n => n.direction = arrow);
        return root;
    }

    private static Mesh? arrow;
    private static Material? accent;

    /// <summary>A flat arrow pointing along +y, 2 units long, in the accent colour.</summary>
    private static Mesh Arrow()
    {
        if (arrow is not null) return arrow;
        var b = new MeshBuilder();
        b.Use(AccentMaterial);
        b.Tint = Spacecraft.OrbitColor;
        b.Box(new Vector3(0f, -0.3f, 0f), new Vector3(0.5f, 1.4f, 0.05f));
        b.Box(new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 0.4f, 0.05f));
        return arrow = b.Build("Arrow").Mesh;
    }

    private static Material AccentMaterial => accent ??= new Material(ShaderKind.Unlit, "Map Accent") { Color = Spacecraft.OrbitColor };

    private static void Draw(SceneObject o) => o.AddComponent<MeshRenderer>(r => (r.Mesh, r.Material) = (Arrow(), AccentMaterial));

    private static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        return o;
    }
}
