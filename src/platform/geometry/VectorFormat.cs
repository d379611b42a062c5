using System.Globalization;
using System.Numerics;

namespace Platform;

/// <summary>Text forms of vectors and rotations, always in the invariant culture.</summary>
public static class VectorFormat
{
    /// <summary>"(x, y, z)" with two decimals, like the engine's vector text.</summary>
    public static string Format(this Vector3 v, string number = "F2") => string.Create(CultureInfo.InvariantCulture,
        $"({v.X.ToString(number, CultureInfo.InvariantCulture)}, {v.Y.ToString(number, CultureInfo.InvariantCulture)}, {v.Z.ToString(number, CultureInfo.InvariantCulture)})");

    public static string Format(this Vector2 v, string number = "F2") => string.Create(CultureInfo.InvariantCulture,
        $"({v.X.ToString(number, CultureInfo.InvariantCulture)}, {v.Y.ToString(number, CultureInfo.InvariantCulture)})");

    /// <summary>"(x, y, z, w)" with five decimals.</summary>
    public static string Format(this Quaternion q, string number = "F5") => string.Create(CultureInfo.InvariantCulture,
        $"({q.X.ToString(number, CultureInfo.InvariantCulture)}, {q.Y.ToString(number, CultureInfo.InvariantCulture)}, {q.Z.ToString(number, CultureInfo.InvariantCulture)}, {q.W.ToString(number, CultureInfo.InvariantCulture)})");
}
