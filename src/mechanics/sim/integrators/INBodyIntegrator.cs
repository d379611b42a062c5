namespace Mechanics;

/// <summary>
/// How a world state moves its free bodies. Integrators read and write the state's records in place and keep
/// only their own per-body working data, indexed like the records. Common rules: an inactive record neither
/// moves nor attracts; a record with a non-finite position, velocity or mass takes no part in any pair, so the
/// others go on; a fixed record attracts but is not moved; a pair of two massless records is skipped.
/// An integrator belongs to one state and runs on that state's thread.
/// </summary>
public interface INBodyIntegrator
{
    /// <summary>Allocates working data for <paramref name="maxBodies"/> bodies and takes the step (physics time).</summary>
    void Setup(int maxBodies, double timeStep);

    /// <summary>Forgets every body; arrays are kept.</summary>
    void Clear();

    /// <summary>An independent integrator with the same step, count and per-body working data.</summary>
    INBodyIntegrator DeepClone();

    /// <summary>Takes the body of record <paramref name="bodyNum"/> (already filled), which must equal the current count.</summary>
    void AddNBody(int bodyNum, NBody nbody, GravityState.NbodyState[] nbodyStates);

    /// <summary>Drops a body's working data, moving the ones above it down as the state does with its records.</summary>
    void RemoveBodyAtIndex(int atIndex);

    /// <summary>Enlarges the working arrays by <paramref name="growBy"/> bodies, keeping the data.</summary>
    void GrowArrays(int growBy);

    /// <summary>The body's acceleration as last evaluated.</summary>
    Vector3d GetAccelerationForIndex(int i);

    /// <summary>The text form of the body's external acceleration, or "none".</summary>
    string GetExternalAccelForIndex(int i);

    /// <summary>Initial accelerations from the records and the initial energy; once, after every body is in.</summary>
    void PreEvolve(GravityState gravityState);

    /// <summary>
    /// Advances the free bodies by about <paramref name="time"/> and returns the time really advanced; with
    /// <paramref name="exactTime"/> the integrator lands on <paramref name="time"/> where it can.
    /// </summary>
    double Evolve(double time, GravityState gravityState, bool exactTime);

    /// <summary>Current total energy.</summary>
    float GetEnergy(GravityState gravityState);

    /// <summary>The energy remembered at <see cref="PreEvolve"/>.</summary>
    float GetInitialEnergy(GravityState gravityState);
}
