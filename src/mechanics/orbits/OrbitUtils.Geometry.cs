namespace Mechanics;

public static partial class OrbitUtils
{
    /// <summary>
    /// Flight-path angle (radians) at true anomaly ν of a conic of eccentricity <paramref name="ecc"/>:
    /// atan2(e sin ν, 1 + e cos ν), the angle of the velocity above the local horizontal; positive while the
    /// body climbs, for every conic including the parabola.
    /// </summary>
    public static double FlightPathAngle(double sin_nu, double cos_nu, double ecc) =>
        Math.Atan2(ecc * sin_nu, 1.0 + ecc * cos_nu);

    /// <summary>
    /// True when the transfer arc from <paramref name="r1c"/> (velocity <paramref name="v1tc"/>) to
    /// <paramref name="r2c"/> (velocity <paramref name="v2tc"/>) passes below <paramref name="planetRadius"/> about
    /// a centre of gravitational parameter <paramref name="planetMass"/>. With <paramref name="nrev"/> ≤ 0 the
    /// periapsis is tested only when the arc passes it: outbound to inbound never does; inbound to outbound always
    /// does; both outbound it does when the arc ends nearer than it began, both inbound when it ends farther.
    /// </summary>
    public static bool CheckHitPlanet(
        double planetRadius, double planetMass, Vector3d r1c, Vector3d v1tc, Vector3d r2c, Vector3d v2tc, int nrev = 0)
    {
        double magr1 = r1c.magnitude, magr2 = r2c.magnitude;
        if (magr1 < planetRadius || magr2 < planetRadius) return true;
        double mu = planetMass;
        double d1 = Vector3d.Dot(r1c, v1tc), d2 = Vector3d.Dot(r2c, v2tc);
        double invA = 2.0 / magr1 - v1tc.sqrMagnitude / mu;

        if (nrev <= 0)
        {
            bool passes = (d1 < 0.0 && d2 > 0.0)
                || (d1 > 0.0 && d2 > 0.0 && magr1 > magr2)
                || (d1 < 0.0 && d2 < 0.0 && magr1 < magr2);
            if (!passes) return false;
        }

        if (Math.Abs(invA) <= 1e-10)
        {
            MechLog.Warning("Parabola");
            double h = Vector3d.Cross(r1c, v1tc).magnitude;
            return h * h / (2.0 * mu) < planetRadius;
        }
        double a = 1.0 / invA;
        double ecosE = 1.0 - magr1 * invA;
        double esinE = d1 / Math.Sqrt(Math.Abs(a) * mu);
        double e = invA > 0.0 ? Math.Sqrt(ecosE * ecosE + esinE * esinE) : Math.Sqrt(ecosE * ecosE - esinE * esinE);
        return a * (1.0 - e) < planetRadius;
    }
}
