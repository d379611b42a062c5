namespace Mechanics;

public readonly partial struct UniversalKepler
{
    /// <summary>
    /// Finds χ with t(χ) = dt. t is strictly increasing in χ (its derivative is the radius over √mu), so every
    /// iterate narrows a bracket around the root. A Newton step is taken only when it stays inside the bracket
    /// and shrinks the residual fast enough; otherwise the bracket is bisected, or, while one side is still
    /// open, doubled out towards the root. Values the Stumpff functions overflow on count as too far.
    /// </summary>
    private bool Solve(double dt, out double chi, out int iterations, out double residual)
    {
        double lo = dt > 0.0 ? 0.0 : double.NegativeInfinity;
        double hi = dt > 0.0 ? double.PositiveInfinity : 0.0;
        double scale = Math.Max(sqrtMu * Math.Abs(dt) / magr0, 1e-300);
        chi = InitialGuess(dt);
        if (!(chi > lo && chi < hi)) chi = dt > 0.0 ? scale : -scale;
        residual = double.NaN;
        double lastStep = double.PositiveInfinity;

        for (iterations = 1; iterations <= MaxIterations; iterations++)
        {
            double time = TimeOf(chi, out double radius);
            residual = time - dt;
            if (double.IsFinite(residual) && Math.Abs(residual) < TimeTolerance) return true;

            if (!double.IsFinite(residual) || residual > 0.0) hi = chi;
            else lo = chi;

            double step = residual * sqrtMu / radius;
            double next = chi - step;
            // A Newton step below the resolution of χ: this is the root to machine precision.
            if (next == chi) return double.IsFinite(residual);
            bool bounded = double.IsFinite(lo) && double.IsFinite(hi);
            bool slow = bounded && Math.Abs(step) > 0.5 * Math.Abs(lastStep);
            if (!(next > lo && next < hi) || slow)
            {
                if (double.IsPositiveInfinity(hi)) next = Math.Max(2.0 * chi, scale);
                else if (double.IsNegativeInfinity(lo)) next = Math.Min(2.0 * chi, -scale);
                else next = 0.5 * (lo + hi);
            }
            // The bracket has shrunk to adjacent doubles.
            if (next == chi || next <= lo || next >= hi) return double.IsFinite(residual);
            lastStep = Math.Abs(next - chi);
            chi = next;
        }
        iterations = MaxIterations;
        return false;
    }

    /// <summary>Vallado's starting values with the true α: elliptic, hyperbolic, or Barker's for near-parabolic orbits.</summary>
    private double InitialGuess(double dt)
    {
        double guess;
        if (alpha >= ParabolicAlpha)
        {
            guess = sqrtMu * dt * alpha;
            if (Math.Abs(alpha - 1.0) <= 1e-6) guess *= 0.97;
            return guess;
        }
        if (alpha <= -ParabolicAlpha)
        {
            double a = 1.0 / alpha;
            double s = Mathd.Sign(dt);
            guess = s * Math.Sqrt(-a) * Math.Log(-2.0 * mu * alpha * dt
                / (rdotv + s * Math.Sqrt(-mu * a) * (1.0 - magr0 * alpha)));
            if (double.IsFinite(guess)) return guess;
        }
        return ParabolicGuess(dt);
    }

    /// <summary>Barker's solution for the parabola of the same angular momentum; NaN for a radial state.</summary>
    private double ParabolicGuess(double dt)
    {
        double p = semiLatus;
        double s = 0.5 * (0.5 * Math.PI - Math.Atan(3.0 * Math.Sqrt(mu / (p * p * p)) * dt));
        double w = Math.Atan(Math.Cbrt(Math.Tan(s)));
        return Math.Sqrt(p) * 2.0 / Math.Tan(2.0 * w);
    }
}
