using System.Globalization;
using System.Numerics;

namespace Mechanics;

/// <summary>
/// Double-precision 3-vector of the simulation: every position, velocity and acceleration the integrators
/// and orbit code hold is one. A plain value type (copied on assignment) with allocation-free operations;
/// the conversions to and from <see cref="Vector3"/> are the only places where precision changes.
/// </summary>
public partial struct Vector3d
{
    /// <summary>Length at or below which normalisation gives the zero vector; single precision on purpose.</summary>
    public const float kEpsilon = 1e-5f;

    public double x;
    public double y;
    public double z;

    public Vector3d(double x, double y, double z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    /// <summary>Widens each single-precision component.</summary>
    public Vector3d(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public Vector3d(Vector3 v)
        : this(v.X, v.Y, v.Z)
    {
    }

    /// <summary>Elements 0, 1 and 2 of <paramref name="array"/>; a shorter array is an index error.</summary>
    public Vector3d(ref double[] array)
        : this(array[0], array[1], array[2])
    {
    }

    /// <summary>(0, 0, 0).</summary>
    public static Vector3d zero => default;

    /// <summary>x, y or z for 0, 1 or 2.</summary>
    /// <exception cref="IndexOutOfRangeException">Any other index.</exception>
    public double this[int i]
    {
        readonly get => i switch
        {
            0 => x,
            1 => y,
            2 => z,
            _ => throw new IndexOutOfRangeException("Invalid index!"),
        };
        set
        {
            switch (i)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                default: throw new IndexOutOfRangeException("Invalid Vector3d index!");
            }
        }
    }

    /// <summary>Each component rounded to single precision (values beyond its range become infinite).</summary>
    public readonly Vector3 ToVector3() => new((float)x, (float)y, (float)z);

    /// <summary>A new array {x, y, z}.</summary>
    public readonly double[] ToDoubleArray() => [x, y, z];

    public override readonly string ToString() =>
        "(" + x.ToString(CultureInfo.InvariantCulture) + " , " + y.ToString(CultureInfo.InvariantCulture) + " , "
        + z.ToString(CultureInfo.InvariantCulture) + ")";
}
