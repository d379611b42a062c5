/*
 * Runs the render-load scene to its end under a quality level set through the environment, then
 * judges the exit code and the printed text. A valid level must yield a clean figures line, an
 * unknown one a short refusal.
 */
using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>The renderer's load scene on the middle preset: it runs clean and allocates under 1 KB a frame.</summary>
public partial class LoadTests
{
    [SkippableFact]
    public void The_load_scene_runs_without_errors_and_allocates_under_a_kilobyte_a_frame()
    {
        string display = Display.Require();
        string data = Temp.Folder();
        var env = new Dictionary<string, string> { ["ORBIVANT_QUALITY"] = "Medium" };
        var (code, output, err) = Exe.Run(display, env, "--scene", "render-load", "--frames", "120", "--size", "1280x720", "--data-dir", data);
        Assert.True(code == 0, err);
        var m = Figures().Match(output);
        Assert.True(m.Success, output);
        Assert.Equal("0", m.Groups[1].Value);
        // The upper bound is inclusive, so 1023 passes and 1024 fails.
        Assert.InRange(int.Parse(m.Groups[2].Value), 0, 1023);
    }

    [SkippableFact]
    public void An_unknown_quality_level_gets_one_sentence()
    {
        string display = Display.Require();
        var env = new Dictionary<string, string> { ["ORBIVANT_QUALITY"] = "Sublime" };
        var (code, _, err) = Exe.Run(display, env, "--scene", "render-load", "--frames", "1", "--data-dir", Temp.Folder());
        Assert.Equal(2, code);
        // Trimming first keeps the final newline from counting as a second line.
        Assert.Single(err.Trim().Split('\n'));
        Assert.Contains("Medium", err);
    }

    /// <summary>
    /// Group 1 is the error count and group 2 the bytes allocated; Multiline lets the line sit
    /// anywhere in the output.
    /// </summary>
    [GeneratedRegex(@"^frames=\d+ errors=(\d+) logic_ms=\S+ draw_ms=\S+ alloc_bytes=(\d+) ", RegexOptions.Multiline)]
    private static partial Regex Figures();
}
