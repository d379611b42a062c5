using Platform;

namespace Mechanics;

public partial class Orbivant
{
    /// <summary>
    /// The first engine on an active object of the active scene while that scene is still being built: its objects
    /// belong to the scene but are not searchable until it has loaded, and code building the scene may already
    /// ask for the engine it made. Null once the scene has loaded (the ordinary search covers it). Allocates a
    /// list of root objects; called only while no engine is stored. Main thread.
    /// </summary>
    private static Orbivant? FindInSceneBeingBuilt(Runtime rt)
    {
        if (rt.SceneManager.ActiveScene is not { IsLoaded: false } scene) return null;
        foreach (var root in scene.GetRootObjects())
        {
            if (root.IsDestroyed || !root.ActiveSelf) continue;
            var found = root.GetComponentInChildren<Orbivant>();
            if (found is not null && !found.IsDestroyed) return found;
        }
        return null;
    }
}
