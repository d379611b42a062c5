namespace Mechanics;

/// <summary>
/// Per-thread result arrays of the extra accelerations: no allocation per integration step, and state copies
/// evolved on worker threads never share one.
/// </summary>
internal static class RocketScratch
{
    /// <summary>The thread's array for one kind of component, zeroed.</summary>
    public static double[] Zeroed(ref double[]? scratch)
    {
        scratch ??= new double[3];
        scratch[0] = scratch[1] = scratch[2] = 0;
        return scratch;
    }
}
