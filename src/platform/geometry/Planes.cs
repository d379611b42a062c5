using System.Numerics;

namespace Platform;

/// <summary>
/// Helpers on System.Numerics <see cref="Plane"/>: the points p with Normal · p + D = 0, the normal of unit
/// length. The side the normal points to is the positive side. Pure functions, safe on any thread.
/// </summary>
public static class Planes
{
    /// <summary>The plane through <paramref name="point"/> facing <paramref name="normal"/> (any non-zero length;
    /// a zero normal gives +y).</summary>
    public static Plane FromNormalAndPoint(Vector3 normal, Vector3 point)
    {
        var n = normal.Normalized();
        if (n == Vector3.Zero) n = Vector3.UnitY;
        return new Plane(n, -Vector3.Dot(n, point));
    }

    /// <summary>The plane through three points, its normal along (b − a) × (c − a); in the platform's left-handed
    /// axes that is the side from which a, b, c run clockwise. Collinear points give the plane through a facing +y.</summary>
    public static Plane FromPoints(Vector3 a, Vector3 b, Vector3 c) => FromNormalAndPoint(Vector3.Cross(b - a, c - a), a);

    /// <summary>Distance of <paramref name="point"/> from the plane, positive on the side the normal points to.</summary>
    public static float SignedDistance(this Plane plane, Vector3 point) => Vector3.Dot(plane.Normal, point) + plane.D;

    /// <summary>True when <paramref name="point"/> lies on the side the normal points to.</summary>
    public static bool IsOnPositiveSide(this Plane plane, Vector3 point) => plane.SignedDistance(point) > 0f;

    /// <summary>The point of the plane nearest to <paramref name="point"/>.</summary>
    public static Vector3 ClosestPoint(this Plane plane, Vector3 point) => point - plane.Normal * plane.SignedDistance(point);

    /// <summary>
    /// Where <paramref name="ray"/> meets the plane. True with the distance along the ray when it meets it ahead
    /// of its origin; false when it runs parallel (distance 0) or the plane lies behind (negative distance).
    /// </summary>
    public static bool Raycast(this Plane plane, Ray ray, out float distance)
    {
        float along = Vector3.Dot(plane.Normal, ray.Direction);
        float from = plane.SignedDistance(ray.Origin);
        if (MathF.Abs(along) < 1e-7f)
        {
            distance = 0f;
            return false;
        }
        distance = -from / along;
        return distance > 0f;
    }

    /// <summary>The same plane facing the other way.</summary>
    public static Plane Flipped(this Plane plane) => new(-plane.Normal, -plane.D);
}
