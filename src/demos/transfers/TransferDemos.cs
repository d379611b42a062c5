/*
 * Hands the content catalog a name, a one-line description and a builder for each transfer
 * demonstration, then lets two of the scene classes add their templates. The builders are passed
 * uncalled, so registering a demonstration does not build its scene.
 */
using Platform;

namespace Demos;

/// <summary>The transfer demonstrations, registered one line each.</summary>
public static class TransferDemos
{
    public static void Register(ContentCatalog content)
    {
        // Each entry pairs a name with the builder of the same scene, so a new demonstration needs
        // one more line here.
        var scenes = content.Scenes;
        scenes.Add(PlannerScene.Name, "A Hohmann rendezvous planned from a ghost ship at a point of the orbit", PlannerScene.Build);
        scenes.Add(PlannerLambertScene.Name, "A Lambert arc onto an ellipse planned from a ghost ship", PlannerLambertScene.Build);
        scenes.Add(LambertScenes.Rendezvous, "A Lambert rendezvous recomputed every frame until it is committed", LambertScenes.BuildRendezvous);
        scenes.Add(LambertScenes.ToPoint, "A Lambert arc to a point moved by keys or the mouse", LambertScenes.BuildToPoint);
        scenes.Add(SmallScenes.GeneralHohmann, "General Hohmann transfers into an inclined plane, with their burns marked", SmallScenes.BuildGeneralHohmann);
        scenes.Add(SmallScenes.FlightTimes, "Times of flight along an ellipse, and maneuver nodes slid in time", SmallScenes.BuildFlightTimes);
        scenes.Add(LambertScenes.ToOrbit, "Lambert arcs onto one of two ellipses at a chosen point", LambertScenes.BuildToOrbit);
        scenes.Add(LaunchWindowsScene.Name, "Hohmann launch windows from Earth to the planet of your choice", LaunchWindowsScene.Build);
        // Templates are looked up by path while a scene is built, as XferKit.BurnArrows does, so
        // they must be registered before such a scene opens.
        LambertScenes.RegisterTemplates(content.Templates);
        SmallScenes.RegisterTemplates(content.Templates);
    }
}
