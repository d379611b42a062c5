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
}
