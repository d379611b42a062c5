using System.Numerics;

namespace Mechanics;

/// <summary>
/// The axis swap between scene axes (those of the world state) and physics axes (those of the element
/// mathematics, where an orbit of zero inclination lies in the XY plane), applied when the engine's
/// <c>xzOrbits</c> setting puts orbits into the scene's XZ plane: (x, y, z) in one frame is (x, z, y) in the
/// other, so each mapping is its own inverse. Stateless.
/// </summary>
public static class XZPlane
{
    public static Vector3d SceneToPhysics(Vector3d v) => new(v.x, v.z, v.y);

    public static Vector3 SceneToPhysics(Vector3 v) => new(v.X, v.Z, v.Y);

    /// <summary>Swaps elements 1 and 2 of a three-element array in place.</summary>
    public static void SceneToPhysics(ref double[] v) => (v[1], v[2]) = (v[2], v[1]);

    public static Vector3d PhysicsToScene(Vector3d v) => new(v.x, v.z, v.y);

    public static Vector3 PhysicsToScene(Vector3 v) => new(v.X, v.Z, v.Y);

    /// <summary>Swaps elements 1 and 2 of a three-element array in place.</summary>
    public static void PhysicsToScene(ref double[] v) => (v[1], v[2]) = (v[2], v[1]);
}
