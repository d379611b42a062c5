using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>Scales a model with the engine's length scale in scenes with physical units; nothing in dimensionless ones.</summary>
public sealed class GlobalScaler : Component
{
    protected override void Start()
    {
        var ov = Orbivant.Instance();
        if (ov is null || ov.units == GravityScaler.Units.DIMENSIONLESS) return;
        Transform.LocalScale *= new Vector3(ov.lengthScale);
    }
}
