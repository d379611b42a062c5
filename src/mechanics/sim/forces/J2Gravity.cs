using Platform;

namespace Mechanics;

/// <summary>
/// Newtonian gravity plus the J2 term of an oblate body that carries <see cref="J2ForceData"/>. The term applies
/// to a pair only when body i (the lower index, so normally the centre, registered before its satellites)
/// carries force data.
/// </summary>
public class J2Gravity : Component, IForceDelegate
{
    /// <summary>Softening of the Newtonian part.</summary>
    public const double EPSILON = Newton.EPSILON;

    private readonly double[] a_ij = new double[3];

    public double[] CalcAccelerationIJPerM(double[] rji, int i, int j, GravityState.NbodyState[] nbodyStates)
    {
        Newton.Pair(a_ij, rji);
        var dataI = nbodyStates[i].forceData;
        if (dataI is null) return a_ij;
        double r2 = ForceLaw.Length2(rji);
        var n = new Vector3d(rji[0], rji[1], rji[2]).normalized;
        var data = dataI as J2ForceData;
        if (nbodyStates[j].forceData is { } dataJ)
        {
            data = dataJ as J2ForceData;
            n = -n;
        }
        if (data is null) return a_ij;
        var k = new Vector3d(data.axis);
        double d = Vector3d.Dot(k, n);
        double scale = data.rScaled * (data.rScaled * (data.J2 * 1.5)) / (r2 * r2);
        var t = scale * ((5.0 * d * d - 1.0) * n - 2.0 * d * k);
        a_ij[0] += t.x;
        a_ij[1] += t.y;
        a_ij[2] += t.z;
        return a_ij;
    }

    public double[] CalcAccelerationIPerParticle(double[] rji, int i, GravityState.NbodyState[] nbodyStates) =>
        Newton.Particle(a_ij, rji);

    public double[] CalcJerkIJPerM(double[] rji, int i, int j, GravityState.NbodyState[] nbodyStates) =>
        Newton.Jerk(a_ij, rji);
}
