namespace Mechanics;

public sealed partial class HermiteIntegrator
{
    /// <summary>
    /// Accelerations, jerks and the collision time at the records' (predicted) state: external accelerations at
    /// the end time of the step, then every active pair except pairs of two massless bodies.
    /// </summary>
    public void Get_acc_jerk_pot_coll(GravityState gravityState, GravityState.NbodyState[] nb)
    {
        coll_time_q = double.MaxValue;
        for (int i = 0; i < numBodies; i++)
        {
            ref readonly var s = ref nb[i];
            var ext = externalAccel[i];
            for (int k = 0; k < 3; k++)
            {
                jerk[i, k] = 0.0;
                acc[i, k] = 0.0;
            }
            if (ext is not null && s.isActive && !s.isFixed)
            {
                double massKg = 0.0;
                var e = ext.acceleration(t_evolveStart + t_offset, gravityState, ref massKg);
                (acc[i, 0], acc[i, 1], acc[i, 2]) = (e[0], e[1], e[2]);
            }
        }
        pairs.Gather(nb, numBodies);
        for (int f = 0; f < pairs.massiveCount; f++)
        {
            for (int g = f + 1; g < pairs.count; g++)
            {
                int i = pairs.record[f], j = pairs.record[g];
                if (i > j) (i, j) = (j, i);
                AddPair(i, j, nb);
            }
        }
        if (numBodies >= 2) coll_time = Math.Sqrt(Math.Sqrt(coll_time_q));
    }

    private void AddPair(int i, int j, GravityState.NbodyState[] nb)
    {
        ref readonly var si = ref nb[i];
        ref readonly var sj = ref nb[j];
        (rji[0], rji[1], rji[2]) = (sj.r_x - si.r_x, sj.r_y - si.r_y, sj.r_z - si.r_z);
        (vji[0], vji[1], vji[2]) = (sj.v_x - si.v_x, sj.v_y - si.v_y, sj.v_z - si.v_z);
        double r2 = rji[0] * rji[0] + rji[1] * rji[1] + rji[2] * rji[2];
        double v2 = vji[0] * vji[0] + vji[1] * vji[1] + vji[2] * vji[2];
        if (forceDelegate is null) AddNewtonPair(i, j, si.m, sj.m, r2);
        else AddLawPair(i, j, si.m, sj.m, r2, nb);
        // Only a positive, finite r⁴/v⁴ counts: relative rest gives infinity and coincident bodies 0 or 0/0,
        // and either would wreck the step that follows from the minimum.
        double collEst = r2 * r2 / (v2 * v2);
        if (collEst > 0.0 && collEst < coll_time_q) coll_time_q = collEst;
    }

    /// <summary>Built-in softened gravity: da = rji/r³, dj = (vji − 3(rji·vji)/r² rji)/r³.</summary>
    private void AddNewtonPair(int i, int j, double mi, double mj, double r2)
    {
        double rv_r2 = (rji[0] * vji[0] + rji[1] * vji[1] + rji[2] * vji[2]) / (r2 + EPSILON);
        double r3 = Math.Sqrt(r2) * r2 + EPSILON;
        for (int k = 0; k < 3; k++)
        {
            double da = rji[k] / r3;
            double dj = (vji[k] - 3.0 * rv_r2 * rji[k]) / r3;
            acc[i, k] += mj * da;
            acc[j, k] -= mi * da;
            jerk[i, k] += mj * dj;
            jerk[j, k] -= mi * dj;
        }
    }

    /// <summary>
    /// Relative displacement of the central difference, as a fraction of the separation: about the cube root
    /// of the double-precision rounding, where truncation (∝ δ²) and cancellation (∝ 1/δ) errors balance.
    /// </summary>
    private const double JerkDelta = 1e-5;

    /// <summary>
    /// A force law's pair: the pull on i per unit m_j is A = −f(rji). Its time derivative along the relative
    /// motion, −(f(rji + h·vji) − f(rji − h·vji)) / 2h with h·|vji| = <see cref="JerkDelta"/>·r, is the jerk;
    /// a central difference of the pair operation itself serves every law, non-central terms (J2) included.
    /// Bodies at relative rest or coincident have no jerk.
    /// </summary>
    private void AddLawPair(int i, int j, double mi, double mj, double r2, GravityState.NbodyState[] nb)
    {
        var law = forceDelegate!;
        var f = law.CalcAccelerationIJPerM(rji, i, j, nb);
        double ax = -f[0], ay = -f[1], az = -f[2];
        double jx = 0, jy = 0, jz = 0;
        double speed = Math.Sqrt(vji[0] * vji[0] + vji[1] * vji[1] + vji[2] * vji[2]);
        double h = JerkDelta * Math.Sqrt(r2) / speed;
        if (h > 0.0 && double.IsFinite(h))
        {
            for (int k = 0; k < 3; k++) rjiShift[k] = rji[k] + h * vji[k];
            f = law.CalcAccelerationIJPerM(rjiShift, i, j, nb);
            double fx = f[0], fy = f[1], fz = f[2];
            for (int k = 0; k < 3; k++) rjiShift[k] = rji[k] - h * vji[k];
            f = law.CalcAccelerationIJPerM(rjiShift, i, j, nb);
            double inv2h = 1.0 / (2.0 * h);
            jx = (f[0] - fx) * inv2h;
            jy = (f[1] - fy) * inv2h;
            jz = (f[2] - fz) * inv2h;
        }
        acc[i, 0] += mj * ax;
        acc[i, 1] += mj * ay;
        acc[i, 2] += mj * az;
        acc[j, 0] -= mi * ax;
        acc[j, 1] -= mi * ay;
        acc[j, 2] -= mi * az;
        jerk[i, 0] += mj * jx;
        jerk[i, 1] += mj * jy;
        jerk[i, 2] += mj * jz;
        jerk[j, 0] -= mi * jx;
        jerk[j, 1] -= mi * jy;
        jerk[j, 2] -= mi * jz;
    }
}
