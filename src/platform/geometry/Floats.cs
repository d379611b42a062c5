namespace Platform;

/// <summary>
/// Single-precision helpers that <see cref="MathF"/> and <see cref="Math"/> lack. Angles are in degrees.
/// Pure functions, safe on any thread.
/// </summary>
public static class Floats
{
    /// <summary>Interpolates from <paramref name="a"/> to <paramref name="b"/>, with <paramref name="t"/> clamped to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    /// <summary>Interpolates or extrapolates along the line through <paramref name="a"/> and <paramref name="b"/>.</summary>
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Where <paramref name="value"/> lies between <paramref name="a"/> and <paramref name="b"/>, clamped
    /// to [0, 1]; 0 when the two ends are equal.</summary>
    public static float InverseLerp(float a, float b, float value) =>
        a == b ? 0f : Math.Clamp((value - a) / (b - a), 0f, 1f);

    /// <summary>Moves <paramref name="current"/> towards <paramref name="target"/> by at most
    /// <paramref name="maxDelta"/>, never past it; a negative step moves away.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        float d = target - current;
        return MathF.Abs(d) <= maxDelta ? target : current + MathF.Sign(d) * maxDelta;
    }

    /// <summary>Eases from <paramref name="from"/> to <paramref name="to"/>: <paramref name="t"/> is clamped to
    /// [0, 1] and shaped by 3t² − 2t³, so that the motion starts and ends with zero slope.</summary>
    public static float SmoothStep(float from, float to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        t = t * t * (3f - 2f * t);
        return from + (to - from) * t;
    }

    /// <summary><paramref name="t"/> wrapped into [0, <paramref name="length"/>): a modulo that is never negative.</summary>
    public static float Repeat(float t, float length)
    {
        float r = t - MathF.Floor(t / length) * length;
        return r >= length ? 0f : Math.Clamp(r, 0f, length);
    }

    /// <summary>Goes from 0 up to <paramref name="length"/> and back as <paramref name="t"/> grows, period 2 × length.</summary>
    public static float PingPong(float t, float length)
    {
        t = Repeat(t, length * 2f);
        return length - MathF.Abs(t - length);
    }

    /// <summary>The shortest signed difference from angle <paramref name="current"/> to <paramref name="target"/>, in (−180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        float d = Repeat(target - current, 360f);
        return d > 180f ? d - 360f : d;
    }

    /// <summary>True when two values differ by no more than a few units of their magnitude's precision
    /// (at least <see cref="float.Epsilon"/> × 8 near zero).</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
