namespace Mechanics;

/// <summary>
/// Double-precision scalar functions and constants of the simulation. The angle constants are the
/// seven-digit values the orbit code is built on, not full-precision ones; there is deliberately no maximum.
/// </summary>
public static class Mathd
{
    /// <summary>π to seven digits; results differ from full precision in the seventh significant digit.</summary>
    public const double PI = 3.141593;

    /// <summary>Radians per degree, seven digits.</summary>
    public const double Deg2Rad = 0.01745329;

    /// <summary>Degrees per radian, seven digits.</summary>
    public const double Rad2Deg = 57.29578;

    public const double Infinity = double.PositiveInfinity;

    public const double NegativeInfinity = double.NegativeInfinity;

    public static double Sin(double d) => Math.Sin(d);

    public static double Cos(double d) => Math.Cos(d);

    public static double Tan(double d) => Math.Tan(d);

    public static double Asin(double d) => Math.Asin(d);

    public static double Acos(double d) => Math.Acos(d);

    public static double Atan(double d) => Math.Atan(d);

    /// <summary>Angle of the point (x, y), −π..π.</summary>
    public static double Atan2(double y, double x) => Math.Atan2(y, x);

    public static double Sqrt(double d) => Math.Sqrt(d);

    public static double Abs(double d) => Math.Abs(d);

    public static double Pow(double d, double p) => Math.Pow(d, p);

    public static double Exp(double d) => Math.Exp(d);

    /// <summary>Natural logarithm.</summary>
    public static double Log(double d) => Math.Log(d);

    public static double Floor(double d) => Math.Floor(d);

    /// <summary>a when a &lt; b, else b (so a NaN first argument gives b).</summary>
    public static double Min(double a, double b) => a < b ? a : b;

    /// <summary>−1 for a negative value, else 1 (0 and NaN give 1).</summary>
    public static double Sign(double d) => d < 0.0 ? -1.0 : 1.0;

    /// <summary>min below min, max above max, else the value (NaN passes through).</summary>
    public static double Clamp(double value, double min, double max) =>
        value < min ? min : value > max ? max : value;
}
