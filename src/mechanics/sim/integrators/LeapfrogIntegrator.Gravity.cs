namespace Mechanics;

public sealed partial class LeapfrogIntegrator
{
    /// <summary>
    /// Initial accelerations: every row set to the gravity of the pairs that take part (active, finite records;
    /// no pair of two massless bodies), without external accelerations; then the initial energy.
    /// </summary>
    public void PreEvolve(GravityState gravityState)
    {
        var records = gravityState.GetNbodyStates();
        Array.Clear(ax, 0, numBodies);
        Array.Clear(ay, 0, numBodies);
        Array.Clear(az, 0, numBodies);
        gravity.Gather(records, numBodies);
        if (forceDelegate is null)
        {
            gravity.Accumulate();
            for (int f = 0; f < gravity.count; f++)
            {
                int k = gravity.record[f];
                ax[k] += gravity.ax[f];
                ay[k] += gravity.ay[f];
                az[k] += gravity.az[f];
            }
        }
        else
        {
            AddLawGravity(records);
        }
        initialEnergy = NUtils.GetEnergy(numBodies, records);
    }

    /// <summary>
    /// Acceleration of the body just added at record <paramref name="n"/>: the pull of the bodies before it that
    /// take part in gravity (none when the new body itself is inactive or not finite; no massless pair). The
    /// bodies already present are not updated.
    /// </summary>
    public void PreEvolveForAdd(GravityState.NbodyState[] nbodyStates, int n)
    {
        double sx = 0.0, sy = 0.0, sz = 0.0;
        ref readonly var b = ref nbodyStates[n];
        bool takesPart = PairGravity.TakesPart(in b);
        for (int i = 0; i < n && takesPart; i++)
        {
            ref readonly var s = ref nbodyStates[i];
            if ((s.massless && b.massless) || !PairGravity.TakesPart(in s)) continue;
            rji[0] = b.r_x - s.r_x;
            rji[1] = b.r_y - s.r_y;
            rji[2] = b.r_z - s.r_z;
            if (forceDelegate is null)
            {
                double r2 = rji[0] * rji[0] + rji[1] * rji[1] + rji[2] * rji[2];
                double d = r2 * Math.Sqrt(r2) + EPSILON;
                sx -= s.m * rji[0] / d;
                sy -= s.m * rji[1] / d;
                sz -= s.m * rji[2] / d;
            }
            else
            {
                var f = forceDelegate.CalcAccelerationIJPerM(rji, i, n, nbodyStates);
                sx += s.m * f[0];
                sy += s.m * f[1];
                sz += s.m * f[2];
            }
        }
        ax[n] = sx;
        ay[n] = sy;
        az[n] = sz;
    }

    /// <summary>
    /// Adds the force law's pull over the gathered pairs (no pair of two massless bodies). Each pair is handed to
    /// the law in ascending record order, since a law may treat the lower index as the central body.
    /// </summary>
    private void AddLawGravity(GravityState.NbodyState[] records)
    {
        var law = forceDelegate!;
        var g = gravity;
        for (int f = 0; f < g.massiveCount; f++)
        {
            for (int h = f + 1; h < g.count; h++)
            {
                int lo = g.record[f], hi = g.record[h];
                if (lo > hi) (lo, hi) = (hi, lo);
                ref readonly var sl = ref records[lo];
                ref readonly var sh = ref records[hi];
                rji[0] = sh.r_x - sl.r_x;
                rji[1] = sh.r_y - sl.r_y;
                rji[2] = sh.r_z - sl.r_z;
                var res = law.CalcAccelerationIJPerM(rji, lo, hi, records);
                ax[lo] -= sh.m * res[0];
                ay[lo] -= sh.m * res[1];
                az[lo] -= sh.m * res[2];
                ax[hi] += sl.m * res[0];
                ay[hi] += sl.m * res[1];
                az[hi] += sl.m * res[2];
            }
        }
    }
}
