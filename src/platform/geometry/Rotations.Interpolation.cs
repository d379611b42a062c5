using System.Numerics;

namespace Platform;

public static partial class Rotations
{
    /// <summary>The rotation that undoes <paramref name="q"/> (normalised first; the zero quaternion gives the identity).</summary>
    public static Quaternion Inverse(Quaternion q) => Quaternion.Conjugate(Quaternion.Normalize(q.OrIdentity()));

    /// <summary>Turns from <paramref name="a"/> to <paramref name="b"/> at constant angular speed along the shorter
    /// way, with <paramref name="t"/> clamped to [0, 1].</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) =>
        SlerpUnclamped(a, b, Math.Clamp(t, 0f, 1f));

    /// <summary>As <see cref="Slerp"/>, but <paramref name="t"/> outside [0, 1] turns on past either end.</summary>
    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        a = Quaternion.Normalize(a.OrIdentity());
        b = Quaternion.Normalize(b.OrIdentity());
        if (Quaternion.Dot(a, b) < 0f) b = -b;
        // Relative turn a → b as an angle about an axis, scaled by t: exact for any t, unlike the
        // sin-weighted blend that System.Numerics uses, which only holds in [0, 1].
        var rel = Quaternion.Normalize(Quaternion.Conjugate(a) * b);
        float half = MathF.Acos(Math.Clamp(rel.W, -1f, 1f));
        float s = MathF.Sin(half);
        if (s < 1e-6f) return Quaternion.Normalize(Quaternion.Lerp(a, b, t));
        var axis = new Vector3(rel.X, rel.Y, rel.Z) / s;
        return Quaternion.Normalize(a * Quaternion.CreateFromAxisAngle(axis, 2f * half * t));
    }

    /// <summary>Turns <paramref name="from"/> towards <paramref name="to"/> by at most <paramref name="maxDegrees"/>,
    /// never past it.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        if (angle < 1e-4f) return Quaternion.Normalize(to.OrIdentity());
        return SlerpUnclamped(from, to, MathF.Min(1f, maxDegrees / angle));
    }
}
