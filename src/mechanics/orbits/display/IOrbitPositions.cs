using System.Numerics;

namespace Mechanics;

/// <summary>
/// A component that gives the points of its orbit for drawing, in single precision: physics positions about
/// <c>centerPos</c>, passed through the engine's scene mapping when asked. Main thread.
/// </summary>
public interface IOrbitPositions
{
    /// <summary>Fills every element of <paramref name="points"/> (the count is its length); allocates nothing.</summary>
    void OrbitPositions(Span<Vector3> points, Vector3 centerPos, bool doSceneMapping);

    /// <summary>A new array of <paramref name="numPoints"/> points (empty below 1).</summary>
    Vector3[] OrbitPositions(int numPoints, Vector3 centerPos, bool doSceneMapping)
    {
        var points = new Vector3[Math.Max(0, numPoints)];
        OrbitPositions(points, centerPos, doSceneMapping);
        return points;
    }
}
