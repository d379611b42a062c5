using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Feeds an <see cref="OVGraph"/> two traces each frame: the distance between two bodies (scene units, green) and
/// the engine's total energy (orange, scaled by <see cref="energyScale"/>). Main thread.
/// </summary>
public sealed class ThreeBodyGraphFeed : Component
{
    public OVGraph? graph;
    public NBody? body1;
    public NBody? body2;

    /// <summary>Graph height per unit of energy.</summary>
    public float energyScale = 0.5f;

    [NotCopied]
    private int distanceLine = -1;
    [NotCopied]
    private int energyLine = -1;
    [NotCopied]
    private int fedFrames;

    // After the graph's own Start, which clears its traces.
    public override int ExecutionOrder => 10;

    protected override void Start()
    {
        if (graph is null) return;
        distanceLine = graph.NewGraphLine(new Color(0.4f, 0.9f, 0.5f), 1.0, 0.0);
        energyLine = graph.NewGraphLine(new Color(1f, 0.6f, 0.2f), energyScale, 0.0);
        foreach (var line in graph.graphLines)
        {
            if (line.sceneObject?.GetComponent<Trail>() is { } t) t.ColorGradient = Gradient.Between(line.color, line.color.WithAlpha(0.2f));
        }
    }

    protected override void Frame()
    {
        if (graph is null || body1 is null || body2 is null || distanceLine < 0) return;
        var ov = Orbivant.Instance();
        if (ov is null || !ov.IsSetup()) return;
        graph.SetValue(distanceLine, (body1.Transform.Position - body2.Transform.Position).Length());
        graph.SetValue(energyLine, ov.GetEnergy());
        // The traces were drawn from zero until the first values arrived; the graph has now moved them to the values.
        if (++fedFrames != 2) return;
        foreach (var line in graph.graphLines) line.sceneObject?.GetComponent<Trail>()?.Clear();
    }
}
