namespace Mechanics;

public partial struct Vector3d
{
    public static Vector3d operator +(Vector3d a, Vector3d b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static Vector3d operator -(Vector3d a, Vector3d b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    public static Vector3d operator -(Vector3d a) => new(-a.x, -a.y, -a.z);

    public static Vector3d operator *(Vector3d a, double d) => new(a.x * d, a.y * d, a.z * d);

    public static Vector3d operator *(double d, Vector3d a) => new(a.x * d, a.y * d, a.z * d);

    /// <summary>Component-wise division; no check for zero.</summary>
    public static Vector3d operator /(Vector3d a, double d) => new(a.x / d, a.y / d, a.z / d);

    public static double Dot(Vector3d a, Vector3d b) => a.x * b.x + a.y * b.y + a.z * b.z;

    /// <summary>The right-handed cross product.</summary>
    public static Vector3d Cross(Vector3d a, Vector3d b) =>
        new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);

    public readonly double magnitude => Math.Sqrt(x * x + y * y + z * z);

    public readonly double sqrMagnitude => x * x + y * y + z * z;

    public static double Magnitude(Vector3d a) => a.magnitude;

    /// <summary>The unit vector, or zero when the length is at most <see cref="kEpsilon"/>.</summary>
    public readonly Vector3d normalized => Normalize(this);

    /// <inheritdoc cref="normalized"/>
    public static Vector3d Normalize(Vector3d a)
    {
        double length = a.magnitude;
        return length > kEpsilon ? a / length : zero;
    }

    public static double Distance(Vector3d a, Vector3d b) => (a - b).magnitude;

    /// <summary>The part of <paramref name="v"/> along <paramref name="onNormal"/>; zero for a (near) zero normal.</summary>
    public static Vector3d Project(Vector3d v, Vector3d onNormal)
    {
        double sqr = Dot(onNormal, onNormal);
        return sqr < float.Epsilon ? zero : onNormal * Dot(v, onNormal) / sqr;
    }

    /// <summary>
    /// Angle between two directions in degrees, converted with <see cref="Mathd.Rad2Deg"/> (so a right angle is
    /// 90.0000007648485); a zero vector counts as perpendicular.
    /// </summary>
    public static double Angle(Vector3d from, Vector3d to) =>
        Math.Acos(Mathd.Clamp(Dot(from.normalized, to.normalized), -1.0, 1.0)) * Mathd.Rad2Deg;
}
