using System.Globalization;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Measures how many bodies the simulation carries before the frame rate falls below its target: each of fifteen
/// cases keeps adding bodies of one kind through an <see cref="AddDeleteTester"/> (every 27 frames) until a smoothed
/// frame rate has stayed below the target − 1 for 42 frames; the count reached is the case's result. Results are
/// shown and, with <see cref="resultFile"/> set, written as comma-separated text. N skips a case, F aborts the run.
/// The frame time is the real duration of the rendered frame. Main thread. This file: settings and the state
/// machine; the partials hold the case list and the result file.
/// </summary>
public sealed partial class FrameRateTester : Component
{
    public enum TestState
    {
        START = 0,
        RUNNING = 1,
        CLEANUP = 2,
        DONE = 3,
        STOP = 4,
    }

    public const int framesBetweenAdds = 25;

    public const double TARGET_RATE = 60.0;

    public const int LOW_FRAME_LIMIT = 40;

    public const float FPS_AVERAGE = 0.1f;

    /// <summary>Frame rate asked of the platform when the component wakes.</summary>
    public int targetFrameRate = 60;

    /// <summary>Index of the first case to run, 0 to 14.</summary>
    public int testStart;

    /// <summary>The live line and the accumulated results.</summary>
    public Text? frameText, resultText;

    /// <summary>The body maker.</summary>
    public AddDeleteTester? addDelete;

    /// <summary>Orbiting body without and with an orbit preview.</summary>
    public SceneObject? templateNoOP, templateOP;

    /// <summary>Result file; empty for none, a relative path lies in the data folder.</summary>
    public string resultFile = "";

    [NotCopied]
    public int frameCount, numBodies, lowFrameCount;

    /// <summary>Smoothed frame rate, frames per second.</summary>
    [NotCopied]
    public float fps = 60f;

    [NotCopied]
    public TestState testState;

    [NotCopied]
    public TestCase[] tests = [];

    [NotCopied]
    public int testNum;

    [NotCopied]
    private float startTime;

    [NotCopied]
    public string results = "";

    protected override void Wake()
    {
        Application.TargetFrameRate = targetFrameRate;
        (fps, results) = (60f, "");
        tests = BuildCases();
        startTime = Time.Now;
        testNum = testStart;
        if (!string.IsNullOrEmpty(resultFile)) WriteFile("");
        if (testStart < 0 || testStart >= tests.Length)
        {
            DemoLog.Error($"testStart {testStart} is not the index of a case (0 to {tests.Length - 1})");
            testNum = tests.Length;
            testState = TestState.DONE;
        }
    }

    protected override void Frame()
    {
        if (testState is TestState.DONE or TestState.STOP)
        {
            if (testState == TestState.DONE) Done();
            return;
        }
        if (Input.GetKeyDown(Key.N)) Cleanup();
        else if (Input.GetKeyDown(Key.F))
        {
            results += "Aborted";
            testNum = tests.Length;
            Done();
        }
        else if (testState == TestState.START) StartCase();
        else if (testState == TestState.RUNNING) Running(Time.UnscaledDelta);
        else if (testState == TestState.CLEANUP) Cleanup();
    }

    private void StartCase()
    {
        if (Time.Now <= startTime) return;
        var c = tests[testNum];
        if (addDelete is not null) addDelete.orbitingTemplate = c.orbitP ? templateOP : templateNoOP;
        if (Orbivant.Instance() is { } ov)
        {
            ov.orbitPredictorInterval = c.opInterval;
            ov.orbitPredictorKeplerOpt = c.keplerOpt;
        }
        (frameCount, numBodies, fps, lowFrameCount) = (0, 0, 100f, 0);
        testState = TestState.RUNNING;
    }

    /// <summary>One frame of a running case that lasted <paramref name="frameSeconds"/> real seconds.</summary>
    internal void Running(float frameSeconds)
    {
        var c = tests[testNum];
        if (frameCount++ > framesBetweenAdds)
        {
            addDelete?.AddBody(c.mode);
            frameCount = 0;
            numBodies++;
        }
        // A frame of no duration says nothing about the rate.
        if (frameSeconds > 0f) fps = FPS_AVERAGE * (1f / frameSeconds) + (1f - FPS_AVERAGE) * fps;
        int target = Application.TargetFrameRate;
        if (frameText is not null) frameText.Content = string.Create(CultureInfo.InvariantCulture, $"{c.Text} N={numBodies} FPS={fps:00.0} TGT={target}");
        if (fps < target - 1)
        {
            if (lowFrameCount++ > LOW_FRAME_LIMIT)
            {
                results += $"{c.Text} N={numBodies}\n";
                if (resultText is not null) resultText.Content = results;
                tests[testNum].result = numBodies;
                testState = TestState.CLEANUP;
            }
        }
        else
        {
            lowFrameCount = 0;
        }
    }

    private void Cleanup()
    {
        if (testNum < tests.Length) addDelete?.RemoveAll(tests[testNum].mode);
        testNum++;
        if (testNum < tests.Length)
        {
            startTime = Time.Now + 1f;
            testState = TestState.START;
        }
        else
        {
            testState = TestState.DONE;
        }
    }

    private void Done()
    {
        results += "DONE";
        // On screen the closing word stands on a line of its own, also after "Aborted".
        if (resultText is not null) resultText.Content = results.Length > 4 && results[^5] != '\n' ? results[..^4] + "\nDONE" : results;
        if (!string.IsNullOrEmpty(resultFile)) WriteFile(ResultTable());
        testState = TestState.STOP;
    }
}
