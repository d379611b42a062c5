using Platform;

namespace Demos;

/// <summary>The demonstrations of flight: keyboard ships, planned burns, rendezvous, docking, launch and the lunar planners.</summary>
public static class FlightDemos
{
    public static void Register(ContentCatalog content)
    {
        var scenes = content.Scenes;
        scenes.Add(KeyboardShipsScene.Name, "Four ways to push a ship with keys", KeyboardShipsScene.Build);
        scenes.Add(PlanBurnScene.PlanBurn, "Plan an impulse while paused, previewed by the prediction", PlanBurnScene.BuildPlanBurn);
        scenes.Add(PlanBurnScene.ThrustCone, "Plan an impulse while paused, shown by a cone", PlanBurnScene.BuildThrustCone);
        PlanBurnScene.RegisterTemplates(content.Templates);
    }
}
