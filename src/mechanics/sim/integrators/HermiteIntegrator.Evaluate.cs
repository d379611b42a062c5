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
        pairs.Gather(nb, numBodies, activeOnly: true);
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
        // Relative rest gives infinity, which does not lower the minimum.
        double collEst = r2 * r2 / (v2 * v2);
        if (collEst < coll_time_q) coll_time_q = collEst;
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
    /// A force law's pair: the pull on i per unit m_j is A = −f(rji); its time derivative for a central law of
    /// magnitude g is (r̂·v)·g'(r)·r̂ + g(r)/r·(v − (r̂·v)·r̂), where the law's jerk operation gives g'(r)·r̂ and
    /// g(r) = A·r̂. A non-central part (J2) enters the acceleration only.
    /// </summary>
    private void AddLawPair(int i, int j, double mi, double mj, double r2, GravityState.NbodyState[] nb)
    {
        var law = forceDelegate!;
        var f = law.CalcAccelerationIJPerM(rji, i, j, nb);
        double ax = -f[0], ay = -f[1], az = -f[2];
        double r = Math.Sqrt(r2);
        double jx = 0, jy = 0, jz = 0;
        if (r > 0.0)
        {
            double ux = rji[0] / r, uy = rji[1] / r, uz = rji[2] / r;
            double rdot = ux * vji[0] + uy * vji[1] + uz * vji[2];
            double g = ax * ux + ay * uy + az * uz;
            var dg = law.CalcJerkIJPerM(rji, i, j, nb);
            jx = rdot * dg[0] + g / r * (vji[0] - rdot * ux);
            jy = rdot * dg[1] + g / r * (vji[1] - rdot * uy);
            jz = rdot * dg[2] + g / r * (vji[2] - rdot * uz);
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
