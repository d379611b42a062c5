using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>
/// An on-rails test orbit: a circle of <see cref="radius"/> in the x-y plane about the origin at angular speed
/// <see cref="omega"/>, starting on +x. It records what each evolve saw and can run a callback inside the pass.
/// </summary>
internal sealed class RingOrbit : Component, IFixedOrbit
{
    public double radius;
    public double omega;
    public bool onRails = true;
    public Vector3 shift;

    /// <summary>The body the ring is about (its position is not added: the ring is about the origin).</summary>
    public NBody? center;

    /// <summary>Pairs of (time asked, state time at the call).</summary>
    public readonly List<(double asked, double stateTime)> calls = [];

    /// <summary>Run inside each evolve call, as an orbit sequence's hand-over would.</summary>
    public Action? duringEvolve;

    public bool IsOnRails() => onRails;

    public void PreEvolve(float physicalScale, float massScale)
    {
    }

    public void Evolve(double physicsTime, GravityState gravityState, ref double[] r, ref double[] v)
    {
        calls.Add((physicsTime, gravityState.time));
        double a = omega * physicsTime;
        r[0] = radius * Math.Cos(a) + shift.X;
        r[1] = radius * Math.Sin(a) + shift.Y;
        r[2] = shift.Z;
        v[0] = -radius * omega * Math.Sin(a);
        v[1] = radius * omega * Math.Cos(a);
        v[2] = 0;
        duringEvolve?.Invoke();
    }

    public void OVUpdate(Orbivant engine)
    {
    }

    public void Move(Vector3 position) => shift += position;

    public void SetNBody(NBody nbody)
    {
    }

    public Vector3 ApplyImpulse(Vector3 impulse) => new(float.NaN);

    public NBody? GetCenterNBody() => center;

    public void UpdatePositionAndVelocity(Vector3 pos, Vector3 vel)
    {
    }

    public string DumpInfo() => "      Ring\n";
}
