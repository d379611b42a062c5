using Mechanics;
using Platform;

namespace Demos;

/// <summary>Keeps its object on the map point below a body, once the engine is set up. Main thread, every frame.</summary>
public sealed class MercatorPositionOfNBody : Component
{
    /// <summary>The body shown.</summary>
    public NBody? nbody;

    /// <summary>The map it is shown on.</summary>
    public MercatorMap? map;

    protected override void Frame()
    {
        var ov = Orbivant.Instance();
        if (ov is null || !ov.IsSetup() || nbody is null || map is null) return;
        Transform.Position = map.Project(ov.GetPhysicsPosition(nbody), ov.GetPhysicalTime());
    }
}
