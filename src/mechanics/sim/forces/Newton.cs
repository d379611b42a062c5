namespace Mechanics;

/// <summary>The softened Newtonian results shared by the laws built on 1/r².</summary>
internal static class Newton
{
    public const double EPSILON = 0.0001;

    /// <summary>−rji / (r·r² + ε).</summary>
    public static double[] Pair(double[] result, double[] rji)
    {
        double r2 = ForceLaw.Length2(rji);
        return ForceLaw.Divided(result, rji, -(Math.Sqrt(r2) * r2 + EPSILON));
    }

    /// <summary>+rji / (r·r² + ε).</summary>
    public static double[] Particle(double[] result, double[] rji)
    {
        double r2 = ForceLaw.Length2(rji);
        return ForceLaw.Divided(result, rji, Math.Sqrt(r2) * r2 + EPSILON);
    }

    /// <summary>−2·rji / ((r²)² + ε).</summary>
    public static double[] Jerk(double[] result, double[] rji)
    {
        double r2 = ForceLaw.Length2(rji);
        double d = r2 * r2 + EPSILON;
        result[0] = -2.0 * rji[0] / d;
        result[1] = -2.0 * rji[1] / d;
        result[2] = -2.0 * rji[2] / d;
        return result;
    }
}
