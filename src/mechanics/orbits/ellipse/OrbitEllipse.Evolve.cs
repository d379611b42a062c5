using System.Globalization;
using System.Numerics;
using Platform;

namespace Mechanics;

public partial class OrbitEllipse
{
    /// <summary>Newton steps allowed for Kepler's equation in <see cref="Evolve"/>.</summary>
    private const int EvolveSteps = 30;

    /// <summary>
    /// Prepares the rails: limits the eccentricity, takes the period and, unless the phase now holds an evolved
    /// value, the mean anomaly at time 0 from the designer phase.
    /// </summary>
    public void PreEvolve(float physicalScale, float massScale)
    {
        LimitEccentricity();
        a_phy = a_scaled / physicalScale;
        CalculateRotation();
        orbitPeriod = GetPeriod();
        if (phaseEvolved) return;
        double nu = phase * 0.017453292f;
        double e = ecc;
        double e0 = 2 * Math.Atan(Math.Tan(nu / 2) * Math.Sqrt((1 - e) / (1 + e)));
        mean_anomoly_phase = (float)(e0 - e * Math.Sin(e0));
    }

    /// <summary>
    /// The body's absolute state at <paramref name="physicsTime"/>, the centre's state read from
    /// <paramref name="gravityState"/>. The live world's evolve also stores position, velocity and phase.
    /// </summary>
    public void Evolve(double physicsTime, GravityState gravityState, ref double[] r, ref double[] v)
    {
        double e = ecc;
        double m = Reduce(physicsTime * (2 * Math.PI / orbitPeriod) + mean_anomoly_phase);
        double ea = SolveKepler(m, e, EvolveSteps, 1e-12, out bool converged, out double lastStep);
        if (!converged)
            MechLog.Warning(string.Format(CultureInfo.InvariantCulture, "Failed to converge (use best estimate) err={0:E5}", lastStep));
        double denom = 1 - e * Math.Cos(ea);
        double cosNu = (Math.Cos(ea) - e) / denom;
        double sinNu = Math.Sin(ea) * Math.Sqrt(1 - e * e) / denom;
        double radius = a_phy * (1 - e * e) / (1 + e * cosNu);
        var rel = ellipse_orientation.Rotate(new Vector3((float)(radius * cosNu), (float)(radius * sinNu), 0));
        float speed = (float)(a_phy * Math.Sqrt(mu / ((double)a_phy * a_phy * a_phy)) / Math.Sqrt(1 - e * e));
        var vel = ellipse_orientation.Rotate(new Vector3((float)-sinNu, (float)(e + cosNu), 0) * speed);
        var cp = gravityState.GetPhysicsPositionDouble(centerNbody);
        var cv = gravityState.GetVelocity3d(centerNbody);
        var pos = new Vector3d(rel) + cp;
        var velocity = new Vector3d(vel) + cv;
        (r[0], r[1], r[2]) = (pos.x, pos.y, pos.z);
        (v[0], v[1], v[2]) = (velocity.x, velocity.y, velocity.z);
        if (gravityState.isCopy) return;
        position = pos.ToVector3();
        velocityScaled = velocity.ToVector3();
        phase = (float)(Math.Atan2(sinNu, cosNu) * 57.29578);
        phaseEvolved = true;
    }

    /// <summary>An angle reduced to (−π, π].</summary>
    private static double Reduce(double angle)
    {
        angle = Math.IEEERemainder(angle, 2 * Math.PI);
        return angle <= -Math.PI ? angle + 2 * Math.PI : angle;
    }

    /// <summary>
    /// Eccentric anomaly for a mean anomaly in (−π, π] by Newton's method in double, from M, or from π with
    /// the sign of M above e = 0.8, where M is a poor start.
    /// </summary>
    private static double SolveKepler(double m, double e, int maxSteps, double tolerance, out bool converged, out double lastStep)
    {
        double ea = e > 0.8 ? (m < 0 ? -Math.PI : Math.PI) : m;
        lastStep = double.NaN;
        for (int i = 0; i < maxSteps; i++)
        {
            lastStep = (m - (ea - e * Math.Sin(ea))) / (1 - e * Math.Cos(ea));
            ea += lastStep;
            if (Math.Abs(lastStep) < tolerance)
            {
                converged = true;
                return ea;
            }
        }
        converged = false;
        return ea;
    }

    /// <summary>
    /// True anomaly (degrees, −180..180) for mean anomaly <paramref name="m"/> (degrees) and eccentricity
    /// <paramref name="e"/>; an error is logged when Kepler's equation does not settle in 200 steps.
    /// </summary>
    public static float MeanToTrueAnomoly(float m, float e)
    {
        double mr = Reduce(m * 0.017453292);
        double ea = SolveKepler(mr, e, 200, 1e-6, out bool converged, out _);
        if (!converged) MechLog.Error("Failed to converge u_n=" + ea.ToString(CultureInfo.InvariantCulture));
        double denom = 1 - e * Math.Cos(ea);
        return (float)(Math.Atan2(Math.Sqrt(1 - e * e) * Math.Sin(ea) / denom, (Math.Cos(ea) - e) / denom) * 57.29578);
    }
}
