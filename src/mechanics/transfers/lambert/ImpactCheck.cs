namespace Mechanics;

/// <summary>Whether a transfer arc dips below a planet's surface. Thread-safe.</summary>
internal static class ImpactCheck
{
    /// <summary>
    /// True when |r1| or |r2| is below <paramref name="radius"/>, or when the arc from (r1, v1) to (r2, v2) passes
    /// periapsis (always so for <paramref name="nrev"/> &gt; 0) and that periapsis lies below the radius.
    /// </summary>
    public static bool CheckHitPlanet(int nrev, double radius, double mu, Vector3d r1, Vector3d v1, Vector3d r2, Vector3d v2)
    {
        double m1 = r1.magnitude, m2 = r2.magnitude;
        if (m1 < radius || m2 < radius) return true;
        double inva = 2.0 / m1 - v1.sqrMagnitude / mu;
        double a = 1.0 / inva;
        double ecosea1 = 1.0 - m1 * inva;
        double ecosea2 = 1.0 - m2 * inva;
        double rv1 = Vector3d.Dot(r1, v1), rv2 = Vector3d.Dot(r2, v2);
        if (nrev <= 0)
        {
            bool passes = (rv1 < 0 && rv2 > 0) || (rv1 > 0 && rv2 > 0 && ecosea1 < ecosea2) || (rv1 < 0 && rv2 < 0 && ecosea1 > ecosea2);
            if (!passes) return false;
        }
        if (Math.Abs(inva) <= 1e-10)
        {
            MechLog.Warning("Parabola");
            return Vector3d.Cross(r1, v1).sqrMagnitude / (2.0 * mu) < radius;
        }
        double esinea1 = rv1 / Math.Sqrt(Math.Abs(a) * mu);
        double ecc = inva > 0 ? Math.Sqrt(ecosea1 * ecosea1 + esinea1 * esinea1) : Math.Sqrt(ecosea1 * ecosea1 - esinea1 * esinea1);
        return a * (1.0 - ecc) < radius;
    }
}
