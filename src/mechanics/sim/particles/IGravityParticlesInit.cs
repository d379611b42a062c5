namespace Mechanics;

/// <summary>
/// Gives new particles of a <see cref="GravityParticles"/> system their starting state. Main thread, inside the
/// world state's particle pass.
/// </summary>
public interface IGravityParticlesInit
{
    /// <summary>Fills rows <paramref name="fromParticle"/> to <paramref name="toParticle"/> − 1 of r and v (n × 3, physics units).</summary>
    void InitNewParticles(int fromParticle, int toParticle, ref double[,] r, ref double[,] v);
}
