using System.Numerics;
using Jitter2.LinearMath;

namespace Platform;

/// <summary>Conversions between the platform's System.Numerics types and the physics engine's.</summary>
internal static class JitterConvert
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToV(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToQ(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>The linear part of a row-vector matrix as a column-vector engine matrix.</summary>
    public static JMatrix LinearPart(in Matrix4x4 m) =>
        new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, m.M13, m.M23, m.M33);

    /// <summary>A symmetric 3×3 tensor kept in the upper-left of a <see cref="Matrix4x4"/>.</summary>
    public static JSymmetricMatrix ToJSymmetric(in Matrix4x4 m) => new(m.M11, m.M12, m.M13, m.M22, m.M23, m.M33);
}
