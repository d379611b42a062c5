namespace Mechanics;

/// <summary>
/// A pluggable force law in place of the integrators' built-in Newtonian gravity. Each call overwrites and
/// returns a 3-element result array owned by the calling thread: read or copy it before the next call on that
/// thread. No call allocates. A law keeps no other scratch, so one instance may serve the live state and state
/// copies on worker threads at the same time.
/// </summary>
public interface IForceDelegate
{
    /// <summary>
    /// Acceleration per unit mass of the other body for the pair (i, j), with <paramref name="rji"/> = r_j − r_i:
    /// the caller subtracts m_j times the result from body i's acceleration and adds m_i times it to body j's.
    /// An attractive law of magnitude g(r) returns −g(r)·rji/r.
    /// </summary>
    double[] CalcAccelerationIJPerM(double[] rji, int i, int j, GravityState.NbodyState[] nbodyStates);

    /// <summary>
    /// Acceleration of a particle per unit mass of massive body i, with <paramref name="rji"/> = r_particle − r_i:
    /// the caller subtracts m_i times the result. An attractive law returns +g(r)·rji/r.
    /// </summary>
    double[] CalcAccelerationIPerParticle(double[] rji, int i, GravityState.NbodyState[] nbodyStates);

    /// <summary>The radial derivative of the law's magnitude times rji/r; same arguments as the pair operation.</summary>
    double[] CalcJerkIJPerM(double[] rji, int i, int j, GravityState.NbodyState[] nbodyStates);
}
