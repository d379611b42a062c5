/*
 * Fills the content catalog it is given with the demonstrations. Scenes go in as a name, a
 * one-line description and a build method passed as a delegate, not called here. The templates
 * some scenes copy go into the same catalog, and further groups of scenes add themselves through
 * their own Register methods, so a caller needs only this one entry point.
 */
using Platform;

namespace Demos;

/// <summary>
/// The demonstrations, registered one line each, with the templates they copy. The desktop calls
/// <see cref="Register"/> on its content catalog; the scene test runs every scene registered here.
/// </summary>
public static class DemoScenes
{
    public static void Register(ContentCatalog content)
    {
        var scenes = content.Scenes;
        scenes.Add("add-remove-bodies", "Bodies of eight kinds come and go while the rest keep orbiting", StressScenes.AddRemoveBodies);
        scenes.Add("frame-rate-benchmark", "How many bodies the simulation carries before the frame rate drops", StressScenes.FrameRateBenchmark);
        // From here on the key is the scene class's own Name constant, so a rename there reaches
        // the catalog.
        scenes.Add(ThreeBodyScene.Name, "Three equal masses on a periodic figure eight", ThreeBodyScene.Build);
        scenes.Add(RandomPlanetsScene.Name, "Twenty random ellipses about a fixed star", RandomPlanetsScene.Build);
        scenes.Add(CollisionsScene.Name, "Five head-on pairs, one for each kind of collision", CollisionsScene.Build);
        scenes.Add(DustAndRingsScene.Name, "Rings, bands and streams of dust about a star", DustAndRingsScene.Build);
        scenes.Add(LagrangePointsScene.Name, "The five Lagrange points in the frame that turns with the planet", LagrangePointsScene.Build);
        scenes.Add(DriftingBinaryScene.Name, "A drifting binary, a selective force and re-centring", DriftingBinaryScene.Build);
        // Build methods load templates by key, so these must be registered before such a scene is
        // built.
        StressTemplates.Register(content.Templates);
        RandomPlanetsScene.RegisterTemplates(content.Templates);
        CollisionsScene.RegisterTemplates(content.Templates);
        FlightDemos.Register(content);
        PorkchopDemos.Register(content);
        TransferDemos.Register(content);
        LibraryScenes.Register(content);
        ManeuverDemos.Register(content);
        LunarDemos.Register(content);
        RendezvousDemos.Register(content);
        LaunchDemos.Register(content);
    }
}
