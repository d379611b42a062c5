/*
 * Tests the frame-rate benchmark by fixing the frame length or tapping keys and following its
 * testState, and the FasterSlowerTester that doubles and halves the engine's time zoom. The
 * benchmark tests either load the full scene or put a FrameRateTester on a bare object with a
 * chosen testStart, which reaches the ends of the case list without running what comes before.
 * Results are read from the results string, the on-screen text and the written CSV file. The zoom
 * tests need an engine from Kit before the component is stepped.
 */
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The benchmark's state machine driven by frame times the test supplies.</summary>
public class FrameRateTesterTests
{
    [Fact]
    public void AtASteadyThirtyFramesACaseEndsOnItsFiftiethRunningFrameWithOneBody()
    {
        using var host = HeadlessHost.With(DemoScenes.Register);
        host.FrameSeconds = 1.0 / 30.0;
        host.LoadScene("frame-rate-benchmark");
        var f = SceneObject.FindFirst<FrameRateTester>()!;
        // Waits out the start-up frames, so that the count below begins with the first running
        // frame. The limit of 100 turns a benchmark that does not start into a failure, not a
        // hang.
        Assert.True(host.StepUntil(() => f.testState == FrameRateTester.TestState.RUNNING, 100));
        int frames = 0;
        // The cap of 200 ends the loop if the case does not finish, and the count of 50 then fails
        // the test.
        while (f.testState == FrameRateTester.TestState.RUNNING && frames < 200)
        {
            host.Step();
            frames++;
        }
        // The average 30 + 70 × 0.9^n first falls below 59 at n = 9; the 42nd low frame in a row ends the case.
        Assert.Equal(50, frames);
        Assert.Equal(1, f.tests[0].result);
        Assert.StartsWith("massive op=True opi=1 k=False  N=1\n", f.results);
    }

    [Fact]
    public void AbortingBeforeAnyResultWritesEveryCaseWithZero()
    {
        using var host = HeadlessHost.With(DemoScenes.Register);
        host.LoadScene("frame-rate-benchmark");
        host.Step(10);
        host.TapKey(Key.F);
        var f = SceneObject.FindFirst<FrameRateTester>()!;
        Assert.Equal(FrameRateTester.TestState.STOP, f.testState);
        Assert.EndsWith("AbortedDONE", f.results);
        Assert.EndsWith("Aborted\nDONE", f.resultText!.Content); // two words on screen, not one
        var lines = host.Runtime.Files.ReadAllText("benchmark.csv").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("Mode,OP,OP interval,Kepler Opt,result", lines[0]);
        Assert.Equal(16, lines.Length);
        Assert.Equal("kepler,True,1,True,0", lines[9]);
        // An abort still writes the cases that did not run, with 0 as their result, so the file
        // keeps its full number of rows.
        Assert.All(lines.Skip(1), l => Assert.EndsWith(",0", l));
        // Keys do nothing once the run is over.
        host.TapKey(Key.N);
        Assert.Equal(FrameRateTester.TestState.STOP, f.testState);
    }

    /// <summary>
    /// The valid starts are 0 to 14; these two values lie just outside either end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(15)]
    public void AStartOutsideTheCaseListLogsAnErrorAndEndsTheRun(int start)
    {
        using var host = new HeadlessHost();
        host.ExpectErrors(1);
        // The start index is set in the AddComponent callback, before the steps in which the
        // component checks it.
        var f = new SceneObject("bench").AddComponent<FrameRateTester>(t => t.testStart = start);
        host.Step(2);
        Assert.Equal(FrameRateTester.TestState.STOP, f.testState);
        Assert.Equal(1, host.Log.ErrorCount);
    }

    [Fact]
    public void NextDuringTheLastCaseEndsTheRunOnTheFollowingFrame()
    {
        using var host = new HeadlessHost();
        var f = new SceneObject("bench").AddComponent<FrameRateTester>(t => t.testStart = 14);
        Assert.True(host.StepUntil(() => f.testState == FrameRateTester.TestState.RUNNING, 100));
        // Case 14 is the last, so N has no next case to go to and leads to DONE. STOP follows one
        // frame later, and the results hold no line for the skipped case.
        host.TapKey(Key.N);
        Assert.Equal(FrameRateTester.TestState.DONE, f.testState);
        host.Step();
        Assert.Equal(FrameRateTester.TestState.STOP, f.testState);
        Assert.Equal("DONE", f.results);
    }

    [Fact]
    public void ThreePressesOfFAskForEightTimesTheTime()
    {
        using var host = new HeadlessHost();
        var ov = Kit.Engine();
        new SceneObject("speed").AddComponent<FasterSlowerTester>();
        host.Step();
        for (int i = 0; i < 3; i++) host.TapKey(Key.F);
        Assert.Equal(8f, ov.GetTimeZoom());
        host.TapKey(Key.S);
        Assert.Equal(4f, ov.GetTimeZoom());
    }

    /// <summary>
    /// F and S work from the engine's present zoom and not from a count of their own presses. After
    /// digit 3 has set 5, F gives 10, where a private count would give 2.
    /// </summary>
    [Fact]
    public void FGoesOnFromTheZoomADigitKeyChose()
    {
        using var host = new HeadlessHost();
        var ov = Kit.Engine();
        new SceneObject("speed").AddComponent<FasterSlowerTester>();
        new SceneObject("time").AddComponent<TimeZoom>(z => z.timeZoomForKey = KeyBinding.ShortTimeTable);
        host.Step();
        host.TapKey(Key.Alpha3);
        Assert.Equal(5f, ov.GetTimeZoom());
        host.TapKey(Key.F);
        Assert.Equal(10f, ov.GetTimeZoom());
        host.TapKey(Key.S);
        host.TapKey(Key.S);
        Assert.Equal(2.5f, ov.GetTimeZoom());
    }

    [Theory]
    [InlineData(5, 32f)]
    [InlineData(10, 1024f)]
    [InlineData(20, 1048576f)]
    public void EachFDoublesTheZoomPastTheDigitKeysAndEachSHalvesIt(int presses, float zoom)
    {
        using var host = new HeadlessHost();
        var ov = Kit.Engine();
        new SceneObject("speed").AddComponent<FasterSlowerTester>();
        host.Step();
        for (int i = 0; i < presses; i++) host.TapKey(Key.F);
        Assert.Equal(zoom, ov.GetTimeZoom());
        host.Step();
        Assert.Equal(zoom, ov.GetTimeZoom());
        // Three more S than F end at 2^-3 = 0.125, so the zoom passes below 1 without being held
        // there. Powers of two are exact in a float, which allows equality without a tolerance.
        for (int i = 0; i < presses + 3; i++) host.TapKey(Key.S);
        Assert.Equal(0.125f, ov.GetTimeZoom());
    }
}
