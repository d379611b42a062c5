namespace Mechanics;

/// <summary>Helpers shared by the force laws: the squared length and the scaled write into the result array.</summary>
internal static class ForceLaw
{
    [ThreadStatic]
    private static double[]? result;

    /// <summary>
    /// The 3-element result array of the calling thread, shared by every law on that thread. State copies
    /// evolved on worker threads share their law with the live state; each thread writing its own array keeps
    /// them apart without locks or per-call allocation.
    /// </summary>
    public static double[] Result => result ??= new double[3];

    public static double Length2(double[] r) => r[0] * r[0] + r[1] * r[1] + r[2] * r[2];

    /// <summary>result = s · r, returned.</summary>
    public static double[] Scaled(double[] result, double[] r, double s)
    {
        result[0] = r[0] * s;
        result[1] = r[1] * s;
        result[2] = r[2] * s;
        return result;
    }

    /// <summary>result = r / d, returned (division, so that a zero separation over a softened d gives zero).</summary>
    public static double[] Divided(double[] result, double[] r, double d)
    {
        result[0] = r[0] / d;
        result[1] = r[1] / d;
        result[2] = r[2] / d;
        return result;
    }
}
