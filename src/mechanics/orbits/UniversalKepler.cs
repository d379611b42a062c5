namespace Mechanics;

/// <summary>
/// The universal-variable solution of Kepler's problem for one fixed state (r0, v0) relative to a centre of
/// gravitational parameter mu: the one solver behind the on-rails orbit component and <see cref="OrbitPropagator"/>.
/// Works for every conic with the true α = 1/a (no orbit is forced to a parabola), reduces an ellipse's time
/// modulo its exact period so that a million periods cost what one does, and takes safeguarded Newton steps
/// that fall back to bisection, so every call ends within <see cref="MaxIterations"/> steps.
/// </summary>
/// <remarks>An immutable value; <see cref="TryPropagate"/> allocates nothing and is safe on any thread.</remarks>
public readonly partial struct UniversalKepler
{
    /// <summary>Bound on Newton and bisection steps of one solution.</summary>
    public const int MaxIterations = 100;

    /// <summary>Time tolerance of the solution, physics time.</summary>
    public const double TimeTolerance = 1e-6;

    /// <summary>|α| below which the starting guess is the parabolic one (physics length⁻¹).</summary>
    private const double ParabolicAlpha = 1e-6;

    /// <summary>Reference position relative to the centre.</summary>
    public readonly Vector3d r0;

    /// <summary>Reference velocity relative to the centre.</summary>
    public readonly Vector3d v0;

    /// <summary>Gravitational parameter of the centre (physics mass, G = 1).</summary>
    public readonly double mu;

    /// <summary>|r0|.</summary>
    public readonly double magr0;

    /// <summary>r0·v0.</summary>
    public readonly double rdotv;

    /// <summary>Specific mechanical energy ½|v0|² − mu/|r0|.</summary>
    public readonly double sme;

    /// <summary>Reciprocal semi-major axis −2·sme/mu: positive for an ellipse, negative for a hyperbola.</summary>
    public readonly double alpha;

    /// <summary>Period from the exact 2π; NaN unless the orbit is bound.</summary>
    public readonly double period;

    private readonly double sqrtMu;
    private readonly double sigma0;
    private readonly double semiLatus;

    public UniversalKepler(Vector3d r0, Vector3d v0, double mu)
    {
        this.r0 = r0;
        this.v0 = v0;
        this.mu = mu;
        magr0 = r0.magnitude;
        rdotv = Vector3d.Dot(r0, v0);
        sme = 0.5 * v0.sqrMagnitude - mu / magr0;
        alpha = -2.0 * sme / mu;
        sqrtMu = Math.Sqrt(mu);
        sigma0 = rdotv / sqrtMu;
        semiLatus = Vector3d.Cross(r0, v0).sqrMagnitude / mu;
        period = alpha > 0.0 ? OrbitUtils.ExactTwoPi / (sqrtMu * alpha * Math.Sqrt(alpha)) : double.NaN;
    }

    /// <summary>
    /// State relative to the centre <paramref name="dt"/> after the reference time (a negative dt propagates
    /// backwards). False when the solution did not meet the tolerance within the step bound; the outputs then
    /// hold the state of the last iterate, possibly NaN for degenerate input.
    /// </summary>
    public bool TryPropagate(double dt, out Vector3d r, out Vector3d v, out KeplerDiagnostics diagnostics)
    {
        if (dt == 0.0)
        {
            r = r0;
            v = v0;
            diagnostics = default;
            return true;
        }
        if (!double.IsFinite(dt))
        {
            r = v = new Vector3d(double.NaN, double.NaN, double.NaN);
            diagnostics = default;
            return false;
        }
        if (period > 0.0 && Math.Abs(dt) > period)
            dt %= period;

        bool converged = Solve(dt, out double chi, out int iterations, out double residual);
        double psi = chi * chi * alpha;
        OrbitUtils.FindC2C3(psi, out double c2, out double c3);
        double chi2 = chi * chi;
        double f = 1.0 - chi2 * c2 / magr0;
        double g = (sigma0 * chi2 * c2 + magr0 * chi * (1.0 - psi * c3)) / sqrtMu;
        r = f * r0 + g * v0;
        double magr = r.magnitude;
        double gdot = 1.0 - chi2 * c2 / magr;
        double fdot = sqrtMu * chi / (magr0 * magr) * (psi * c3 - 1.0);
        v = fdot * r0 + gdot * v0;
        double identity = f * gdot - fdot * g;
        diagnostics = new KeplerDiagnostics(iterations, residual, (identity - 1.0) / Math.Max(1.0, Math.Abs(f * gdot) + Math.Abs(fdot * g)));
        return converged;
    }

    /// <summary>Time in physics units that the universal variable <paramref name="chi"/> stands for, and dt/dχ = r/√mu.</summary>
    private double TimeOf(double chi, out double radius)
    {
        double psi = chi * chi * alpha;
        OrbitUtils.FindC2C3(psi, out double c2, out double c3);
        double chi2 = chi * chi;
        radius = chi2 * c2 + sigma0 * chi * (1.0 - psi * c3) + magr0 * (1.0 - psi * c2);
        return (chi2 * chi * c3 + sigma0 * chi2 * c2 + magr0 * chi * (1.0 - psi * c3)) / sqrtMu;
    }
}

/// <summary>How one universal-variable solution went: steps taken, time residual, Lagrange identity error.</summary>
/// <param name="Iterations">Steps taken.</param>
/// <param name="Residual">Time of the final iterate minus the requested time, physics time.</param>
/// <param name="Consistency">
/// f·ġ − ḟ·g − 1, which is 0 for an exact solution, divided by the size of its two products when they exceed 1
/// (far along an open orbit they grow with time and carry rounding of their own size).
/// </param>
public readonly record struct KeplerDiagnostics(int Iterations, double Residual, double Consistency);
