namespace Mechanics;

/// <summary>An attraction of magnitude 1/r³ per unit mass, softened by <see cref="EPSILON"/>.</summary>
public sealed class InverseR3 : IForceDelegate
{
    /// <summary>Softening added to the denominators (physics length⁴).</summary>
    public const double EPSILON = 0.0001;

    /// <summary>The result array of the calling thread, overwritten by every call.</summary>
    private static double[] a_ij => ForceLaw.Result;

    public double[] CalcAccelerationIJPerM(double[] rji, int i, int j, GravityState.NbodyState[] nbodyStates)
    {
        double r2 = ForceLaw.Length2(rji);
        return ForceLaw.Divided(a_ij, rji, -(r2 * r2 + EPSILON));
    }

    public double[] CalcAccelerationIPerParticle(double[] rji, int i, GravityState.NbodyState[] nbodyStates)
    {
        double r2 = ForceLaw.Length2(rji);
        return ForceLaw.Divided(a_ij, rji, r2 * r2 + EPSILON);
    }

    public double[] CalcJerkIJPerM(double[] rji, int i, int j, GravityState.NbodyState[] nbodyStates)
    {
        double r2 = ForceLaw.Length2(rji);
        double d = Math.Sqrt(r2) * r2 * r2 + EPSILON;
        a_ij[0] = -3.0 * rji[0] / d;
        a_ij[1] = -3.0 * rji[1] / d;
        a_ij[2] = -3.0 * rji[2] / d;
        return a_ij;
    }
}
