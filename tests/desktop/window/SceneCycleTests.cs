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

        // Meshes a scene makes anew at each load are freed 600 frames after their last use, so at 60 frames a
        // visit the count can climb for up to ten changes and then repeats from one visit of a scene to the next;
        // a leak would keep each visit above the one before.
        for (int i = changes.Count - 8; i < changes.Count; i++) Assert.True(changes[i].Gpu == changes[i - 2].Gpu, figures);

        // Resident memory is compared between two visits of the same scene from the tenth change on (the
        // renderer's 600-frame window has passed), where no music track was being made at either and the same
        // tracks had been made: each scene picks one of its tracks at random and the process keeps every track
        // it made (tens of megabytes each, made on a worker at its own pace), so memory rises once per new track.
        // Between such visits it moves by what the allocator and the JIT keep (about a megabyte measured); a
        // leaked scene is tens of megabytes.
        var pairs = Enumerable.Range(12, changes.Count - 12)
            .Where(i => changes[i].Pending == 0 && changes[i - 2].Pending == 0 && changes[i].Tracks == changes[i - 2].Tracks)
            .ToList();
        Assert.True(pairs.Count >= 3, "too few quiet visits to compare:\n" + figures);
        foreach (int i in pairs) Assert.True(changes[i].RssKb - changes[i - 2].RssKb < 8 * 1024, $"change {i}:\n{figures}");
    }

    [GeneratedRegex(@"^frames=2500 errors=0 logic_ms=\d+\.\d+ draw_ms=\d+\.\d+ alloc_bytes=\d+ first_frame_ms=\d+$", RegexOptions.Multiline)]
    private static partial Regex FramesLine();

    [GeneratedRegex(@"Scene change to '(\w+)': gpu_objects=(\d+) rss_kb=(\d+) tracks=(\d+) tracks_pending=(\d+)")]
    private static partial Regex Change();
}
