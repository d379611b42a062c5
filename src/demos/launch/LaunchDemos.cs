using Platform;

namespace Demos;

/// <summary>
/// The demonstrations near the Earth: the launch to orbit, by autopilot or by hand, the reentry, and (in their own
/// folder) the ground tracks.
/// </summary>
public static class LaunchDemos
{
    public static void Register(ContentCatalog content)
    {
        var scenes = content.Scenes;
        scenes.Add(LaunchScene.Auto, "A two-stage rocket flies a gravity turn to orbit", LaunchScene.BuildAuto);
        scenes.Add(LaunchScene.Manual, "Steer and throttle a two-stage rocket to orbit by hand", LaunchScene.BuildManual);
        scenes.Add(ReentryScene.Name, "A capsule falls from orbit through the air to the ground", ReentryScene.Build);
        GroundTrackDemos.Register(content);
    }
}
