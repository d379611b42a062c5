namespace Mechanics;

/// <summary>Told that the engine's prediction has become up to date for a body. Main thread.</summary>
public interface ITrajectoryListener
{
    void TrajectoryUpdated(NBody nbody);
}
