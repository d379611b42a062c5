using System.Collections.Concurrent;
using System.Text;

namespace Desktop.Tests;

/// <summary>
/// Every scene the program lists, run in the real window for 120 frames, four programs at a time: each must exit
/// with 0 and end with its figures line showing no logged error. One assertion names every scene that failed,
/// with its exit code and standard error.
/// </summary>
public class EverySceneTests
{
    private const int Frames = 120, AtOnce = 4;

    [SkippableFact]
    public void Every_listed_scene_runs_its_frames_in_the_window_without_an_error()
    {
        string display = Display.Require();
        var (listCode, list, listErr) = Exe.Run(null, "--list-scenes");
        Assert.True(listCode == 0, listErr);
        // A line a scene: its name, white space, what it shows.
        var names = list.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split(' ', 2)[0]).ToArray();
        Assert.True(names.Length >= 30, "too few scenes listed:\n" + list);

        var failures = new ConcurrentDictionary<string, string>();
        // Handed out one at a time, so that the slow loaders (the game's scenes) do not queue behind each other.
        Parallel.ForEach(Partitioner.Create(names, EnumerablePartitionerOptions.NoBuffering), new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, name =>
        {
            if (Failure(display, name) is { } why) failures[name] = why;
        });

        var report = new StringBuilder();
        foreach (var name in names.Where(failures.ContainsKey)) report.Append("--- ").Append(name).Append(": ").AppendLine(failures[name]);
        Assert.True(failures.IsEmpty, $"{failures.Count} of {names.Length} scenes failed in the window:\n{report}");
    }

    /// <summary>Why the scene's run failed, or null when it passed.</summary>
    private static string? Failure(string display, string name)
    {
        try
        {
            var (code, output, err) = Exe.Run(display, "--scene", name, "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--size", "800x600", "--data-dir", Temp.Folder());
            bool figures = output.Contains($"frames={Frames} errors=0 ", StringComparison.Ordinal);
            return code == 0 && figures ? null : $"exit {code}, stdout: {output.Trim()}\nstderr:\n{err.Trim()}";
        }
        catch (TimeoutException ex)
        {
            return ex.Message;
        }
    }
}
