using Platform;

namespace Mechanics;

/// <summary>
/// Newtonian gravity plus the J2 term of each body of a pair that carries <see cref="J2ForceData"/>. With
/// n = rji/r, the term T of an oblate body, added to the pair result, pulls the other body as its zonal harmonic
/// does and gives the oblate body the reaction; an oblate body at either index counts, and two oblate bodies
/// each add their own term.
/// </summary>
public class J2Gravity : Component, IForceDelegate
{
    /// <summary>Softening of the Newtonian part.</summary>
    public const double EPSILON = Newton.EPSILON;

    /// <summary>The result array of the calling thread, overwritten by every call.</summary>
    private static double[] a_ij => ForceLaw.Result;

    public double[] CalcAccelerationIJPerM(double[] rji, int i, int j, GravityState.NbodyState[] nbodyStates)
    {
        var result = Newton.Pair(a_ij, rji);
        var dataI = nbodyStates[i].forceData as J2ForceData;
        var dataJ = nbodyStates[j].forceData as J2ForceData;
        if (dataI is null && dataJ is null) return result;
        double r2 = ForceLaw.Length2(rji);
        var n = new Vector3d(rji[0], rji[1], rji[2]).normalized;
        if (dataI is not null) AddTerm(result, dataI, n, r2);
        if (dataJ is not null) AddTerm(result, dataJ, n, r2);
        return result;
    }

    /// <summary>
    /// T = 1.5·J2·R²/r⁴·((5d² − 1)·n − 2d·k) with d = k·n, k the data's axis as given. T is odd in n, so the
    /// same n serves an oblate body at i (T pulls j) and at j (−T on i, with i seen along −n).
    /// </summary>
    private static void AddTerm(double[] result, J2ForceData data, Vector3d n, double r2)
    {
        var k = new Vector3d(data.axis);
        double d = Vector3d.Dot(k, n);
        double scale = data.rScaled * (data.rScaled * (data.J2 * 1.5)) / (r2 * r2);
        var t = scale * ((5.0 * d * d - 1.0) * n - 2.0 * d * k);
        result[0] += t.x;
        result[1] += t.y;
        result[2] += t.z;
    }

    public double[] CalcAccelerationIPerParticle(double[] rji, int i, GravityState.NbodyState[] nbodyStates) =>
        Newton.Particle(a_ij, rji);

    public double[] CalcJerkIJPerM(double[] rji, int i, int j, GravityState.NbodyState[] nbodyStates) =>
        Newton.Jerk(a_ij, rji);
}
