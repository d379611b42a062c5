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
        StressTemplates.Register(content.Templates);
    }
}
