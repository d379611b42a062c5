/*
 * Checks how launch arguments turn into settings. Most tests call CommandLine.Parse in process,
 * discard whatever it writes, and compare the returned options or the StartupException it throws.
 * The last one bypasses Parse and hands LaunchOptions to Program.ResolveScene, which looks the
 * scene name up in the game's content.
 */
namespace Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void Options_are_read_into_the_launch_settings()
    {
        var o = CommandLine.Parse(
            ["--scene", "earth", "--data-dir", "/tmp/x", "--size", "800x600", "--seed", "7", "--notice-url", "https://example.org/n.json",
             "--promo-url", "http://example.org/", "--frames", "30", "--screenshot", "a.png"],
            TextWriter.Null)!;
        Assert.Equal(("earth", "/tmp/x", 800, 600, 7), (o.Scene, o.DataDir, o.Width, o.Height, o.Seed));
        Assert.Equal(("https://example.org/n.json", "http://example.org/", 30, "a.png"), (o.NoticeUrl, o.PromoUrl, o.Frames, o.Screenshot));
    }

    [Fact]
    public void Defaults_start_the_loading_scene_in_a_1280_by_720_window()
    {
        // Frames has to come back as null, because no number could mean "not given": 0 is itself
        // refused as a bad option.
        var o = CommandLine.Parse([], TextWriter.Null)!;
        Assert.Equal(("loading", 1280, 720, (int?)null), (o.Scene, o.Width, o.Height, o.Frames));
    }

    /// <summary>
    /// Each row is one whole argument list. The form alone is not enough: 10x10 parses as a size
    /// but is still refused, as is a well-formed file: address.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--size", "1280")]
    [InlineData("--size", "10x10")]
    [InlineData("--size", "-5x700")]
    [InlineData("--seed", "many")]
    [InlineData("--frames", "0")]
    [InlineData("--notice-url", "file:///etc/passwd")]
    [InlineData("--promo-url", "not an address")]
    public void A_bad_option_is_one_sentence(params string[] args)
    {
        var ex = Assert.Throws<StartupException>(() => CommandLine.Parse(args, TextWriter.Null));
        Assert.EndsWith(".", ex.Message);
        Assert.DoesNotContain('\n', ex.Message);
    }

    [Fact]
    public void The_default_scene_is_the_games_loading_scene_and_an_unknown_scene_is_refused()
    {
        var content = DesktopContent.Create();
        Assert.Equal("loading", Program.ResolveScene(new LaunchOptions(), content).Scene);
        // The build indices are pinned as well as the names: loading 0, earth 1, space 2.
        Assert.Equal(0, content.Scenes.Find("loading")!.BuildIndex);
        Assert.Equal(1, content.Scenes.Find("earth")!.BuildIndex);
        Assert.Equal(2, content.Scenes.Find("space")!.BuildIndex);
        Assert.Equal("platform-check", Program.ResolveScene(new LaunchOptions { Scene = "platform-check" }, content).Scene);
        Assert.Throws<StartupException>(() => Program.ResolveScene(new LaunchOptions { Scene = "nowhere" }, content));
    }
}
