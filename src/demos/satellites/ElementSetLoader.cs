using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Runs the <see cref="CelestrakSceneBuilder"/> on its object when the scene wakes: after the engine (the sets are
/// propagated to its current time) and before the engine starts, so that its set-up registers every satellite.
/// Each satellite gets a name label. A refusal of the builder is logged as an error. Main thread.
/// </summary>
public sealed class ElementSetLoader : Component
{
    /// <summary>Colour of the satellites' labels.</summary>
    public Color labelColor = new(0.85f, 0.9f, 1f, 0.9f);

    // After the engine's wake, before the engine starts.
    public override int ExecutionOrder => -500;

    protected override void Wake()
    {
        var builder = GetComponent<CelestrakSceneBuilder>();
        if (builder?.parent is null)
        {
            DemoLog.Error("ElementSetLoader needs a CelestrakSceneBuilder with a parent on its object");
            return;
        }
        if (builder.CreateSatellites() is { } refusal)
        {
            DemoLog.Error(refusal);
            return;
        }
        foreach (var child in builder.parent.Transform.Children)
            Kit.Label(child.SceneObject, child.SceneObject.Name, labelColor, Kit.SmallTextSize);
    }
}
