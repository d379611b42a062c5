namespace Mechanics;

public sealed partial class AZTripleIntegrator
{
    /// <summary>Step-control targets, 0.04 to the powers 1 to 4 (1-based).</summary>
    private static readonly double[] ep = [0.0, 0.04, 0.0016, 6.4e-5, 2.56e-6];

    /// <summary>Half the substep counts of the extrapolation columns.</summary>
    private static readonly int[] halfCounts = [1, 2, 3, 4, 6, 8, 12, 16, 24, 32];

    /// <summary>Extrapolation work vectors, tableau [variable, column] and step-ratio table (1-based).</summary>
    private double[] ya = new double[18], yl = new double[18], ym = new double[18], dy = new double[18], dz = new double[18];
    private double[,] dt = new double[18, 8];
    private double[] d = new double[8];

    private void CloneExtrapolationArrays(AZTripleIntegrator from)
    {
        ya = (double[])from.ya.Clone();
        yl = (double[])from.yl.Clone();
        ym = (double[])from.ym.Clone();
        dy = (double[])from.dy.Clone();
        dz = (double[])from.dz.Clone();
        dt = (double[,])from.dt.Clone();
        d = (double[])from.d.Clone();
    }

    /// <summary>Shrink factor of a step whose extrapolation left the finite numbers (no error measure to size it by).</summary>
    private const double NonFiniteShrink = 0.01;

    /// <summary>Most halvings of a step that never converges before it fails (none happen on ordinary steps).</summary>
    private const int MaxHalvings = 40;

    /// <summary>
    /// How far the extrapolated time increment may move in the last column, relative to itself, for the step to
    /// count as converged. The time carries no error weight of its own; converged steps move it by well under
    /// 1e-6, while a pole of its rational extrapolation moves it by the order of the increment or sends it back.
    /// </summary>
    private const double TimeTolerance = 1e-4;

    /// <summary>
    /// One Bulirsch–Stoer step over regularised time: modified midpoint sequences with Gragg's smoothing and
    /// rational extrapolation. On success <paramref name="xx"/> advances by the step and <paramref name="h"/>
    /// becomes the proposal for the next; the physical time (the last variable) has then moved forward. A
    /// column that leaves the finite numbers is rejected and the step shrunk; after six rejections (or
    /// <see cref="MaxHalvings"/> halvings without convergence) h is 0 and <paramref name="yy"/> is restored.
    /// </summary>
    private void Difsy1(int nv, double epsilon, ref double h, ref double xx, double[] yy)
    {
        Array.Copy(yy, ya, nv + 1);
        Derqp(yy, dz);
        double a = 1.0;
        int reductions = 0, halvings = 0;
        while (true)
        {
            double xn = xx + h;
            bool b0 = false;
            bool restart = false;
            for (int j = 1; j <= 10 && !restart; j++)
            {
                int mj = halfCounts[j - 1];
                int jj = Math.Min(j, 7);
                if (b0) (d[2], d[4], d[6]) = (16.0 / 9.0, 64.0 / 9.0, 256.0 / 9.0);
                else (d[2], d[4], d[6]) = (2.25, 9.0, 36.0);
                if (j <= 7) d[jj] = mj * mj;
                else d[7] = 64.0;
                bool konv = jj > 3;
                double fs = Column(nv, h, mj, jj, yy, ref konv);
                // Comparisons with NaN are false: a non-finite column would otherwise pass as converged.
                bool finite = double.IsFinite(fs);
                if (!finite || fs != 0.0)
                {
                    double f = finite ? Math.Pow(ep[jj - 1] / fs, 1.0 / (2 * jj - 1)) : NonFiniteShrink;
                    double t = jj == 2 ? 0.0 : 0.7 * a;
                    if (!finite || (t <= f && f <= 0.7))
                    {
                        h *= f;
                        a = f;
                        if (++reductions >= 6)
                        {
                            h = 0.0;
                            Array.Copy(ya, yy, nv + 1);
                            return;
                        }
                        restart = true;
                        continue;
                    }
                    a = f;
                }
                if (konv)
                {
                    xx = xn;
                    h = a * h;
                    return;
                }
                d[3] = 4.0;
                d[5] = 16.0;
                b0 = !b0;
            }
            if (restart) continue;
            if (++halvings > MaxHalvings)
            {
                h = 0.0;
                Array.Copy(ya, yy, nv + 1);
                return;
            }
            h /= 2.0;
        }
    }

    /// <summary>
    /// One extrapolation column: a modified midpoint pass of 2·<paramref name="mj"/> substeps, then the rational
    /// extrapolation of every variable into <paramref name="yy"/>. Clears <paramref name="konv"/> where a
    /// variable has not converged (the time: see <see cref="TimeTolerance"/>); returns the column's weighted
    /// error measure (0 when not measured, NaN when a value is not finite).
    /// </summary>
    private double Column(int nv, double h, int mj, int jj, double[] yy, ref bool konv)
    {
        double g = h / (2 * mj);
        for (int i = 1; i <= nv; i++)
        {
            yl[i] = ya[i];
            ym[i] = ya[i] + g * dz[i];
        }
        for (int s = 0; s < 2 * mj - 1; s++)
        {
            Derqp(ym, dy);
            for (int i = 1; i <= nv; i++)
            {
                double u = yl[i] + 2.0 * g * dy[i];
                yl[i] = ym[i];
                ym[i] = u;
            }
        }
        itfac = 1;
        Derqp(ym, dy);
        double fs = 0.0;
        bool finite = true;
        for (int k = 1; k <= nv; k++)
        {
            double c = (ym[k] + yl[k] + g * dy[k]) / 2.0;
            double v = dt[k, 1];
            dt[k, 1] = c;
            double ta = c, w = 0.0;
            for (int l = 2; l <= jj; l++)
            {
                double b1 = d[l] * v;
                double b = b1 - c;
                w = c - v;
                double u = v;
                if (b != 0.0)
                {
                    b = w / b;
                    u = c * b;
                    c = b1 * b;
                }
                v = dt[k, l];
                dt[k, l] = u;
                ta += u;
            }
            double fy = k <= 8 ? Math.Abs(dy[k + 8]) / tfac : k <= nhalf2 ? Math.Abs(dy[k - 8]) / tfac : 0.0;
            if (konv && Math.Abs(fy * (yy[k] - ta)) > eps) konv = false;
            if (konv && k == n && !TimeConverged(yy[k], ta)) konv = false;
            if (jj >= 2 && jj <= 5) fs = Math.Max(fs, fy * Math.Abs(w));
            if (!double.IsFinite(ta)) finite = false;
            yy[k] = ta;
        }
        return finite ? fs : double.NaN;
    }

    /// <summary>
    /// The extrapolated physical time <paramref name="now"/> lies ahead of the step's start and moved by at most
    /// <see cref="TimeTolerance"/> of its increment since the previous column's <paramref name="before"/>.
    /// </summary>
    private bool TimeConverged(double before, double now)
    {
        double increment = now - ya[n];
        return increment > 0.0 && Math.Abs(now - before) <= TimeTolerance * increment;
    }
}
