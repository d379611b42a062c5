namespace Mechanics;

/// <summary>A listener of <see cref="ClosestApproach"/>. Main thread.</summary>
public interface IClosestApproach
{
    /// <summary>The two bodies passed their closest approach at <paramref name="distance"/> (physics units).</summary>
    void OnClosestApproachTrigger(NBody body1, NBody body2, float distance);
}

/// <summary>Told that the engine's prediction has become up to date for a body. Main thread.</summary>
public interface ITrajectoryListener
{
    void TrajectoryUpdated(NBody nbody);
}
