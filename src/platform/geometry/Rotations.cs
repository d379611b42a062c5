using System.Numerics;

namespace Platform;

/// <summary>
/// Rotations on <see cref="Quaternion"/> in the platform's axes: left-handed, y up, z forward.
/// Angles are in degrees. Euler angles apply z, then x, then y. A product a * b applies b first.
/// The all-zero quaternion (an unset field) is treated as the identity everywhere.
/// </summary>
public static partial class Rotations
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Rotates <paramref name="v"/> by <paramref name="q"/>; the zero quaternion leaves it unchanged.</summary>
    public static Vector3 Rotate(this Quaternion q, Vector3 v)
    {
        // v' = v + 2w(u x v) + 2 u x (u x v): exact for unit q, and v itself for q = 0.
        var u = new Vector3(q.X, q.Y, q.Z);
        var t = 2f * Vector3.Cross(u, v);
        return v + q.W * t + Vector3.Cross(u, t);
    }

    /// <summary>The identity for the zero quaternion, else <paramref name="q"/> itself.</summary>
    public static Quaternion OrIdentity(this Quaternion q) =>
        q.X == 0f && q.Y == 0f && q.Z == 0f && q.W == 0f ? Quaternion.Identity : q;

    /// <summary>Rotation by <paramref name="degrees"/> about <paramref name="axis"/> (any length; zero gives identity).</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        float len = axis.Length();
        if (len < 1e-12f) return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(axis / len, degrees * Deg2Rad);
    }

    /// <summary>Rotation from Euler angles in degrees: about z first, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        AngleAxis(y, Vector3.UnitY) * AngleAxis(x, Vector3.UnitX) * AngleAxis(z, Vector3.UnitZ);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>Euler angles in degrees, each in [0, 360), such that <see cref="Euler(Vector3)"/> gives back the rotation.</summary>
    public static Vector3 ToEuler(this Quaternion q)
    {
        q = Quaternion.Normalize(q.OrIdentity());
        // Matrix of q (column vectors): m[row, col]; for R = Ry * Rx * Rz,
        // m12 = -sin x, m10 = cos x sin z, m11 = cos x cos z. z comes from m10 and m11; then
        // R * Rz(-z) = Ry * Rx gives x and y from entries of unit size, so that near the poles, where
        // z is poorly defined, y still makes up for whatever z was found.
        float x = q.X, y = q.Y, z = q.Z, w = q.W;
        float m00 = 1f - 2f * (y * y + z * z), m01 = 2f * (x * y - w * z);
        float m10 = 2f * (x * y + w * z), m11 = 1f - 2f * (x * x + z * z), m12 = 2f * (y * z - w * x);
        float m20 = 2f * (x * z - w * y), m21 = 2f * (y * z + w * x);
        // Gimbal lock (pitch of ±90°): only y ∓ z is defined; put it all into y.
        float ez = m10 * m10 + m11 * m11 < 1e-12f ? 0f : MathF.Atan2(m10, m11);
        float sz = MathF.Sin(ez), cz = MathF.Cos(ez);
        float ex = MathF.Atan2(-m12, m10 * sz + m11 * cz);
        float ey = MathF.Atan2(-(m20 * cz - m21 * sz), m00 * cz - m01 * sz);
        return new Vector3(Wrap360(ex * Rad2Deg), Wrap360(ey * Rad2Deg), Wrap360(ez * Rad2Deg));
    }

    /// <summary>The shortest rotation taking direction <paramref name="from"/> onto <paramref name="to"/>:
    /// identity when either is zero, a half turn about a perpendicular axis when they are opposite.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        float lf = from.Length(), lt = to.Length();
        if (lf < 1e-12f || lt < 1e-12f) return Quaternion.Identity;
        var a = from / lf;
        var b = to / lt;
        float d = Vector3.Dot(a, b);
        if (d > 1f - 1e-7f) return Quaternion.Identity;
        if (d < -1f + 1e-7f)
        {
            var axis = Vector3.Cross(Vector3.UnitX, a);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Vector3.UnitY, a);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var c = Vector3.Cross(a, b);
        var q = new Quaternion(c.X, c.Y, c.Z, 1f + d);
        return Quaternion.Normalize(q);
    }

    /// <summary>Rotation whose z axis points along <paramref name="forward"/> and whose y axis is as near
    /// <paramref name="up"/> as possible; identity for a zero forward.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f)
        {
            // Up parallel to forward: any perpendicular will do.
            return FromTo(Vector3.UnitZ, f);
        }
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // Columns r, u, f form the rotation matrix; System.Numerics matrices are row-vector, so rows here.
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>The angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // Half the angle of the relative turn from atan2 of its sine and cosine parts: acos of the dot
        // product would lose all precision below about 0.05 degrees in single precision.
        var rel = Quaternion.Conjugate(Quaternion.Normalize(a.OrIdentity())) * Quaternion.Normalize(b.OrIdentity());
        float sin = new Vector3(rel.X, rel.Y, rel.Z).Length();
        return 2f * MathF.Atan2(sin, MathF.Abs(rel.W)) * Rad2Deg;
    }

    /// <summary>Wraps an angle in degrees into [0, 360).</summary>
    public static float Wrap360(float degrees)
    {
        float r = degrees % 360f;
        if (r < 0f) r += 360f;
        return r >= 360f ? 0f : r;
    }
}
