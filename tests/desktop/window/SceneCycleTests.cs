using System.Globalization;
using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>
/// One process switching between the Earth and space scenes twenty-one times, under a German system language
/// and with its data in a folder whose path has spaces, an apostrophe and accents: the live GPU objects and
/// the resident memory the log reports at each change stop climbing, and every figure is written with a point.
/// </summary>
public partial class SceneCycleTests
{
    [SkippableFact]
    public void Twenty_scene_changes_keep_gpu_objects_and_resident_memory_flat()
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
        using var exe = Exe.Start(display, env, "--scene", "earth", "--frames", "1300", "--data-dir", data);
        Assert.True(exe.Wait(400) == 0, exe.Stderr);
        Assert.Matches(FramesLine(), exe.Stdout);

        string log = RunTests.ReadShared(Path.Combine(data, "orbivant.log"));
        var changes = Change().Matches(log).Select(m => (
            Scene: m.Groups[1].Value,
            Gpu: int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture),
            RssKb: long.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture))).ToList();
        Assert.True(changes.Count >= 21, log);
        string figures = string.Join("\n", changes);

        // Meshes a scene makes anew at each load are freed 600 frames after their last use, so at 60 frames a
        // visit the count can climb for up to ten changes and then repeats from one visit of a scene to the next;
        // a leak would keep each visit above the one before.
        for (int i = changes.Count - 8; i < changes.Count; i++) Assert.True(changes[i].Gpu == changes[i - 2].Gpu, figures);
        // Resident memory is taken as settled at the tenth change: by then each scene's music has been made on
        // its worker and cached (hundreds of megabytes of samples and the garbage of making them), and the
        // renderer's 600-frame window has passed. From there it moves by what the allocator and the JIT keep
        // (about a megabyte measured); a leaked scene is tens of megabytes.
        long settled = changes[10].RssKb;
        Assert.True(changes.Skip(11).Max(c => c.RssKb) - settled < 8 * 1024, figures);
    }

    [GeneratedRegex(@"^frames=1300 errors=0 logic_ms=\d+\.\d+ draw_ms=\d+\.\d+ alloc_bytes=\d+ first_frame_ms=\d+$", RegexOptions.Multiline)]
    private static partial Regex FramesLine();

    [GeneratedRegex(@"Scene change to '(\w+)': gpu_objects=(\d+) rss_kb=(\d+)")]
    private static partial Regex Change();
}
