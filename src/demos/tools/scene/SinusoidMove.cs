using System.Numerics;
using Platform;

namespace Demos;

/// <summary>Moves its object round a circle of radius <see cref="a"/> in its x-y plane: (a sin ωt, a cos ωt, z) at game time t.</summary>
public sealed class SinusoidMove : Component
{
    /// <summary>Radius, scene units.</summary>
    public float a;

    /// <summary>Angular rate, radians per game second.</summary>
    public float omega;

    protected override void FixedStep()
    {
        float t = Time.Now;
        Transform.Position = new Vector3(a * MathF.Sin(omega * t), a * MathF.Cos(omega * t), Transform.Position.Z);
    }
}
