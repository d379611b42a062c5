using System.Globalization;
using Platform;

namespace Desktop;

internal sealed partial class DesktopHost
{
    /// <summary>
    /// Test switch: ORBIVANT_SCENE_CYCLE, scene names separated by commas; with it the host loads the next name
    /// (round the list) every ORBIVANT_SCENE_CYCLE_FRAMES frames (default 120), the same load the game's buttons
    /// make. Read once at start; null when unset.
    /// </summary>
    private readonly string[]? sceneCycle = Environment.GetEnvironmentVariable("ORBIVANT_SCENE_CYCLE")?
        .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    private readonly int sceneCycleFrames = int.TryParse(Environment.GetEnvironmentVariable("ORBIVANT_SCENE_CYCLE_FRAMES"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int f) && f > 0 ? f : 120;

    private int sceneCycleNext, sceneCycleCountdown;

    /// <summary>
    /// Logs, at every scene change, the live GPU objects and the process's resident memory, so that a leak
    /// shows as a figure that climbs from one visit of a scene to the next; and the music tracks held and
    /// still being made, tens of megabytes each.
    /// </summary>
    private void LogResourcesOnSceneChange() => Runtime.SceneManager.SceneLoaded += scene =>
    {
        var (held, pending) = Game.SoundClips.TrackCounts;
        Runtime.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Scene change to '{scene.Name}': gpu_objects={GpuCount.Live} rss_kb={Environment.WorkingSet / 1024} tracks={held} tracks_pending={pending}"));
    };

    /// <summary>Once a frame: the next scene of the test cycle when its frames are up.</summary>
    private void CycleScenes()
    {
        if (sceneCycle is not { Length: > 0 } names || ++sceneCycleCountdown < sceneCycleFrames) return;
        sceneCycleCountdown = 0;
        Runtime.SceneManager.Load(names[sceneCycleNext]);
        sceneCycleNext = (sceneCycleNext + 1) % names.Length;
    }
}
