namespace Mechanics;

public sealed partial class HermiteIntegrator
{
    /// <summary>
    /// Accelerations, jerks and the collision time at the records' (predicted) state: external accelerations at
    /// the end time of the step, then every active pair except pairs of two massless bodies, summed over the
    /// flat slots of the gathered bodies and added to the bodies' rows.
    /// </summary>
    public void Get_acc_jerk_pot_coll(GravityState gravityState, GravityState.NbodyState[] nb)
    {
        for (int i = 0; i < numBodies; i++)
        {
            ref readonly var s = ref nb[i];
            var ext = externalAccel[i];
            int row = 3 * i;
            jerk[row] = jerk[row + 1] = jerk[row + 2] = 0.0;
            acc[row] = acc[row + 1] = acc[row + 2] = 0.0;
            if (ext is not null && s.isActive && !s.isFixed)
            {
                double massKg = 0.0;
                var e = ext.acceleration(t_evolveStart + t_offset, gravityState, ref massKg);
                (acc[row], acc[row + 1], acc[row + 2]) = (e[0], e[1], e[2]);
            }
        }
        pairs.Gather(nb, numBodies);
        coll_time_q = forceDelegate is null ? pairs.AccumulateWithJerk(EPSILON) : AddLawPairs(nb);
        var p = pairs;
        for (int f = 0; f < p.count; f++)
        {
            int row = 3 * p.record[f];
            acc[row] += p.ax[f];
            acc[row + 1] += p.ay[f];
            acc[row + 2] += p.az[f];
            jerk[row] += p.jx[f];
            jerk[row + 1] += p.jy[f];
            jerk[row + 2] += p.jz[f];
        }
        if (numBodies >= 2) coll_time = Math.Sqrt(Math.Sqrt(coll_time_q));
    }

    /// <summary>
    /// Relative displacement of the central difference, as a fraction of the separation: about the cube root
    /// of the double-precision rounding, where truncation (∝ δ²) and cancellation (∝ 1/δ) errors balance.
    /// </summary>
    private const double JerkDelta = 1e-5;

    /// <summary>
    /// A force law's pairs over the gathered slots, each handed to the law in ascending record order (a law may
    /// treat the lower index as the central body). The pull on i per unit m_j is A = −f(rji). Its time
    /// derivative along the relative motion, −(f(rji + h·vji) − f(rji − h·vji)) / 2h with
    /// h·|vji| = <see cref="JerkDelta"/>·r, is the jerk; a central difference of the pair operation itself serves
    /// every law, non-central terms (J2) included. Bodies at relative rest or coincident have no jerk. Returns
    /// the smallest positive r⁴/v⁴ over the pairs.
    /// </summary>
    private double AddLawPairs(GravityState.NbodyState[] nb)
    {
        var law = forceDelegate!;
        var p = pairs;
        double q = double.MaxValue;
        for (int f = 0; f < p.massiveCount; f++)
        {
            for (int g = f + 1; g < p.count; g++)
            {
                int lo = f, hi = g;
                if (p.record[lo] > p.record[hi]) (lo, hi) = (hi, lo);
                int i = p.record[lo], j = p.record[hi];
                (rji[0], rji[1], rji[2]) = (p.x[hi] - p.x[lo], p.y[hi] - p.y[lo], p.z[hi] - p.z[lo]);
                (vji[0], vji[1], vji[2]) = (p.vx[hi] - p.vx[lo], p.vy[hi] - p.vy[lo], p.vz[hi] - p.vz[lo]);
                double r2 = rji[0] * rji[0] + rji[1] * rji[1] + rji[2] * rji[2];
                double v2 = vji[0] * vji[0] + vji[1] * vji[1] + vji[2] * vji[2];
                var a = law.CalcAccelerationIJPerM(rji, i, j, nb);
                double ax = -a[0], ay = -a[1], az = -a[2];
                double jx = 0, jy = 0, jz = 0;
                double h = JerkDelta * Math.Sqrt(r2) / Math.Sqrt(v2);
                if (h > 0.0 && double.IsFinite(h))
                {
                    for (int k = 0; k < 3; k++) rjiShift[k] = rji[k] + h * vji[k];
                    a = law.CalcAccelerationIJPerM(rjiShift, i, j, nb);
                    double fx = a[0], fy = a[1], fz = a[2];
                    for (int k = 0; k < 3; k++) rjiShift[k] = rji[k] - h * vji[k];
                    a = law.CalcAccelerationIJPerM(rjiShift, i, j, nb);
                    double inv2h = 1.0 / (2.0 * h);
                    jx = (a[0] - fx) * inv2h;
                    jy = (a[1] - fy) * inv2h;
                    jz = (a[2] - fz) * inv2h;
                }
                double mi = p.m[lo], mj = p.m[hi];
                p.ax[lo] += mj * ax;
                p.ay[lo] += mj * ay;
                p.az[lo] += mj * az;
                p.ax[hi] -= mi * ax;
                p.ay[hi] -= mi * ay;
                p.az[hi] -= mi * az;
                p.jx[lo] += mj * jx;
                p.jy[lo] += mj * jy;
                p.jz[lo] += mj * jz;
                p.jx[hi] -= mi * jx;
                p.jy[hi] -= mi * jy;
                p.jz[hi] -= mi * jz;
                // Only a positive, finite r⁴/v⁴ counts: relative rest gives infinity and coincident bodies 0 or 0/0,
                // and either would wreck the step that follows from the minimum.
                double est = r2 * r2 / (v2 * v2);
                if (est > 0.0 && est < q) q = est;
            }
        }
        return q;
    }
}
