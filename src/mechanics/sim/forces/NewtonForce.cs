using Platform;

namespace Mechanics;

/// <summary>
/// Newtonian gravity as a force law (1/r², softened by <see cref="EPSILON"/>); attach to the engine's object and
/// choose the custom force to use it.
/// </summary>
public class NewtonForce : Component, IForceDelegate
{
    /// <summary>Softening added to the cube (pair) or fourth power (jerk) of the distance.</summary>
    public const double EPSILON = Newton.EPSILON;

    /// <summary>The result array of the calling thread, overwritten by every call.</summary>
    private static double[] a_ij => ForceLaw.Result;

    public double[] CalcAccelerationIJPerM(double[] rji, int i, int j, GravityState.NbodyState[] nbodyStates) =>
        Newton.Pair(a_ij, rji);

    public double[] CalcAccelerationIPerParticle(double[] rji, int i, GravityState.NbodyState[] nbodyStates) =>
        Newton.Particle(a_ij, rji);

    public double[] CalcJerkIJPerM(double[] rji, int i, int j, GravityState.NbodyState[] nbodyStates) =>
        Newton.Jerk(a_ij, rji);
}
