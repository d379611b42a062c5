/*
 * Keeps a list of segments (start time, position, velocity) and an index, active, of the one in
 * force. Evolve, ApplyImpulse and InitFromRVT work on segments[active], so InitNBody or an append
 * must have filled the list before they run. Appending does not switch segments;
 * AdvanceToNextSegment does that as a separate step. Maneuvers are only recorded, for a test to
 * inspect.
 */
using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>
/// A test orbit sequence: segments of straight-line motion, each from a state at its start time. It refuses a
/// segment that starts before the last one, as the real sequence does, and serves as its own segment orbit.
/// </summary>
internal sealed class SequenceDouble : Component, IOrbitSequenceSeam, IConicOrbitSeam
{
    public readonly List<(double t, Vector3d r, Vector3d v)> segments = [];
    public readonly List<Maneuver> maneuvers = [];
    public int active;

    public NBody? centerNbody => null;

    public IConicOrbitSeam? GetCurrentOrbit() => this;

    public IConicOrbitSeam? AppendElementRVT(Vector3d r0, Vector3d v0, double time, bool relativePos, NBody body, NBody? centerBody, Maneuver.OnExecuted? callback)
    {
        // Both times are compared as floats, so an equal start, or one earlier by less than float
        // precision, is accepted. A refusal returns null and leaves the list as it was.
        if (segments.Count > 0 && (float)time < (float)segments[^1].t) return null;
        segments.Add((time, r0, v0));
        return this;
    }

    public void AdvanceToNextSegment()
    {
        if (active + 1 < segments.Count) active++;
    }

    public void Reset()
    {
        if (segments.Count > 1) segments.RemoveRange(1, segments.Count - 1);
        active = 0;
    }

    public void AddManeuver(Maneuver m) => maneuvers.Add(m);

    public void InitNBody(float physicalScale, float massScale)
    {
        // Seeds only an empty list, so a segment appended earlier is kept as the first.
        if (segments.Count == 0) segments.Add((0, new Vector3d(GetComponent<NBody>()!.Transform.Position), new Vector3d(1, 0, 0)));
        var s = segments[0];
        GetComponent<NBody>()!.SetPosVel3d(s.r, s.v);
    }

    public bool IsOnRails() => true;

    public void PreEvolve(float physicalScale, float massScale)
    {
    }

    public void Evolve(double physicsTime, GravityState gravityState, ref double[] r, ref double[] v)
    {
        var s = segments[active];
        // A segment from time 1 at (1, 0, 0) with velocity (0, 2, 0) gives (1, 2, 0) at time 2.
        var p = s.r + s.v * (physicsTime - s.t);
        (r[0], r[1], r[2]) = (p.x, p.y, p.z);
        (v[0], v[1], v[2]) = (s.v.x, s.v.y, s.v.z);
    }

    public void InitFromRVT(Vector3d r, Vector3d v, double time, NBody? center, bool relativePos, bool updateState) => segments[active] = (time, r, v);

    public void SetKeplerMode()
    {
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

    public Vector3 ApplyImpulse(Vector3 impulse)
    {
        var s = segments[active];
        segments[active] = (s.t, s.r, s.v + new Vector3d(impulse));
        // s is a copy taken before the write, so the impulse is counted once here.
        return (s.v + new Vector3d(impulse)).ToVector3();
    }

    public NBody? GetCenterNBody() => null;

    public void UpdatePositionAndVelocity(Vector3 pos, Vector3 vel)
    {
    }

    public string DumpInfo() => "  Sequence double\n";
}
