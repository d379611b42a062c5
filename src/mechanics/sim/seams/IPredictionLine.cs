using System.Numerics;
using Platform;

namespace Mechanics;

/// <summary>
/// What the engine needs of a body's prediction line (the trajectory display on a direct child of the body's
/// object). Main thread.
/// </summary>
public interface IPredictionLine
{
    /// <summary>The line's own object, shown while prediction is on.</summary>
    SceneObject SceneObject { get; }

    /// <summary>The line also records positions and velocities for intercept searches.</summary>
    bool recordData { get; }

    /// <summary>Restarts the line at world time <paramref name="time"/> (physics time).</summary>
    void Init(double time);

    /// <summary>Appends a world position predicted for <paramref name="predictionTime"/>, as seen at <paramref name="worldTime"/>.</summary>
    void AddPoint(Vector3 point, float predictionTime, float worldTime);

    /// <summary>Records a predicted world position and physics velocity.</summary>
    void AddData(Vector3 point, Vector3 velocity, float predictionTime);

    /// <summary>Drops every point.</summary>
    void Cleanup();

    /// <summary>Shifts every point when the whole world moves (physics units).</summary>
    void MoveAll(Vector3d shift);
}
