using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Prepares an orbit that has no body of its own (a destination drawn by an orbit renderer) when the engine starts:
/// the engine prepares only the orbits of its bodies, and an unprepared orbit has no size or mu. Main thread.
/// </summary>
public sealed class DrawnOrbit : Component
{
    protected override void Start()
    {
        var orbit = GetComponent<OrbitUniversal>();
        if (orbit is null || Orbivant.Instance() is not { } ov) return;
        ov.AddOVStartCallback(() => orbit.InitNBody(1f, 1f));
    }
}
