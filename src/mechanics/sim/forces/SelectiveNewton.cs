namespace Mechanics;

/// <summary>
/// Newtonian gravity with the selective table. The table is kept and shown; the force itself acts on every
/// pair, so that marking a pair changes no trajectory.
/// </summary>
public class SelectiveNewton : SelectiveForceBase
{
    /// <summary>Softening of the law.</summary>
    public const double EPSILON = Newton.EPSILON;

    private readonly double[] a_ij = new double[3];

    public override double[] CalcAccelerationIJPerM(double[] rji, int i, int j, GravityState.NbodyState[] nbodyStates) =>
        Newton.Pair(a_ij, rji);

    public override double[] CalcAccelerationIPerParticle(double[] rji, int i, GravityState.NbodyState[] nbodyStates) =>
        Newton.Particle(a_ij, rji);

    public override double[] CalcJerkIJPerM(double[] rji, int i, int j, GravityState.NbodyState[] nbodyStates) =>
        Newton.Jerk(a_ij, rji);
}
