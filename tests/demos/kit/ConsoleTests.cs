using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>
/// The scene console in the real key path: the back-quote opens it, a typed command runs and its answer shows, and
/// the same key closes it again although the console's own field has the keyboard by then.
/// </summary>
public class ConsoleTests
{
    [Fact]
    public void BackQuoteOpensRunsAndClosesTheConsole()
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 7);
        host.LoadScene("orbit-planning");
        host.Step(5);
        var console = OVConsole.Instance()!;
        var panel = console.consolePanel!;
        Assert.False(panel.ActiveSelf);
        host.TapKey(Key.BackQuote);
        host.Step();
        Assert.True(panel.ActiveSelf);
        host.Type("pcp 45");
        host.TapKey(Key.Enter);
        host.Step();
        var history = console.historyText!.Content;
        Assert.Contains("Patched Conic with lambda=45", history);
        Assert.DoesNotContain("Unknown command", history);
        host.TapKey(Key.BackQuote); // small to large
        host.TapKey(Key.BackQuote); // large to closed
        host.Step();
        Assert.False(panel.ActiveSelf);
    }

    [Theory]
    [InlineData("orbit-planning", "fastfwd 1e7", "Cannot fast forward by 1e7: it needs more than 100000000 integration steps.\n")]
    [InlineData("orbit-planning", "fastfwd 1e38", "Cannot fast forward by 1e38: the clock could not take a step there.\n")]
    [InlineData("orbit-planning", "timezoom 1e38", "Timezoom set to: 1E+38\n")]
    [InlineData("drifting-binary", "fastfwd 1e7", "Cannot fast forward by 1e7: it needs more than 100000000 integration steps.\n")]
    [InlineData("drifting-binary", "fastfwd 1e38", "Cannot fast forward by 1e38: the clock could not take a step there.\n")]
    [InlineData("drifting-binary", "timezoom 1e38", "Timezoom set to: 1E+38\n")]
    [InlineData("three-body-close-passes", "fastfwd 1e5", "Fast forward goes on over the next frames; now at ")]
    [InlineData("three-body-close-passes", "fastfwd 1e38", "Cannot fast forward by 1e38: the clock could not take a step there.\n")]
    [InlineData("three-body-close-passes", "timezoom 1e38", "Timezoom set to: 1E+38\n")]
    public void AbsurdTimesAreAnsweredAndTheWorldGoesOn(string scene, string line, string reply)
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 7);
        host.LoadScene(scene);
        host.Step(5);
        Assert.StartsWith(reply, OVConsole.Instance()!.RunCommand(line));
        var ov = Orbivant.Instance()!;
        for (int frame = 0; frame < 4; frame++)
        {
            double before = ov.GetPhysicalTimeDouble();
            host.Step(20); // a third of a second: a regularised step can run ahead of several loops
            Assert.True(ov.GetPhysicalTimeDouble() > before, $"frame {frame}");
        }
    }
}
