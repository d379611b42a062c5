using Mechanics;

namespace Demos;

public sealed partial class LambertPorkchop
{
    /// <summary>n! for n = 0 … 13, the coefficients of the Stumpff derivative series: the library solver's table.</summary>
    public static readonly double[] factorial = LambertUniversal.factorial;

    /// <summary>n! for 0 ≤ n ≤ 13.</summary>
    public static double Factorial(int x) => factorial[x];

    /// <summary>
    /// Lambert's problem by universal variables (<see cref="LambertUniversal.Solve"/>, no full revolution): the arc from
    /// <paramref name="r1"/> to <paramref name="r2"/> (relative to a centre of parameter <paramref name="mu"/>) in
    /// <paramref name="dtsec"/>, the short way, or the long way when <paramref name="reverse"/>. Status 0 on success with
    /// the departure and arrival velocities; otherwise <see cref="G_NOT_CONVERGED"/>, <see cref="Y_NEGATIVE"/> or
    /// <see cref="XFER_180"/> (positions opposite, where the plane is undefined) and both vectors zero. Double
    /// precision; allocation-free; any thread.
    /// </summary>
    public static (int status, Vector3d v1, Vector3d v2) ComputeLambert(Vector3d r1, Vector3d r2, double mu, bool reverse, double dtsec)
    {
        int status = LambertUniversal.Solve(r1, r2, mu, reverse, false, 0, dtsec, out var v1, out var v2);
        return (status, v1, v2);
    }
}
