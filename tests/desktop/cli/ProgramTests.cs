/*
 * Starts the program as a separate process through Exe.Run and judges it from outside, by exit
 * code, standard output and standard error. The first argument is the display, and null runs it
 * without one. The failure tests drop empty lines from standard error and require exactly one to
 * remain.
 */
namespace Desktop.Tests;

/// <summary>The real program's answers to a bad start: one plain sentence on standard error and a non-zero exit.</summary>
public class ProgramTests
{
    /// <summary>
    /// The first string of a row only labels a failed assertion; the rest become the arguments.
    /// Folders cannot be created under /proc, which makes that data folder unusable.
    /// </summary>
    [Theory]
    [InlineData("bogus", "--colour", "red")]
    [InlineData("no such scene", "--scene", "nowhere")]
    [InlineData("bad size", "--size", "wide")]
    [InlineData("unwritable data folder", "--data-dir", "/proc/orbivant-cannot-write", "--frames", "1")]
    public void A_bad_start_is_one_sentence_and_a_failure(string why, params string[] args)
    {
        var (code, _, err) = Exe.Run(null, args);
        Assert.True(code != 0, why);
        var lines = err.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        // A .NET stack trace puts " at " before each frame, so this catches an exception dump
        // squeezed onto one line.
        Assert.DoesNotContain(" at ", lines[0]);
    }

    [Fact]
    public void No_display_is_one_sentence_and_a_failure()
    {
        var (code, _, err) = Exe.Run(null, "--frames", "1", "--data-dir", Temp.Folder());
        Assert.NotEqual(0, code);
        Assert.StartsWith("No display", err.Trim());
        Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [SkippableFact]
    public void A_display_without_OpenGL_3_3_is_one_sentence_and_a_failure()
    {
        string display = Display.Require();
        // Only Mesa reads the override below; another driver would ignore it and offer its full
        // version, and the expected failure would not come.
        Skip.IfNot(Display.IsXvfb(display), "only Mesa's OpenGL can be told to offer less; this display is not Xvfb's");
        // Mesa then offers at most OpenGL 3.0, as an old driver would.
        var env = new Dictionary<string, string> { ["MESA_GL_VERSION_OVERRIDE"] = "3.0" };
        var (code, _, err) = Exe.Run(display, env, "--frames", "1", "--data-dir", Temp.Folder());
        Assert.NotEqual(0, code);
        Assert.StartsWith("OpenGL 3.3 is not available", err.Trim());
        Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Scenes_are_listed_without_a_display()
    {
        var (code, output, _) = Exe.Run(null, "--list-scenes");
        Assert.Equal(0, code);
        // The space after the name keeps out longer names that merely begin with platform-check,
        // and Single also fails if the scene is listed twice.
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("platform-check ", StringComparison.Ordinal));
        Assert.Contains("lit mesh", line);
    }
}
