namespace Mechanics;

/// <summary>An attraction of magnitude 1/r per unit mass; unsoftened, so coincident bodies give non-finite values.</summary>
public sealed class InverseR : IForceDelegate
{
    /// <summary>The result array of the calling thread, overwritten by every call.</summary>
    private static double[] a_ij => ForceLaw.Result;

    public double[] CalcAccelerationIJPerM(double[] rji, int i, int j, GravityState.NbodyState[] nbodyStates) =>
        ForceLaw.Divided(a_ij, rji, -ForceLaw.Length2(rji));

    public double[] CalcAccelerationIPerParticle(double[] rji, int i, GravityState.NbodyState[] nbodyStates) =>
        ForceLaw.Divided(a_ij, rji, ForceLaw.Length2(rji));

    public double[] CalcJerkIJPerM(double[] rji, int i, int j, GravityState.NbodyState[] nbodyStates)
    {
        double r2 = ForceLaw.Length2(rji);
        return ForceLaw.Divided(a_ij, rji, -(r2 * Math.Sqrt(r2)));
    }
}
