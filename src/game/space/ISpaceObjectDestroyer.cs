using Platform;

namespace Game;

/// <summary>
/// What a rocket part in space calls when its craft hits a planet: the destruction of the craft, served by the
/// space scene's object "DestroyCanvas". Main thread.
/// </summary>
public interface ISpaceObjectDestroyer
{
    /// <summary>Destroys the craft whose root object is <paramref name="root"/> after a collision.</summary>
    void destroyObjectFromCollision(SceneObject root);
}
