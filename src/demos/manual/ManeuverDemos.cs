/*
 * Adds two scenes to the catalog, each as a name, a description and a build method, plus the
 * templates; ManualManeuverScene loads its handle by path while building, so registration must
 * come first.
 */
using Platform;

namespace Demos;

/// <summary>The hand-made maneuver demonstrations: the manual editor and the orbit-planning game.</summary>
public static class ManeuverDemos
{
    public static void Register(ContentCatalog content)
    {
        content.Scenes.Add(ManualManeuverScene.Name, "A burn shaped by dragging handles at a point of the orbit", ManualManeuverScene.Build);
        content.Scenes.Add(OrbitPlanningScene.Name, "A mini-game: reach a station or the Moon by hand, by transfer or by console", OrbitPlanningScene.Build);
        ManeuverKit.RegisterTemplates(content.Templates);
        OrbitPlanningTemplates.Register(content.Templates);
    }
}
