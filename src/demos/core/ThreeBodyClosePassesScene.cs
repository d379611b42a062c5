using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Three masses (3, 4, 5) released at rest at the corners of a 3-4-5 triangle, integrated by the regularised
/// three-body scheme: they pass very close many times while the energy stays at its start value, until the lightest
/// is thrown out. A graph in the corner traces one distance and the energy.
/// </summary>
public static class ThreeBodyClosePassesScene
{
    public const string Name = "three-body-close-passes";

    /// <summary>Template of one graph trace: a bare object drawing a trail (the graph copies it per trace).</summary>
    public const string TraceTemplate = "demos/core/graph-trace";

    /// <summary>Layer of the graph and its traces, seen only by the graph's own camera.</summary>
    public const int GraphLayer = 8;

    public static void Build()
    {
        Kit.Engine(ov => (ov.algorithm, ov.massScale) = (Orbivant.Algorithm.AZTRIPLE, 1f));
        (float mass, Vector3 at, Color color)[] bodies =
        [
            (3f, new(1f, 3f, 0f), new(1f, 0.45f, 0.35f)),
            (4f, new(-2f, -1f, 0f), new(0.4f, 0.9f, 0.5f)),
            (5f, new(1f, -1f, 0f), new(0.45f, 0.65f, 1f)),
        ];
        var nbodies = new NBody[3];
        for (int i = 0; i < 3; i++)
        {
            nbodies[i] = Kit.Star("Mass " + bodies[i].mass, bodies[i].mass, bodies[i].at, 0.08f + 0.02f * i, bodies[i].color);
            Kit.Trail(nbodies[i], bodies[i].color, 4f, 0.04f);
        }
        new SceneObject("TrailClearAtStart").AddComponent<TrailClearAtStart>();
        var tools = new SceneObject("Debug");
        tools.AddComponent<OVDistance>(d => (d.body1, d.body2) = (nbodies[0], nbodies[1]));
        tools.AddComponent<OVManeuuverDisplay>();
        tools.AddComponent<SpaceToPause>();
        Graph(nbodies[0], nbodies[1]);
        var view = Kit.Camera(9f);
        view.SceneObject.GetComponentInChildren<Platform.Camera>()!.CullingMask = ~(1 << GraphLayer);
        // Once the lightest is thrown out it and the pair fly apart for good: the view widens to keep all three in
        // the picture, and the bodies keep a few pixels across as it does.
        view.SceneObject.AddComponent<KeepInView>(k => k.targets = nbodies.Select(b => b.Transform).ToArray());
        foreach (var b in nbodies) b.Transform.Find("Model")!.SceneObject.AddComponent<MinPixelSize>(p => p.minPixels = 4f);
        Kit.Console();
        Kit.Panel("Three-body close passes", "Masses 3, 4, 5 start at rest: many close passes at constant energy, then the lightest leaves.",
            KeyBinding.Arrows, KeyBinding.TimeKeys, KeyBinding.Pause, new("D", "log the distance of masses 3 and 4", Key.D),
            new("` key", "console; ? lists its commands", Key.BackQuote));
        Kit.TimeText();
    }

    public static void RegisterTemplates(TemplateCatalog templates) => templates.Add(TraceTemplate, () =>
    {
        var o = new SceneObject("Trace") { Layer = GraphLayer };
        o.AddComponent<Trail>(t =>
        {
            (t.Time, t.MinVertexDistance, t.WidthMultiplier) = (40f, 0.1f, 0.12f);
            t.Material = Kit.LineMaterial(Color.White);
        });
        return o;
    });

    /// <summary>
    /// The graph far below the bodies, with its own orthographic camera drawn in the lower-right corner; a feeder
    /// sets the distance (green) and the energy (orange, at -12.817 times 0.5) each frame.
    /// </summary>
    private static void Graph(NBody a, NBody b)
    {
        var graphObject = new SceneObject("Graph") { Layer = GraphLayer };
        graphObject.Transform.Position = new Vector3(0f, -1000f, 0f);
        var cam = new SceneObject("GraphCamera") { Layer = GraphLayer };
        cam.Transform.SetParent(graphObject.Transform, false);
        cam.Transform.LocalPosition = new Vector3(-18f, -2f, -10f);
        cam.AddComponent<Platform.Camera>(c =>
        {
            (c.Orthographic, c.OrthographicSize) = (true, 10f);
            (c.ViewportPosition, c.ViewportSize) = (new Vector2(0.63f, 0.05f), new Vector2(0.35f, 0.3f));
            (c.Depth, c.CullingMask) = (1f, 1 << GraphLayer);
            (c.ClearFlags, c.BackgroundColor) = (CameraClearFlags.SolidColor, new Color(0.05f, 0.07f, 0.12f));
        });
        // The width a 16:9 window shows (size 10 at the corner's aspect of 2.07), so a narrower window cuts nothing off.
        cam.AddComponent<KeepWidth>();
        var graph = graphObject.AddComponent<OVGraph>(g => g.trailTemplate = Runtime.Require().LoadTemplate(TraceTemplate));
        graphObject.AddComponent<ThreeBodyGraphFeed>(f => (f.graph, f.body1, f.body2) = (graph, a, b));
        Kit.StatusText("GraphKey").Content = "graph: distance of masses 3 and 4 (green), energy x 0.5 (orange)";
    }
}
