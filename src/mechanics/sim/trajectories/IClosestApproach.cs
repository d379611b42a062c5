namespace Mechanics;

/// <summary>A listener of <see cref="ClosestApproach"/>. Main thread.</summary>
public interface IClosestApproach
{
    /// <summary>The two bodies passed their closest approach at <paramref name="distance"/> (physics units).</summary>
    void OnClosestApproachTrigger(NBody body1, NBody body2, float distance);
}
