namespace Mechanics;

public partial class HohmannXfer
{
    /// <summary>
    /// Physics-time offsets from the moment of planning of the first <paramref name="numWindows"/> departures for a
    /// rendezvous: the rendezvous wait of the two records, then one synodic period 2 pi / |n_from - n_to| after another
    /// (double precision from the records' periods). Records of equal period have no windows: a warning and zeros.
    /// </summary>
    public double[] LaunchTimes(int numWindows)
    {
        var times = new double[Math.Max(numWindows, 0)];
        if (fromOrbit is null || toOrbit is null || numWindows < 1) return times;
        double dn = Math.Abs(2.0 * Math.PI / fromOrbit.period - 2.0 * Math.PI / toOrbit.period);
        if (Math.Abs(fromOrbit.a - toOrbit.a) < OVConst.small || !(dn > 0) || !double.IsFinite(dn))
        {
            MechLog.Warning("Failed to find launch windows");
            return times;
        }
        double first = RendezvousWait(fromOrbit, toOrbit);
        double synodic = 2.0 * Math.PI / dn;
        for (int k = 0; k < numWindows; k++) times[k] = first + k * synodic;
        return times;
    }
}
