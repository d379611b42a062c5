/*
 * Checks when suspended tasks resume: on the next frame, after scaled seconds, after a fixed step,
 * at the end of a frame or once a condition holds. Each test starts an iterator on a component,
 * steps the inherited Host by a known number of frames, and compares what the iterator recorded
 * with the expected order and times. A default step is 1/60 s, and the clock has already advanced
 * when a frame's callbacks run, so frame 0 reads 0.017.
 */
using System.Collections;
using System.Globalization;

namespace Platform.Tests.Scenes;

public class TimedTaskTests : SceneTest
{
    private sealed class Runner : Component
    {
        public readonly List<string> Marks = new();
        public Func<Runner, IEnumerator>? OnFrame;

        /// <summary>
        /// Starts the task from inside a frame callback, once only, because OnFrame is cleared
        /// after the first start.
        /// </summary>
        protected internal override void Frame()
        {
            if (OnFrame is null) return;
            StartTask(OnFrame(this));
            OnFrame = null;
        }

        protected internal override void FixedStep() => Marks.Add("fixed");

        /// <summary>
        /// An iterator body does not run when called, so "begin" appears only once StartTask
        /// advances it. Each later mark holds the frame and time at which one wait ended.
        /// </summary>
        public IEnumerator Steps(params object?[] waits)
        {
            Marks.Add("begin");
            foreach (var w in waits)
            {
                yield return w;
                Marks.Add(string.Create(CultureInfo.InvariantCulture, $"{Time.FrameCount}@{Time.NowDouble:F3}"));
            }
        }
    }

    [Fact]
    public void ATaskRunsAtOnceUpToItsFirstWaitAndResumesOnTheNextFrame()
    {
        var r = new SceneObject("r").AddComponent<Runner>(x => x.OnFrame = self => self.Steps(null, null));
        Host.Step(); // frame 0: started inside Frame, must not resume in the same frame
        Assert.Equal(new[] { "begin" }, r.Marks.Where(m => m != "fixed"));
        Host.Step();
        Host.Step();
        // Frame 1 ends at 2/60 = 0.033 s and frame 2 at 3/60 = 0.050 s.
        Assert.Equal(new[] { "begin", "1@0.033", "2@0.050" }, r.Marks.Where(m => m != "fixed"));
    }

    [Theory]
    [InlineData(1f, 1.0)]
    [InlineData(0.5f, 2.0)]
    [InlineData(2f, 0.5)]
    public void WaitingSecondsRunsOnTheScaledClock(float scale, double realSeconds)
    {
        Host.Runtime.Clock.Scale = scale;
        var r = new SceneObject("r").AddComponent<Runner>();
        r.StartTask(r.Steps(Wait.Seconds(1f)));
        // Stops one frame short of the wait. At scale 0.5, 119 frames give 0.992 scaled seconds
        // and the two below bring it to 1.008, so rounding at exactly 1 s cannot decide the
        // result.
        Host.Step((int)Math.Round(realSeconds * 60) - 1);
        Assert.Single(r.Marks, m => m != "fixed");
        Host.Step(2);
        Assert.Equal(2, r.Marks.Count(m => m != "fixed"));
    }

    [Fact]
    public void WaitingForAFixedStepResumesAfterTheNextStepsCallbacks()
    {
        var r = new SceneObject("r").AddComponent<Runner>();
        Host.Step(); // no fixed step yet at 1/60 s
        r.StartTask(r.Steps(Wait.FixedStep(), Wait.FixedStep()));
        // The total becomes 0.0567 s, which passes 0.02 and 0.04 but not 0.06. Inside a fixed step
        // the time reads as that step's own, hence 0.020 and 0.040 within the same frame 1.
        Host.Step(0.04); // two fixed steps in one frame, at 0.02 and 0.04
        Assert.Equal(new[] { "begin", "fixed", "1@0.020", "fixed", "1@0.040" }, r.Marks);
    }

    [Fact]
    public void StoppingDeactivatingAndEndingEndATask()
    {
        var r = new SceneObject("r").AddComponent<Runner>();
        var stopped = r.StartTask(r.Steps(null, null, null));
        var deactivated = r.StartTask(r.Steps(Wait.Seconds(10)));
        stopped.Stop();
        // A second Stop on an ended task must be harmless.
        stopped.Stop();
        Host.Step(2);
        Assert.False(stopped.IsRunning);
        Assert.True(deactivated.IsRunning);
        r.SceneObject.SetActive(false);
        Assert.False(deactivated.IsRunning);
        var done = new SceneObject("s").AddComponent<Runner>();
        // With no waits the iterator finishes inside StartTask, so the handle is already ended
        // when returned.
        var ended = done.StartTask(done.Steps());
        Assert.False(ended.IsRunning);
    }

    private sealed class Waiter : Component
    {
        public double ResumedAt = -1;

        public IEnumerator WaitTwo()
        {
            yield return Wait.Seconds(2f);
            ResumedAt = Time.NowDouble;
        }
    }

    [Fact]
    public void AKeptAliveTasksWaitOutlastsTheRestartOfSceneTime()
    {
        UseContent(c => c.Scenes.Add("next", "", () => { }));
        Host.Step(60); // scene time 1 s
        var w = new SceneObject("w").AddComponent<Waiter>();
        SceneObject.KeepAlive(w.SceneObject);
        w.StartTask(w.WaitTwo());
        Host.Step(30); // half a second of the wait passes in this scene
        Host.LoadScene("next"); // scene time back to 0
        Host.StepUntil(() => w.ResumedAt >= 0, 300);
        // The wait began at 1 s and would end at 3 s on the old clock. Half a second was used, so
        // 1.5 s remain from the new zero; the upper bound allows two frames of slack.
        Assert.InRange(w.ResumedAt, 1.5 - 1e-9, 1.5 + 1 / 30.0); // the rest of the wait, in the new scene's time
    }

    [Fact]
    public void InvokeCallsLaterOnGameTime()
    {
        var r = new SceneObject("r").AddComponent<Runner>();
        double at = -1;
        r.Invoke(() => at = Time.NowDouble, 0.5f);
        Host.StepUntil(() => at >= 0, 100);
        // The call may come up to one frame late but not early.
        Assert.InRange(at, 0.5 - 1e-9, 0.5 + 1 / 60.0 + 1e-6);
    }

    private sealed class LateMark : Component
    {
        protected internal override void LateFrame() => Journal.Add("late");
    }

    private static IEnumerator Marks(Func<bool> until)
    {
        yield return Wait.EndOfFrame();
        Journal.Add("end of frame");
        yield return Wait.Until(until);
        Journal.Add("until");
    }

    [Fact]
    public void EndOfFrameFollowsTheLateFramesAndUntilIsCheckedEachFrame()
    {
        var m = new SceneObject("m").AddComponent<LateMark>();
        bool open = false;
        m.StartTask(Marks(() => open));
        Host.Step(3);
        // The task passes its end-of-frame wait in the first frame, then the closed condition
        // holds it for the other two.
        Assert.Equal(new[] { "late", "end of frame", "late", "late" }, Journal.Lines);
        open = true;
        Host.Step();
        // A condition that has become true resumes the task before that frame's LateFrame.
        Assert.Equal("until", Journal.Lines[^2]);
        Assert.Equal("late", Journal.Lines[^1]);
    }
}
