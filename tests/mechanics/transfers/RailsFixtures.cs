using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>
/// A body on rails on a circle in the x-y plane about a centre fixed at the origin: radius, phase at time 0 (degrees)
/// and the two-body mu of the pair. Stands in for the orbit components in tests of the planners.
/// </summary>
internal sealed class RailsCircle : Component, IFixedOrbit
{
    public double radius, phaseDeg, mu;
    public NBody? center;

    public bool IsOnRails() => true;

    public void PreEvolve(float physicalScale, float massScale)
    {
    }

    public void Evolve(double physicsTime, GravityState gravityState, ref double[] r, ref double[] v)
    {
        double n = radius > 0 ? Math.Sqrt(mu / (radius * radius * radius)) : 0;
        double a = phaseDeg * Math.PI / 180 + n * physicsTime;
        (r[0], r[1], r[2]) = (radius * Math.Cos(a), radius * Math.Sin(a), 0);
        (v[0], v[1], v[2]) = (-radius * n * Math.Sin(a), radius * n * Math.Cos(a), 0);
    }

    public void OVUpdate(Orbivant engine)
    {
    }

    public void Move(Vector3 position)
    {
    }

    public void SetNBody(NBody nbody)
    {
    }

    public Vector3 ApplyImpulse(Vector3 impulse) => Vector3.Zero;

    public NBody? GetCenterNBody() => center;

    public void UpdatePositionAndVelocity(Vector3 pos, Vector3 vel)
    {
    }

    public string DumpInfo() => "rails circle";
}

/// <summary>
/// The listener that records every change of influencer, with the angle at the new influencer between the line to the
/// old one and the line to the ship (degrees).
/// </summary>
internal sealed class InfluencerLog : Component, IPatchedConicChange
{
    public NBody? ship;

    public readonly List<(NBody now, NBody before, double angleDeg)> changes = [];

    public void OnNewInfluencer(NBody newObject, NBody oldObject)
    {
        var ov = Orbivant.Instance()!;
        var at = ov.GetPositionDoubleV3(newObject);
        changes.Add((newObject, oldObject, Vector3d.Angle(ov.GetPositionDoubleV3(oldObject) - at, ov.GetPositionDoubleV3(ship!) - at)));
    }
}
