using System.Numerics;

namespace Platform;

public static partial class Vectors
{
    /// <summary>The unit vector along <paramref name="v"/>, or zero when it is shorter than <see cref="ZeroLength"/>.</summary>
    public static Vector2 Normalized(this Vector2 v)
    {
        float len = v.Length();
        return len > ZeroLength ? v / len : Vector2.Zero;
    }

    /// <summary>The unsigned angle between two directions in the plane, in [0, 180]; 0 when either is zero.</summary>
    public static float Angle(Vector2 from, Vector2 to) => MathF.Abs(SignedAngle(from, to));

    /// <summary>The angle from <paramref name="from"/> to <paramref name="to"/> in [−180, 180], positive counter-clockwise
    /// (from +x towards +y); 0 when either is zero.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        if (from.LengthSquared() * to.LengthSquared() < ZeroLength * ZeroLength * ZeroLength * ZeroLength) return 0f;
        float cross = from.X * to.Y - from.Y * to.X;
        return MathF.Atan2(cross, Vector2.Dot(from, to)) * Rotations.Rad2Deg;
    }

    /// <summary>Moves <paramref name="current"/> straight towards <paramref name="target"/> by at most <paramref name="maxDistance"/>.</summary>
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance)
    {
        var d = target - current;
        float len = d.Length();
        return len <= maxDistance || len == 0f ? target : current + d / len * maxDistance;
    }

    /// <summary><paramref name="v"/> shortened to <paramref name="maxLength"/> when it is longer.</summary>
    public static Vector2 ClampMagnitude(Vector2 v, float maxLength)
    {
        float sq = v.LengthSquared();
        return sq > maxLength * maxLength ? v * (maxLength / MathF.Sqrt(sq)) : v;
    }

    /// <summary>Interpolates from <paramref name="a"/> to <paramref name="b"/>, with <paramref name="t"/> clamped to [0, 1].</summary>
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
