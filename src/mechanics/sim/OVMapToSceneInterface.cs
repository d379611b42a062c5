using System.Numerics;

namespace Mechanics;

/// <summary>
/// Optional hook on the engine's <c>mapToSceneObject</c>: maps world positions (physics × physToWorldFactor)
/// onto the scene and back. Main thread.
/// </summary>
public interface OVMapToSceneInterface
{
    Vector3 MapToScene(Vector3 position);

    Vector3 UnmapFromScene(Vector3 position);
}
