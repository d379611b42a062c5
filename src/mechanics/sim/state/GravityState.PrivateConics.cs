namespace Mechanics;

public partial class GravityState
{
    /// <summary>A copy's own conic for an on-rails body whose orbit it changed, about the orbit's centre.</summary>
    private sealed record PrivateConic(OrbitPropagator propagator, NBody? center);

    /// <summary>
    /// In a copy: on-rails bodies given a new velocity (a maneuver, a write) follow these conics instead of their
    /// shared orbit components, which the copy must not change. Null until the first such change.
    /// </summary>
    private Dictionary<NBody, PrivateConic>? privateConics;

    /// <summary>Gives a copy's on-rails body a conic of its own from an absolute state at the massive clock.</summary>
    private void SetPrivateConic(NBody nbody, Orbivant.FixedBody fb, Vector3d pos, Vector3d vel)
    {
        var center = fb.keplerSeq?.GetCenterNBody() ?? fb.orbitU?.centerNbody ?? fb.fixedOrbit.GetCenterNBody();
        var rc = center is null ? Vector3d.zero : GetPhysicsPositionDouble(center);
        var vc = center is null ? Vector3d.zero : GetVelocity3d(center);
        double mu = (center is null ? 0 : GetMass(center)) + GetMass(nbody);
        bool xz = Orbivant.Instance()?.xzOrbits ?? false;
        privateConics ??= new Dictionary<NBody, PrivateConic>(ReferenceEqualityComparer.Instance);
        privateConics[nbody] = new PrivateConic(new OrbitPropagator(pos - rc, vel - vc, MassiveClock, mu, xz), center);
    }

    /// <summary>Places a body that follows a private conic; false when it has none.</summary>
    private bool EvolvePrivateConic(NBody nbody, double t, ref NbodyState s)
    {
        if (privateConics is null || !privateConics.TryGetValue(nbody, out var pc)) return false;
        var (r, v) = pc.propagator.PropagateToTime(t);
        if (pc.center is not null)
        {
            r += GetPhysicsPositionDouble(pc.center);
            v += GetVelocity3d(pc.center);
        }
        (s.r_x, s.r_y, s.r_z) = (r.x, r.y, r.z);
        (s.v_x, s.v_y, s.v_z) = (v.x, v.y, v.z);
        return true;
    }
}
