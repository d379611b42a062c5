using System.Globalization;
using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>
/// One process switching between the Earth and space scenes forty times, under a German system language
/// and with its data in a folder whose path has spaces, an apostrophe and accents: the live GPU objects and
/// the resident memory the log reports at each change stop climbing, and every figure is written with a point.
/// </summary>
public partial class SceneCycleTests
{
    [SkippableFact]
    public void Forty_scene_changes_keep_gpu_objects_and_resident_memory_flat()
    {
        string display = Display.Require();
        string data = Path.Combine(Temp.Folder(), "Dossier d'essai", "Ünïcødé files");
        var env = new Dictionary<string, string>
        {
            ["ORBIVANT_SCENE_CYCLE"] = "space,earth",
            ["ORBIVANT_SCENE_CYCLE_FRAMES"] = "60",
            ["LANG"] = "de_DE.UTF-8",
            ["LC_ALL"] = "de_DE.UTF-8",
        };
        using var exe = Exe.Start(display, env, "--scene", "earth", "--frames", "2500", "--data-dir", data);
        Assert.True(exe.Wait(400) == 0, exe.Stderr);
        Assert.Matches(FramesLine(), exe.Stdout);

        string log = RunTests.ReadShared(Path.Combine(data, "orbivant.log"));
        var changes = Change().Matches(log).Select(m => (
            Scene: m.Groups[1].Value,
            Gpu: int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture),
            RssKb: long.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture),
            Tracks: int.Parse(m.Groups[4].Value, CultureInfo.InvariantCulture),
            Pending: int.Parse(m.Groups[5].Value, CultureInfo.InvariantCulture))).ToList();
        Assert.True(changes.Count >= 40, log);
        string figures = string.Join("\n", changes);

        // The GPU copies the scene before used and the new one does not are freed after the new scene's first
        // frame (and any copy after 600 frames unused), so the count at a change repeats from one visit of a scene
        // to the next within one: in space it was 103 at some changes and 104 at others (a copy not drawn in
        // every frame is freed with the scene before or not, as the 60 frames fall). A leak climbs: each visit
        // above the one before, and the last visits above those eight changes earlier.
        int n = changes.Count;
        for (int i = n - 8; i < n; i++) Assert.True(Math.Abs(changes[i].Gpu - changes[i - 2].Gpu) <= 1, figures);
        for (int i = n - 2; i < n; i++) Assert.True(changes[i].Gpu <= changes[i - 8].Gpu + 1 && changes[i].Gpu >= changes[i - 8].Gpu - 1, figures);

        // A music track is held only while its scene plays it: leaving the scene stops a track still being made
        // (the change waits for its worker) and the change's collection frees the one that played, so no change
        // holds a track or has one being made; the new scene's track is made after the change.
        foreach (var c in changes) Assert.True(c.Tracks == 0 && c.Pending == 0, figures);

        // Resident memory is compared between two visits of the same scene from the tenth change on, after the
        // first visits' one-off work (the worlds' maps, kept for the process, and the driver's compiled shaders).
        // Between such visits it moves by what the allocator and the JIT keep (about a megabyte measured); a
        // leaked scene or a kept track is tens of megabytes.
        for (int i = 12; i < changes.Count; i++) Assert.True(changes[i].RssKb - changes[i - 2].RssKb < 8 * 1024, $"change {i}:\n{figures}");
    }

    [GeneratedRegex(@"^frames=2500 errors=0 logic_ms=\d+\.\d+ draw_ms=\d+\.\d+ alloc_bytes=\d+ first_frame_ms=\d+$", RegexOptions.Multiline)]
    private static partial Regex FramesLine();

    [GeneratedRegex(@"Scene change to '(\w+)': gpu_objects=(\d+) rss_kb=(\d+) tracks=(\d+) tracks_pending=(\d+)")]
    private static partial Regex Change();
}
