using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>Hohmann launch windows from Earth to the planet chosen in a list, in solar units.</summary>
public static class LaunchWindowsScene
{
    public const string Name = "launch-windows";

    public static void Build()
    {
        Kit.Engine(ov =>
        {
            ov.units = GravityScaler.Units.SOLAR;
            ov.lengthScale = 10f;
            ov.timeScale = 20f;
            ov.evolveAtStart = false;
        });
        XferKit.StillCamera();
        var sun = Kit.Star("Sun", 1989000f, Vector3.Zero, 2f);
        sun.SceneObject.AddComponent<FixedObject>();
        var earth = Planet("Earth", sun, 1, 0, new Color(0.3f, 0.6f, 1f));
        Planet("Venus", sun, 0.723, 200, new Color(0.95f, 0.85f, 0.6f));
        Planet("Mars", sun, 1.524, 90, new Color(0.95f, 0.45f, 0.3f));
        Planet("Jupiter", sun, 5.2, 300, new Color(0.85f, 0.7f, 0.55f));
        var panel = Widgets.Panel(Kit.SceneCanvas(), "WindowPanel").Place(new Vector2(1f, 0f), new Vector2(420f, 260f), new Vector2(-20f, 20f));
        Widgets.Label(panel, "Destination", 24f, TextAnchor.UpperLeft, "DestLabel").Place(new Vector2(0f, 1f), new Vector2(380f, 30f), new Vector2(20f, -12f));
        var dest = Widgets.Dropdown(panel, "Destination");
        dest.Place(new Vector2(0f, 1f), new Vector2(380f, 56f), new Vector2(20f, -46f));
        var compute = Widgets.Button(panel, "Compute", "Compute windows", 26f);
        compute.Place(new Vector2(0f, 1f), new Vector2(380f, 56f), new Vector2(20f, -112f));
        var times = Widgets.Dropdown(panel, "LaunchTimes");
        times.Place(new Vector2(0f, 1f), new Vector2(380f, 56f), new Vector2(20f, -180f));
        var controller = new SceneObject("LaunchWindows").AddComponent<LaunchWindowController>(c =>
        {
            (c.fromNbody, c.centerNbody) = (earth, sun);
            (c.destDropdown, c.launchTimes) = (dest, times);
        });
        compute.OnClick.AddListener(controller.Compute);
        // The planets stand still until Space, so that the windows are counted from the start; Space lets them run
        // (and the time keys mean something), and Compute then counts from the moment shown.
        new SceneObject("SpaceToPause").AddComponent<SpaceToPause>(p => p.pauseAfterInit = true);
        Kit.TimeText();
        Kit.Panel("Launch windows", "When a Hohmann transfer from Earth leaves for the chosen planet.",
            new("Click", "choose a planet, then Compute windows"), new("Space", "run, stop the planets", Key.Space), KeyBinding.TimeKeys);
    }

    /// <summary>A massless planet on rails on a circle of <paramref name="au"/> AU at <paramref name="phase"/> degrees, drawn by its orbit renderer.</summary>
    private static NBody Planet(string name, NBody sun, double au, double phase, Color color)
    {
        var body = Kit.Planet(name, 0f, Vector3.Zero, radius: 1f, color: color);
        Kit.Orbit(body, sun, au, 0, 0, phase, onRails: true);
        var line = new SceneObject("Orbit");
        line.Transform.SetParent(body.Transform, false);
        line.AddComponent<Polyline>(l =>
        {
            l.Loop = true;
            l.WidthMultiplier = 0.08f;
            l.Material = Kit.LineMaterial(color.WithAlpha(0.5f));
        });
        line.AddComponent<OrbitRenderer>();
        Kit.Label(body.SceneObject, name, color);
        return body;
    }
}
