namespace Mechanics;

/// <summary>An attraction of magnitude r² per unit mass.</summary>
public sealed class ForceR2 : IForceDelegate
{
    /// <summary>The result array of the calling thread, overwritten by every call.</summary>
    private static double[] a_ij => ForceLaw.Result;

    public double[] CalcAccelerationIJPerM(double[] rji, int i, int j, GravityState.NbodyState[] nbodyStates) =>
        ForceLaw.Scaled(a_ij, rji, -Math.Sqrt(ForceLaw.Length2(rji)));

    public double[] CalcAccelerationIPerParticle(double[] rji, int i, GravityState.NbodyState[] nbodyStates) =>
        ForceLaw.Scaled(a_ij, rji, Math.Sqrt(ForceLaw.Length2(rji)));

    public double[] CalcJerkIJPerM(double[] rji, int i, int j, GravityState.NbodyState[] nbodyStates) =>
        ForceLaw.Scaled(a_ij, rji, 2.0);
}
