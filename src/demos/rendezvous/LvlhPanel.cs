using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Builds the panel that a camera carries: a frame, the target's marker at its origin and, per chaser, an
/// <see cref="LVLHViewer"/> with a marker and its trail. Panel axes: radial to the right, along-track up, so that the
/// panel matches the main view of a target at phase 0 seen along +z. Panel units are marker units (4 per physics
/// unit, i.e. per 10 km).
/// </summary>
internal sealed class LvlhPanel
{
    /// <summary>Corners of the frame, panel units: room for a chaser 5 physics units below and 11 behind.</summary>
    private static readonly Vector3 Low = new(-26f, -46f, 0f), High = new(8f, 8f, 0f);

    /// <summary>Marker units per physics unit along each frame axis.</summary>
    public static readonly Vector3 Scale = new(4f, 4f, 4f);

    private readonly SceneObject root;

    private readonly SceneObject targetDot;

    private LvlhPanel(SceneObject root, SceneObject targetDot) => (this.root, this.targetDot) = (root, targetDot);

    /// <summary>The panel at the right of <paramref name="camera"/>'s view, 20 units in front of it.</summary>
    public static LvlhPanel Build(SceneObject camera, Color targetColor)
    {
        var root = new SceneObject("LVLHPanel");
        root.Transform.SetParent(camera.Transform, false);
        root.Transform.LocalPosition = new Vector3(14.5f, 3.5f, 20f);
        root.Transform.LocalScale = new Vector3(0.18f);
        var frame = new SceneObject("Frame");
        frame.Transform.SetParent(root.Transform, false);
        frame.AddComponent<Polyline>(l =>
        {
            (l.UseWorldSpace, l.Loop, l.WidthMultiplier) = (false, true, 0.04f);
            l.Material = Kit.LineMaterial(new Color(0.6f, 0.7f, 0.85f, 0.6f));
            l.SetPositions([Low, new Vector3(High.X, Low.Y, 0f), High, new Vector3(Low.X, High.Y, 0f)]);
        });
        var axes = new SceneObject("Axes");
        axes.Transform.SetParent(root.Transform, false);
        axes.AddComponent<Polyline>(l =>
        {
            (l.UseWorldSpace, l.WidthMultiplier) = (false, 0.02f);
            l.Material = Kit.LineMaterial(new Color(0.6f, 0.7f, 0.85f, 0.35f));
            l.SetPositions([new Vector3(Low.X, 0f, 0f), Vector3.Zero, new Vector3(0f, Low.Y, 0f)]);
        });
        var caption = new SceneObject("Caption");
        caption.Transform.SetParent(root.Transform, false);
        caption.Transform.LocalPosition = new Vector3(Low.X, High.Y + 6f, 0f);
        Kit.Label(caption, "Target frame: radial right, along-track up", new Color(0.75f, 0.82f, 0.95f), Kit.SmallTextSize);
        var dot = Dot(root.Transform, "TargetDot", targetColor);
        return new LvlhPanel(root, dot);
    }

    /// <summary>A marker and trail for <paramref name="ship"/>, moved by an <see cref="LVLHViewer"/> on the panel.</summary>
    public void Viewer(string label, NBody ship, NBody target, NBody planet, Color color)
    {
        var dot = Dot(root.Transform, label + "Dot", color);
        var trail = new SceneObject("Trail");
        trail.Transform.SetParent(dot.Transform, false);
        trail.AddComponent<Polyline>(l => (l.WidthMultiplier, l.Material) = (0.05f, Kit.LineMaterial(color.WithAlpha(0.7f))));
        trail.AddComponent<PanelTrail>();
        Kit.Label(dot, label, color, Kit.SmallTextSize);
        root.AddComponent<LVLHViewer>(v =>
        {
            (v.targetDot, v.shipDot, v.scale) = (targetDot, dot, Scale);
            (v.ship, v.target, v.planet) = (ship, target, planet);
        });
    }

    private static SceneObject Dot(Transform parent, string name, Color color)
    {
        var dot = Kit.Sphere(name, Vector3.Zero, 1.2f, Kit.Glow(color));
        dot.Transform.SetParent(parent, false);
        return dot;
    }
}
