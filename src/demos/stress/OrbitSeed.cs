using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Starts its body on a conic about <see cref="center"/>: when the engine registers the body, the orbit's state
/// relative to the centre (classical elements, physics units and radians) is added to the centre's state. The body
/// is then integrated, not kept on rails. A centre that is not registered yet is taken at its own seed, else at its
/// scene place and designer velocity. Main thread.
/// </summary>
public sealed class OrbitSeed : Component, INbodyInit
{
    /// <summary>The body the orbit is about.</summary>
    public NBody? center;

    /// <summary>Semi-latus rectum, physics length.</summary>
    public double p = 10;

    public double ecc;

    /// <summary>Inclination, node, argument of periapsis and true anomaly at the start, radians.</summary>
    public double incl, raan, argp, nu;

    public void InitNBody(float physicalScale, float massScale)
    {
        var (r, v) = AbsoluteState();
        GetComponent<NBody>()?.SetPosVel3d(r, v);
    }

    /// <summary>The body's absolute physics position and velocity at the start.</summary>
    public (Vector3d r, Vector3d v) AbsoluteState() => StateAbout(center, p, ecc, incl, raan, argp, nu);

    /// <summary>The absolute physics state on a conic about <paramref name="center"/> (elements in physics units and radians).</summary>
    public static (Vector3d r, Vector3d v) StateAbout(NBody? center, double p, double ecc, double incl, double raan, double argp, double nu)
    {
        var ov = Orbivant.Instance();
        var (rc, vc) = CenterState(center, ov);
        double mu = ov?.GetMass(center) ?? center?.mass ?? 0;
        var oe = new OrbitUtils.OrbitElements { p = p, ecc = ecc, incl = incl, raan = raan, argp = argp, nu = nu };
        // Circular and equatorial orbits take their phase from these; keep them on the same start point.
        (oe.arglat, oe.truelon, oe.lonper) = (argp + nu, raan + argp + nu, raan + argp);
        OrbitUtils.COEtoRVRelative(oe, mu, out var r, out var v, ov?.xzOrbits ?? false);
        return (rc + r, vc + v);
    }

    private static (Vector3d r, Vector3d v) CenterState(NBody? center, Orbivant? ov)
    {
        if (center is null) return (Vector3d.zero, Vector3d.zero);
        if (center.engineRef is not null && ov is not null) return (ov.GetPositionDoubleV3(center), ov.GetVelocityDoubleV3(center));
        if (center.GetComponent<OrbitSeed>() is { } seed && seed.center != center) return seed.AbsoluteState();
        float factor = ov?.physToWorldFactor ?? 1f;
        return (new Vector3d(center.Transform.Position / factor), new Vector3d(center.vel * GravityScaler.GetVelocityScale()));
    }
}
