using System.Numerics;

namespace Platform;

/// <summary>The current runtime's <see cref="PhysicsWorld"/>, for components. Main thread.</summary>
public static class Physics
{
    private static PhysicsWorld World => Runtime.Require().Physics;

    /// <summary>Acceleration of gravity, units per second squared; default (0, -9.81, 0).</summary>
    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Solver iterations of the world (bodies may ask for more).</summary>
    public static int SolverIterations
    {
        get => World.SolverIterations;
        set => World.SolverIterations = value;
    }

    /// <inheritdoc cref="PhysicsWorld.IgnoreLayerCollision"/>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.IgnoreLayerCollision(layer1, layer2, ignore);

    /// <inheritdoc cref="PhysicsWorld.GetIgnoreLayerCollision"/>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.GetIgnoreLayerCollision(layer1, layer2);

    /// <inheritdoc cref="PhysicsWorld.Raycast"/>
    public static bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit) =>
        World.Raycast(ray, out hit, maxDistance, layerMask);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        World.Raycast(ray, out hit, maxDistance);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastLayers) =>
        World.Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask);

    /// <inheritdoc cref="PhysicsWorld.RaycastAll"/>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastLayers) =>
        World.RaycastAll(ray, maxDistance, layerMask);
}
