using Platform;

namespace Demos;

/// <summary>The transfer demonstrations, registered one line each.</summary>
public static class TransferDemos
{
    public static void Register(ContentCatalog content)
    {
        var scenes = content.Scenes;
        scenes.Add(PlannerScene.Name, "A Hohmann rendezvous planned from a ghost ship at a point of the orbit", PlannerScene.Build);
    }
}
