using Platform;

namespace Mechanics;

/// <summary>
/// Optional hook on the engine's <c>multiplayerInterfaceObject</c>, told of registrations and state changes;
/// the engine works the same without it. Main thread.
/// </summary>
public interface OVMultiplayerInterface
{
    /// <summary>After a body has been registered.</summary>
    void AddedBody(SceneObject sceneObject, NBody nbody);

    /// <summary>After a body has been removed.</summary>
    void RemovedBody(SceneObject sceneObject);

    /// <summary>When an orbit is reset from a state vector.</summary>
    void OrbitChanged(NBody nbody, IConicOrbitSeam orbitU);

    /// <summary>After the world state wrote a free body's position or velocity.</summary>
    void StateChanged(NBody nbody);
}
