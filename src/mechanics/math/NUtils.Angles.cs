using System.Numerics;

namespace Mechanics;

public static partial class NUtils
{
    /// <summary>2π as the orbit code writes it, seven digits.</summary>
    private const double TwoPi7 = 6.283186;

    /// <summary>
    /// The angle brought into [0, 360) degrees. A tiny negative angle whose sum with 360 rounds to 360 gives 0,
    /// so the result never leaves the half-open turn.
    /// </summary>
    public static float DegreesMod360(float angle)
    {
        float mod = angle % 360f;
        if (mod < 0f) mod += 360f;
        return mod >= 360f ? 0f : mod;
    }

    /// <inheritdoc cref="DegreesMod360(float)"/>
    public static double DegreesMod360(double angle)
    {
        double mod = angle % 360.0;
        if (mod < 0.0) mod += 360.0;
        return mod >= 360.0 ? 0.0 : mod;
    }

    /// <summary>One correction toward (−180, 180] degrees: −360 above 180, +360 below −180.</summary>
    public static float DegreesPM180(float angle) =>
        angle > 180f ? angle - 360f : angle < -180f ? angle + 360f : angle;

    /// <summary>Remainder by 6.283186 radians, plus full-precision 2π for a negative angle.</summary>
    public static double AngleMod2Pi(double angle)
    {
        double mod = angle % TwoPi7;
        return angle < 0.0 ? mod + 2.0 * Math.PI : mod;
    }

    /// <summary>The forward angle in degrees from one direction to another.</summary>
    public static double AngleDeltaDegrees(double from, double to) =>
        from > to ? Math.Abs(360.0 - from) + to : to - from;

    /// <summary>The forward angle in radians from one direction to another (2π as 6.283186).</summary>
    public static double AngleDeltaRadians(double from, double to) =>
        from > to ? Math.Abs(TwoPi7 - from) + to : to - from;

    /// <summary>Whether two angles in degrees agree within <paramref name="error"/> modulo 360 (single precision).</summary>
    public static bool FloatEqualMod360(float a, float b, double error)
    {
        a = OneTurnCorrection(a);
        b = OneTurnCorrection(b);
        return Math.Abs(a - b) < error || Math.Abs(a + 360f - b) < error || Math.Abs(a - 360f - b) < error;
    }

    private static float OneTurnCorrection(float a) => a >= 360f ? a - 360f : a < 0f ? a + 360f : a;

    /// <summary>
    /// Angle from <paramref name="from"/> to <paramref name="to"/> in radians, 0 to 2π, counter-clockwise about
    /// <paramref name="normal"/>; single precision throughout.
    /// </summary>
    public static float AngleFullCircleRadians(Vector3 from, Vector3 to, Vector3 normal)
    {
        float d = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (d < 1e-15f) return 0f;
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / d, -1f, 1f)) * 57.29578f * 0.017453292f;
        var c = NormalizedOrZero(Vector3.Cross(from, to));
        var n = NormalizedOrZero(normal);
        return Vector3.Dot(c, n) < 0f ? 6.2831855f - angle : angle;
    }

    private static Vector3 NormalizedOrZero(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }
}
