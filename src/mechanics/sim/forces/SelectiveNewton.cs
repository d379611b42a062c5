namespace Mechanics;

/// <summary>
/// Newtonian gravity with the selective table: a pair the table marks excluded feels nothing from this law
/// (zero acceleration and jerk). Particles are not in the table and feel every massive body.
/// </summary>
public class SelectiveNewton : SelectiveForceBase
{
    /// <summary>Softening of the law.</summary>
    public const double EPSILON = Newton.EPSILON;

    /// <summary>The result array of the calling thread, overwritten by every call.</summary>
    private static double[] a_ij => ForceLaw.Result;

    public override double[] CalcAccelerationIJPerM(double[] rji, int i, int j, GravityState.NbodyState[] nbodyStates) =>
        IsExcluded(i, j) ? ForceLaw.Scaled(a_ij, rji, 0.0) : Newton.Pair(a_ij, rji);

    public override double[] CalcAccelerationIPerParticle(double[] rji, int i, GravityState.NbodyState[] nbodyStates) =>
        Newton.Particle(a_ij, rji);

    public override double[] CalcJerkIJPerM(double[] rji, int i, int j, GravityState.NbodyState[] nbodyStates) =>
        IsExcluded(i, j) ? ForceLaw.Scaled(a_ij, rji, 0.0) : Newton.Jerk(a_ij, rji);
}
