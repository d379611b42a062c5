using Platform;

namespace Demos;

/// <summary>The demonstrations of rendezvous and docking.</summary>
public static class RendezvousDemos
{
    public static void Register(ContentCatalog content)
    {
        var scenes = content.Scenes;
        scenes.Add(RendezvousScene.Name, "Three chasers meet a target in low Earth orbit, one by its trigger angle", RendezvousScene.Build);
    }
}
