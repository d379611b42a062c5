namespace Mechanics;

public readonly partial struct UniversalKepler
{
    /// <summary>Newton steps allowed for the radial-escape anomaly.</summary>
    public const int RadialMaxIterations = 1000;

    /// <summary>Steps after which a radial solution that did converge still counts as slow.</summary>
    private const int RadialSlowIterations = 100;

    /// <summary>
    /// True for unbound motion along the line of the centre: positive energy and the directions of r0 and v0
    /// within 0.001 (sine of the angle) of each other or of opposite.
    /// </summary>
    public bool IsRadialEscape =>
        sme > 0.0 && Vector3d.Cross(r0.normalized, v0.normalized).magnitude < 0.001;

    /// <summary>
    /// Closed-form radial escape: the degenerate hyperbola r = |a|(cosh H − 1) along the line of r0, from the
    /// hyperbolic Kepler equation sinh H − H = M. An inbound state first falls to the centre, then recedes along
    /// the same line. False when Newton's method was slow (100 steps or more) or did not converge in 1000; the
    /// last iterate stands. Relative state; allocation-free.
    /// </summary>
    public bool TryPropagateRadial(double dt, out Vector3d r, out Vector3d v)
    {
        double a = Math.Abs(-mu / (2.0 * sme));
        double n = Math.Sqrt(mu / (a * a * a));
        double h0 = OVMath.Acosh(magr0 / a + 1.0);
        double m = n * dt + Mathd.Sign(rdotv) * (Math.Sinh(h0) - h0);

        // sinh H − H ≥ H³/6 and sinh H > |M| bound the root from above, so Newton descends monotonically and
        // never meets cosh overflow (a start of H = M overflows once M passes about 710).
        double abs = Math.Abs(m);
        double h = Mathd.Sign(m) * Math.Min(Math.Cbrt(6.0 * abs), OVMath.Asinh(abs) + 1.0);
        int steps = 0;
        bool converged = false;
        while (steps < RadialMaxIterations)
        {
            steps++;
            double next = h + (m - (Math.Sinh(h) - h)) / (Math.Cosh(h) - 1.0);
            bool done = Math.Abs(next - h) < 1e-6 || !double.IsFinite(next);
            if (double.IsFinite(next)) h = next;
            if (done)
            {
                converged = true;
                break;
            }
        }
        double radius = a * (Math.Cosh(h) - 1.0);
        Vector3d dir = r0.normalized;
        r = dir * radius;
        v = dir * (Math.Sqrt(mu * a) * Math.Sinh(h) / radius);
        return converged && steps < RadialSlowIterations;
    }
}
