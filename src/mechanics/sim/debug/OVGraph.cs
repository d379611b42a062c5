using System.Numerics;
using Platform;

namespace Mechanics;

/// <summary>
/// Plots values against time as scrolling traces: the graph's object moves along x with game time and each trace's
/// object (a trail drawer) stands at its value's height. Main thread.
/// </summary>
public class OVGraph : Component
{
    /// <summary>One trace: an object drawing a trail.</summary>
    public SceneObject? trailTemplate;

    /// <summary>Graph x per second of game time.</summary>
    public float timeScale = 1f;

    /// <summary>A trace: height = value × scale + offset.</summary>
    public class GraphLine
    {
        public double scale;
        public double offset;
        public double value;
        public Color color;
        public SceneObject? sceneObject;
    }

    public List<GraphLine> graphLines = [];

    public Camera? graphCamera;

    private static OVGraph? instance;

    public static OVGraph? Instance()
    {
        if (instance is not null && !instance.IsDestroyed && ReferenceEquals(instance.Runtime, Runtime.Current)) return instance;
        instance = Runtime.Current is null ? null : SceneObject.FindFirst<OVGraph>();
        return instance;
    }

    protected override void Start()
    {
        instance ??= this;
        graphLines = [];
        foreach (var child in Transform.Children)
        {
            graphCamera = child.SceneObject.GetComponent<Camera>();
            if (graphCamera is not null) break;
        }
        if (graphCamera is null) MechLog.Error("Script assumes a Camera attach to a child game object.");
    }

    /// <summary>Adds a trace and returns its index.</summary>
    public int NewGraphLine(Color color, double scale, double offset)
    {
        var line = new GraphLine { color = color, scale = scale, offset = offset };
        if (trailTemplate is not null) line.sceneObject = SceneObject.Instantiate(trailTemplate, Transform);
        graphLines.Add(line);
        return graphLines.Count - 1;
    }

    public void SetValue(int index, double value) => graphLines[index].value = value;

    protected override void Frame()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(Time.Now * timeScale, p.Y, p.Z);
        foreach (var line in graphLines)
        {
            if (line.sceneObject is not null) line.sceneObject.Transform.LocalPosition = new Vector3(0, (float)(line.value * line.scale + line.offset), 0);
        }
    }
}
