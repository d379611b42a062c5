/*
 * Watches the rocket's height each frame and hands it to the space scene once it climbs above
 * spaceHeight. Frame calls setInSpace, which marks the rocket, its parts and the chosen objects to
 * outlive the Earth scene; only afterwards may the load held in async activate, since activation
 * first would find them unmarked.
 */
using Platform;

namespace Game;

public sealed partial class LifeCycle
{
    protected override void Frame()
    {
        if (spaceRocket is null || spaceRocket.IsDestroyed) return;
        var r = spaceRocket.GetComponent<Rocket>();
        if (r is null || r.inSpace || spaceRocket.Transform.Position.Y <= spaceHeight) return;
        setInSpace();
        // Null until startLoadingSpaceScene has run; the objects are then marked, but no scene
        // change is released here.
        if (async is not null) async.AllowActivation = true;
    }

    /// <summary>The rocket leaves Earth: it, its remaining parts and the chosen objects outlive the scene.</summary>
    public void setInSpace()
    {
        spaceRocket?.GetComponent<Rocket>()?.setInSpace();
        passObjectsFromEarthToSpace();
        spaceController?.SetActive(true);
        earthController?.SetActive(false);
    }

    public void passObjectsFromEarthToSpace()
    {
        var r = spaceRocket?.GetComponent<Rocket>();
        if (r is not null)
        {
            foreach (var part in r.rocketParts) SceneObject.KeepAlive(part);
        }
        foreach (var o in objectsNotToDestroy) SceneObject.KeepAlive(o);
        if (spaceRocket is not null) SceneObject.KeepAlive(spaceRocket);
    }
}
