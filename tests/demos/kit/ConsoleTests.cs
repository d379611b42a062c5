/*
 * Exercises the scene console through simulated keys and checks its replies, its history and its
 * size on screen. Back-quote cycles the panel from closed to small to large and back to closed;
 * Enter runs the line in inputField, and the result lands in history, which holds colour mark-up
 * that RichText.Strip removes for comparison. Open gives tests a host with the small panel
 * showing. The last test skips the keys and calls RunCommand for its direct reply.
 */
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
        // Typed without clicking the field first, so opening the console must have given it the
        // keyboard. Had the opening back-quote landed in the line as well, the command would not
        // be recognised.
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

    /// <summary>
    /// Leaves the panel in its small size, one back-quote from large and two from closed. The
    /// caller owns the returned host and has to dispose of it.
    /// </summary>
    private static (HeadlessHost host, OVConsole console) Open()
    {
        var host = HeadlessHost.With(DemoScenes.Register, seed: 7);
        host.LoadScene("orbit-planning");
        host.Step(5);
        var console = OVConsole.Instance()!;
        host.TapKey(Key.BackQuote);
        host.Step();
        return (host, console);
    }

    [Fact]
    public void OnlyEnterRunsTheLineAndLeavingTheFieldRunsNothing()
    {
        var (host, console) = Open();
        using var _ = host;
        var engine = Orbivant.Instance()!;
        Assert.True(engine.GetEvolve());
        // Each way of leaving a half-typed "p" (pause): a press on the scene, Escape, closing the console.
        Action[] leave =
        [
            () => host.Click(640, 300),
            () => host.TapKey(Key.Escape),
            () => { host.TapKey(Key.BackQuote); host.TapKey(Key.BackQuote); },
        ];
        foreach (var how in leave)
        {
            // Reopens only a closed panel: with the panel still showing, another back-quote would
            // enlarge or close it.
            if (!console.consolePanel!.ActiveSelf) host.TapKey(Key.BackQuote);
            console.inputField!.ActivateInputField();
            // Emptied each round so that the "p" left from the round before does not grow into
            // "pp", which would no longer be the pause command.
            console.inputField.Text = "";
            host.Type("p");
            how();
            host.Step();
            Assert.True(engine.GetEvolve());
            // Leaving must not even echo the line: the history stays empty.
            Assert.Equal("", console.history);
        }
        if (!console.consolePanel!.ActiveSelf) host.TapKey(Key.BackQuote);
        console.inputField!.ActivateInputField();
        // Nothing is typed before this Enter. The pause comes from the "p" of the last round,
        // which shows that closing the console kept the text and that Enter alone was missing.
        host.TapKey(Key.Enter);
        host.Step();
        Assert.False(engine.GetEvolve());
        Assert.Contains("paused", console.history);
    }

    [Fact]
    public void RepliesEndTheirLineTypedMarkUpShowsAsTypedAndTheHistoryStaysBounded()
    {
        var (host, console) = Open();
        using var _ = host;
        // Puts the line straight into the field and presses Enter, relying on the focus the field
        // got when Open showed the panel.
        void Run(string line)
        {
            console.inputField!.Text = line;
            host.TapKey(Key.Enter);
        }
        Run("timezoom");
        Run("timezoom abc");
        var shown = RichText.Strip(console.history);
        // The error reply must end with a newline, or the echo of the next command would run on in
        // the same line.
        Assert.Contains("timezoom requires one argument\ntimezoom abc\n", shown);

        Run("<size=200>BIG");
        host.Step();
        Assert.Contains("<size=200>BIG\nUnknown command :<size=200>BIG:", RichText.Strip(console.history));
        var text = console.historyText!;
        // Lays out the stored content afresh. Vertical overflow keeps all lines, so no run escapes
        // the size check; a run of another size would mean the typed size tag had been obeyed.
        var layout = TextLayout.Build(text.Content, new TextSettings(text.UsedFont, text.FontSize, false, false, true, TextAnchor.LowerLeft, HorizontalWrap.Wrap, VerticalOverflow.Overflow, 1f), 1700f, 1000f);
        Assert.All(layout.Runs, r => Assert.Equal(text.FontSize, r.Size));

        // Ends on i = 2999, an odd number, so the last entry is the unknown command expected
        // below.
        for (int i = 0; i < 3000; i++) Run(i % 2 == 0 ? "?" : "nosuch" + i);
        Assert.True(console.history.Count(c => c == '\n') <= OVConsole.MaxHistoryLines);
        Assert.True(console.history.Length <= OVConsole.MaxHistoryChars);
        Assert.EndsWith("Unknown command :nosuch2999:\n ? for help\n</color>", console.history);
        // Old entries are cut from the front. Starting with an opening colour tag and ending with
        // a closing one shows that the cut did not fall inside an entry's mark-up.
        Assert.StartsWith("<color=", console.history);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void ThePanelIsAFifthThenSevenTenthsOfTheScreenAndItsTextLegible(int width, int height)
    {
        using var host = new HeadlessHost(Options(width, height));
        host.LoadScene("orbit-planning");
        host.Step(5);
        var console = OVConsole.Instance()!;
        var rt = console.consolePanel!.GetComponent<RectTransform>()!;
        host.TapKey(Key.BackQuote);
        host.Step();
        // At a height of 720 the small panel is 144 pixels and the large one 504; at 600 they are
        // 120 and 420.
        Assert.Equal(0.2f * height, rt.ScreenRect.Height, 0.5f);
        host.TapKey(Key.BackQuote);
        host.Step();
        Assert.Equal(0.7f * height, rt.ScreenRect.Height, 0.5f);
        float k = rt.ScaleFactor;
        // Font sizes are in canvas units, and the scale factor turns them into pixels. The
        // 14-pixel minimum is asked only of the 720-pixel screen.
        if (height == 720) Assert.True(console.historyText!.FontSize * k >= 14f, $"history {console.historyText.FontSize * k} px");
    }

    private static RuntimeOptions Options(int width, int height)
    {
        var options = new RuntimeOptions { Seed = 7, ScreenWidth = width, ScreenHeight = height };
        DemoScenes.Register(options.Content);
        return options;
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
        // Only the start is compared, as one of the replies goes on with the time reached.
        Assert.StartsWith(reply, OVConsole.Instance()!.RunCommand(line));
        var ov = Orbivant.Instance()!;
        for (int frame = 0; frame < 4; frame++)
        {
            // Read anew for each of the four spans, so the clock has to advance in all of them;
            // one jump followed by a standstill would fail.
            double before = ov.GetPhysicalTimeDouble();
            host.Step(20); // a third of a second: a regularised step can run ahead of several loops
            Assert.True(ov.GetPhysicalTimeDouble() > before, $"frame {frame}");
        }
    }
}
