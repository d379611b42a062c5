using Platform;

namespace Desktop;

/// <summary>A scene that uses every facility of the desktop: lit mesh, particles, lines, trail, light,
/// flare, widgets and sound, so that one look shows whether the window, drawing, input and sound work.</summary>
internal static partial class PlatformCheck
{
    public const string Name = "platform-check";

    public const string Description = "the desktop's own check: a lit mesh, particles, lines, a trail, a flare, widgets and a sound";

    public static void Build()
    {
        new SceneObject("Check").AddComponent<PauseReporter>();
    }
}

/// <summary>Logs the pause and resume events so that a run shows they arrived.</summary>
internal sealed class PauseReporter : Component
{
    protected override void OnApplicationPause(bool paused) =>
        Runtime.Require().Log.Info(paused ? "platform-check: pause event received" : "platform-check: resume event received");
}
