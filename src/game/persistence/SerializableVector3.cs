using System.Globalization;
using System.Numerics;

namespace Game;

/// <summary>A saved vector: three single-precision fields, written as a JSON object with keys x, y, z.</summary>
public struct SerializableVector3
{
    public float x;
    public float y;
    public float z;

    public SerializableVector3(float rX, float rY, float rZ) => (x, y, z) = (rX, rY, rZ);

    /// <summary>All three fields are finite numbers.</summary>
    public readonly bool IsFinite => float.IsFinite(x) && float.IsFinite(y) && float.IsFinite(z);

    public static implicit operator Vector3(SerializableVector3 v) => new(v.x, v.y, v.z);

    public static implicit operator SerializableVector3(Vector3 v) => new(v.X, v.Y, v.Z);

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "[{0}, {1}, {2}]", x, y, z);
}
