using System.Globalization;
using System.Numerics;

namespace Game;

/// <summary>A saved rotation quaternion: four single-precision fields, a JSON object with keys x, y, z, w.</summary>
public struct SerializableQuaternion
{
    public float x;
    public float y;
    public float z;
    public float w;

    public SerializableQuaternion(float rX, float rY, float rZ, float rW) => (x, y, z, w) = (rX, rY, rZ, rW);

    /// <summary>All four fields are finite numbers.</summary>
    public readonly bool IsFinite => float.IsFinite(x) && float.IsFinite(y) && float.IsFinite(z) && float.IsFinite(w);

    /// <summary>Squared length; 0 is no rotation at all and cannot be restored.</summary>
    public readonly float LengthSquared => x * x + y * y + z * z + w * w;

    public static implicit operator Quaternion(SerializableQuaternion q) => new(q.x, q.y, q.z, q.w);

    public static implicit operator SerializableQuaternion(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "[{0}, {1}, {2}, {3}]", x, y, z, w);
}
