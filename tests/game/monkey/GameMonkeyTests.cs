/*
 * Runs the random player over the whole game, briefly for three seeds and at length on request.
 * Logged errors and unreadable saves throw inside Play, so the assertions here only prove that the
 * run did enough.
 */
using Xunit.Abstractions;

namespace Game.Tests;

public sealed class GameMonkeyTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Three_thousand_random_frames_through_every_scene_log_no_error_and_leave_every_save_readable(int seed)
    {
        // Gaps between scene changes run from 250 to 750 frames, so even the longest leave room
        // for three changes.
        var (player, files) = GameMonkey.Play(seed, 3000, sceneChangeFrames: 500);
        Report(player, files);
        Assert.True(player.SceneChanges >= 3, "the run never went round the scenes");
        Assert.True(player.WidgetHits > 100, "the player hardly touched a widget");
        Assert.True(files >= 3, "no save was checked");
    }

    [SkippableFact]
    public void Two_hundred_thousand_random_frames_log_no_error_and_leave_every_save_readable()
    {
        // Reported as skipped, not passed, unless the variable is exactly 1.
        Skip.IfNot(Environment.GetEnvironmentVariable("ORBIVANT_LONG_MONKEY") == "1", "set ORBIVANT_LONG_MONKEY=1 for the long run");
        var (player, files) = GameMonkey.Play(2026, 200_000);
        Report(player, files);
        Assert.True(player.Frames >= 200_000);
    }

    private void Report(Monkey.RandomPlayer p, int files) =>
        output.WriteLine($"seed {p.Seed}: {p.Frames} frames, {p.SceneChanges} scene changes, {p.WidgetHits} widget hits, {files} save files checked");
}
