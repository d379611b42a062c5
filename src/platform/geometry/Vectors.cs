using System.Numerics;

namespace Platform;

/// <summary>
/// Helpers on System.Numerics <see cref="Vector3"/> and <see cref="Vector2"/> that the framework lacks.
/// Angles are in degrees. Pure functions, safe on any thread, except the <c>SmoothDamp</c> overloads
/// without a time step, which read <see cref="Time.Delta"/> on the main thread.
/// </summary>
public static partial class Vectors
{
    /// <summary>Below this length a vector counts as zero: it has no direction.</summary>
    public const float ZeroLength = 1e-5f;

    /// <summary>The unit vector along <paramref name="v"/>, or zero when it is shorter than <see cref="ZeroLength"/>.</summary>
    public static Vector3 Normalized(this Vector3 v)
    {
        float len = v.Length();
        return len > ZeroLength ? v / len : Vector3.Zero;
    }

    /// <summary>The unsigned angle between two directions, in [0, 180]; 0 when either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        // atan2 of |a × b| and a · b stays accurate near 0 and 180, unlike acos of the dot product.
        float lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (lengths < ZeroLength * ZeroLength) return 0f;
        return MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Rotations.Rad2Deg;
    }

    /// <summary>The angle from <paramref name="from"/> to <paramref name="to"/>, in [−180, 180], positive when
    /// turning about <paramref name="axis"/> by it takes one onto the other (the platform's rotation sense).</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float angle = Angle(from, to);
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -angle : angle;
    }

    /// <summary>Moves <paramref name="current"/> in a straight line towards <paramref name="target"/> by at most
    /// <paramref name="maxDistance"/>, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var d = target - current;
        float len = d.Length();
        return len <= maxDistance || len == 0f ? target : current + d / len * maxDistance;
    }

    /// <summary><paramref name="v"/> shortened to <paramref name="maxLength"/> when it is longer.</summary>
    public static Vector3 ClampMagnitude(Vector3 v, float maxLength)
    {
        float sq = v.LengthSquared();
        return sq > maxLength * maxLength ? v * (maxLength / MathF.Sqrt(sq)) : v;
    }

    /// <summary>The part of <paramref name="v"/> along <paramref name="onNormal"/> (any length); zero for a zero normal.</summary>
    public static Vector3 Project(Vector3 v, Vector3 onNormal)
    {
        float sq = onNormal.LengthSquared();
        return sq < ZeroLength * ZeroLength ? Vector3.Zero : onNormal * (Vector3.Dot(v, onNormal) / sq);
    }

    /// <summary>The part of <paramref name="v"/> in the plane through the origin with normal <paramref name="planeNormal"/> (any length).</summary>
    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 planeNormal) => v - Project(v, planeNormal);

    /// <summary>Mirrors <paramref name="direction"/> off a surface with normal <paramref name="normal"/> (any
    /// length): the part along the normal changes sign.</summary>
    public static Vector3 Reflect(Vector3 direction, Vector3 normal) => direction - 2f * Project(direction, normal);

    /// <summary>Interpolates from <paramref name="a"/> to <paramref name="b"/>, with <paramref name="t"/> clamped to [0, 1].</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    /// <summary>
    /// Moves <paramref name="current"/> towards <paramref name="target"/> like a critically damped spring that
    /// takes about <paramref name="smoothTime"/> seconds to get there, never overshooting; keeps its state in
    /// <paramref name="velocity"/> (units a second). <paramref name="deltaTime"/> is the step in seconds and
    /// <paramref name="maxSpeed"/> caps the speed of approach.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime,
        float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        smoothTime = MathF.Max(1e-4f, smoothTime);
        if (deltaTime <= 0f) return current;
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // A Padé-style fit of exp(-x), accurate for the step sizes of a frame.
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = ClampMagnitude(current - target, maxSpeed * smoothTime);
        var goal = current - change;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var result = goal + (change + temp) * decay;
        // Arrived or passed: stop at the target instead of swinging back.
        if (Vector3.Dot(target - current, result - target) > 0f)
        {
            result = target;
            velocity = Vector3.Zero;
        }
        return result;
    }

    /// <summary><see cref="SmoothDamp(Vector3, Vector3, ref Vector3, float, float, float)"/> over this frame's
    /// <see cref="Time.Delta"/>; main thread only.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime) =>
        SmoothDamp(current, target, ref velocity, smoothTime, Time.Delta);
}
