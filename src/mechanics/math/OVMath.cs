namespace Mechanics;

/// <summary>Hyperbolic functions, the cotangent and frame rotations about one axis, in double precision.</summary>
public static class OVMath
{
    /// <summary>1 / tan x; NaN where |tan x| &lt; 1e-8.</summary>
    public static double Cot(double x)
    {
        double t = Math.Tan(x);
        return Math.Abs(t) < 1e-8 ? double.NaN : 1.0 / t;
    }

    /// <summary>ln(√(x² − 1) + x); NaN below 1.</summary>
    public static double Acosh(double x) => Math.Log(Math.Sqrt(x * x - 1.0) + x);

    public static double Asinh(double x) => Math.Log(Math.Sqrt(x * x + 1.0) + x);

    public static double Sinh(double x) => (Math.Exp(x) - Math.Exp(-x)) / 2.0;

    public static double Cosh(double x) => (Math.Exp(x) + Math.Exp(-x)) / 2.0;

    /// <summary>Rotation of the frame (not the vector) about the x axis by <paramref name="angleRad"/>.</summary>
    public static Vector3d Rot1(Vector3d v, double angleRad)
    {
        double c = Math.Cos(angleRad), s = Math.Sin(angleRad);
        return new Vector3d(v.x, v.y * c + v.z * s, v.z * c - v.y * s);
    }

    /// <summary>Rotation of the frame (not the vector) about the z axis by <paramref name="angleRad"/>.</summary>
    public static Vector3d Rot3(Vector3d v, double angleRad)
    {
        double c = Math.Cos(angleRad), s = Math.Sin(angleRad);
        return new Vector3d(v.x * c + v.y * s, v.y * c - v.x * s, v.z);
    }
}
