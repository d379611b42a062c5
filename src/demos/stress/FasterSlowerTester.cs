using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// F doubles and S halves the engine's time zoom, without a bound: a zoom the engine cannot keep up with costs a frame
/// no more than the engine's per-frame budget, and the time it cannot compute is dropped. It starts from the zoom in
/// force, so that F after a digit key of <see cref="TimeZoom"/> goes on from there.
/// </summary>
public sealed class FasterSlowerTester : Component
{
    /// <summary>The zoom last requested.</summary>
    public float timeZoom = 1f;

    protected override void Frame()
    {
        var ov = Orbivant.Instance();
        if (ov is null) return;
        if (Input.GetKeyDown(Key.F)) timeZoom = ov.GetTimeZoom() * 2f;
        else if (Input.GetKeyDown(Key.S)) timeZoom = ov.GetTimeZoom() * 0.5f;
        else return;
        ov.SetTimeZoom(timeZoom);
    }
}
