/*
 * Lists the rendezvous and docking scenes in a catalog, handing over each Build method as a
 * delegate instead of calling it here.
 */
using Platform;

namespace Demos;

/// <summary>The demonstrations of rendezvous and docking.</summary>
public static class RendezvousDemos
{
    public static void Register(ContentCatalog content)
    {
        var scenes = content.Scenes;
        // Build here is the parameterless overload, which passes null and so leaves chaser A's
        // settings unchanged.
        scenes.Add(RendezvousScene.Name, "Two chasers meet a target in low Earth orbit, one at its trigger angle", RendezvousScene.Build);
        scenes.Add(DockingScene.Name, "Two ships become rigid bodies near each other; slow the chaser and the ports capture", DockingScene.Build);
    }
}
