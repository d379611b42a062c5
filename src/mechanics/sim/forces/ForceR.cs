namespace Mechanics;

/// <summary>An attraction growing linearly with distance (a spring of unit stiffness per unit mass).</summary>
public sealed class ForceR : IForceDelegate
{
    /// <summary>The result array of the calling thread, overwritten by every call.</summary>
    private static double[] a_ij => ForceLaw.Result;

    public double[] CalcAccelerationIJPerM(double[] rji, int i, int j, GravityState.NbodyState[] nbodyStates) =>
        ForceLaw.Scaled(a_ij, rji, -1.0);

    public double[] CalcAccelerationIPerParticle(double[] rji, int i, GravityState.NbodyState[] nbodyStates) =>
        ForceLaw.Scaled(a_ij, rji, 1.0);

    /// <summary>rji / r: the magnitude's derivative is 1. Coincident bodies give 0/0 here only.</summary>
    public double[] CalcJerkIJPerM(double[] rji, int i, int j, GravityState.NbodyState[] nbodyStates) =>
        ForceLaw.Divided(a_ij, rji, Math.Sqrt(ForceLaw.Length2(rji)));
}
