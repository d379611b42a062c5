using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Fixes the <see cref="J2ForceData"/> on its object for the engine's length scale when the scene starts: the data's
/// radius in physics lengths stays 0 (no J2 term at all) until something calls
/// <see cref="J2ForceData.ApplyLengthScale"/>, and the engine does not. Runs after the engine's start and before the
/// first integration step. Main thread.
/// </summary>
public sealed class J2DataScaler : Component
{
    // After the engine's start (its length scale is final then).
    public override int ExecutionOrder => -500;

    protected override void Start()
    {
        var data = GetComponent<J2ForceData>();
        var ov = Orbivant.Instance();
        if (data is null || ov is null)
        {
            DemoLog.Error("J2DataScaler needs a J2ForceData on its object and an engine in the scene");
            return;
        }
        data.ApplyLengthScale(ov.GetLengthScale());
    }
}
