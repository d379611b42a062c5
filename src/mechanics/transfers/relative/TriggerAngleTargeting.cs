using System.Globalization;

namespace Mechanics;

/// <summary>
/// The trigger angle for a chaser on a lower, nearly co-circular orbit: the elevation of its line of sight to the
/// target at which a rendezvous burn brings it to the target while the target moves through a chosen arc, by the
/// in-plane linearised model of <see cref="RelativeMotion"/>. Class-wide operations, main thread.
/// </summary>
public partial class TriggerAngleTargeting
{
    /// <summary>The trigger angle of the last <see cref="ComputeBurnOld"/>, degrees.</summary>
    public static double triggerAngle;

    /// <summary>
    /// The trigger angle in radians for a radial separation <paramref name="z0"/> (target minus chaser), a target arc of
    /// <paramref name="thetaRad"/> and an along-track end offset <paramref name="xf"/>; NaN when there is none.
    /// </summary>
    public static double ComputeAngleRadians(double z0, double thetaRad, double xf)
    {
        double s = Math.Sin(thetaRad), c = Math.Cos(thetaRad), th = thetaRad;
        double a = 2 * (1 - c);
        double b = s - 12 * (s - th) * (c - 1) - (4 * s - 3 * th) * (4 - 3 * c) - 2 * (1 - c) * xf / z0;
        double k = 6 * s * (s - th) + 2 * (1 - c) * (4 - 3 * c) - 1.5 * (4 * s * s - 3 * s * th + 4 * (1 - c) * (1 - c)) - s * xf / z0;
        var xi = PolynomialSolver.Quadratic(a, b, k);
        double e0 = Math.Atan(1 / xi[0]), e1 = Math.Atan(1 / xi[1]);
        MechLog.Info(string.Format(CultureInfo.InvariantCulture, "xi[0]={0} xi[1]={1} e_b1={2} deg e_b2={3}", xi[0], xi[1], e0 * 57.29578, e1 * 57.29578));
        return e0;
    }

    /// <summary>
    /// Diagnostic: stores the trigger angle, then logs the start offset and the radial and along-track parts of the
    /// velocity needed just after the burn (frame axes) to reach (<paramref name="xf"/>, 0) while the target sweeps
    /// <paramref name="thetaDeg"/> at rate <paramref name="omega"/>. Always returns the zero vector.
    /// </summary>
    public static Vector3d ComputeBurnOld(double z0, double omega, double thetaDeg, double xf, Vector3d Omega)
    {
        double theta = thetaDeg * 0.01745329;
        double e = ComputeAngleRadians(z0, theta, xf);
        triggerAngle = e * 57.29578;
        if (double.IsNaN(e))
        {
            MechLog.Warning("Could not solve for angle, check range of theta. ");
            return Vector3d.zero;
        }
        double x0 = -z0 / Math.Tan(e);
        MechLog.Info(string.Format(CultureInfo.InvariantCulture, "x0={0} z0={1}", x0, z0));
        double s = Math.Sin(theta), c = Math.Cos(theta);
        // In-plane Clohessy-Wiltshire: start (radial -z0, along x0), end (0, xf); v0+ = inv(PhiRV) (rf - PhiRR r0).
        double rx = -z0, ry = x0;
        double fx = 0 - (4 - 3 * c) * rx;
        double fy = xf - (6 * (s - theta) * rx + ry);
        double m11 = s / omega, m12 = 2 * (1 - c) / omega, m21 = 2 * (c - 1) / omega, m22 = (4 * s - 3 * theta) / omega;
        double det = m11 * m22 - m12 * m21;
        double vRadial = (m22 * fx - m12 * fy) / det, vAlong = (m11 * fy - m21 * fx) / det;
        MechLog.Info(string.Format(CultureInfo.InvariantCulture,
            "TAT: angle={0} v0plus=({1}, 0, {2})  x0={4} z0={5} posAngle={6} dv_x={7} omega={8}",
            triggerAngle, vAlong, vRadial, 0, x0, z0, Math.Atan2(z0, -x0) * 57.29578, -1.5 * omega * z0, omega));
        return Vector3d.zero;
    }
}
