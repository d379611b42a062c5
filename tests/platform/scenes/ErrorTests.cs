/*
 * Checks that a failing callback or task costs one log entry and not the frame, and that the log
 * can be written from several threads. Faulty throws in the one place named by Where, next to a
 * FrameProbe whose Journal lines show that other components carry on. Host.ExpectErrors announces
 * how many errors a test provokes.
 */
using System.Collections;

namespace Platform.Tests.Scenes;

public class ErrorTests : SceneTest
{
    private sealed class Faulty : Component
    {
        public string Where = "";
        public int Frames;

        protected internal override void Wake() => Fail("wake");

        protected internal override void Start() => Fail("start");

        protected internal override void FixedStep() => Fail("fixed");

        protected internal override void Frame()
        {
            // Counted before the throw, so a frame that fails is still counted.
            Frames++;
            Fail("frame");
        }

        protected internal override void LateFrame() => Fail("late");

        public IEnumerator Task()
        {
            // The yield puts the failure in a later resume of the task instead of its first
            // advance.
            yield return null;
            Fail("task");
        }

        private void Fail(string where)
        {
            if (Where == where) throw new InvalidOperationException("broken in " + where);
        }
    }

    [Theory]
    [InlineData("wake")]
    [InlineData("start")]
    [InlineData("fixed")]
    [InlineData("frame")]
    [InlineData("late")]
    [InlineData("task")]
    public void AnExceptionIsLoggedWithTheObjectsNameAndTheFrameGoesOn(string where)
    {
        // Where is set before Wake runs, so in the "wake" case the exception is raised inside this
        // call and must not escape from it.
        var bad = new SceneObject("Broken Part").AddComponent<Faulty>(f => f.Where = where);
        if (where == "task") bad.StartTask(bad.Task());
        var good = new SceneObject("good").AddComponent<FrameProbe>(p => p.Id = "g");
        // Fixed steps carry the remainder over: 0.05 gives 2 and leaves 0.01, then 0.06 gives 3,
        // then 0.05 gives 2, which makes 7. Wake, Start and the task are not retried after
        // failing, hence 1.
        Host.ExpectErrors(where switch { "fixed" => 7, "frame" or "late" => 3, _ => 1 }); // 3 frames, 7 fixed steps
        Host.Step(0.05);
        Host.Step(0.05);
        Host.Step(0.05);
        var error = Host.Log.Recent.First(e => e.Level == LogLevel.Error);
        Assert.Equal("Broken Part", error.Context);
        Assert.Contains("broken in " + where, error.Message, StringComparison.Ordinal);
        Assert.Equal(3, Journal.Of("late").Count); // the others went on
        Assert.Equal(3, bad.Frames); // and so did the faulty one
        Assert.Equal(Host.Runtime.Log.ErrorCount, Host.Log.Recent.Count(e => e.Level == LogLevel.Error));
    }

    [Fact]
    public void TheLogAcceptsAnyThread()
    {
        var log = Host.Log;
        int before = log.WarningCount;
        Parallel.For(0, 8, t =>
        {
            for (int i = 0; i < 500; i++) log.Warning($"thread {t} line {i}", "worker");
        });
        // 8 threads times 500 lines; an unsynchronised counter would lose some increments and come
        // out lower.
        Assert.Equal(before + 4000, log.WarningCount);
        Assert.All(log.Recent, e => Assert.NotNull(e.Message));
    }
}
