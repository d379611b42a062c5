/*
 * Checks when destruction takes effect and what it ends. SceneObject.Destroy only marks its
 * target, which lives on until the frame is over, so those tests call Host.Step before they look;
 * DestroyImmediate has finished when it returns. Small nested components destroy, tick or meddle
 * from inside callbacks, and the probes' lines in the shared Journal show which callbacks arrived
 * and in which order. Tests clear the Journal once the set-up lines would get in the way.
 */
namespace Platform.Tests.Scenes;

public class DestructionTests : SceneTest
{
    private sealed class Destroyer : Component
    {
        public SceneObject? Victim;
        public bool SawVictimAlive;

        protected internal override void Frame()
        {
            SceneObject.Destroy(Victim);
            SceneObject.Destroy(Victim); // harmless twice
            // Read after both calls in the same callback: the victim must still be active, or
            // components running later in this frame would lose their callbacks.
            SawVictimAlive = !Victim!.IsDestroyed && Victim.ActiveInHierarchy;
        }
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndTakesTheChildren()
    {
        var victim = new SceneObject("victim");
        var child = new SceneObject("child");
        child.Transform.SetParent(victim.Transform);
        var vp = victim.AddComponent<FrameProbe>(p => p.Id = "v");
        var cp = child.AddComponent<FrameProbe>(p => p.Id = "c");
        var d = new SceneObject("d").AddComponent<Destroyer>(x => x.Victim = victim);
        Host.Step();
        Assert.True(d.SawVictimAlive);
        Assert.Contains("v.late", Journal.Lines); // still part of the frame it was destroyed in
        Assert.True(victim.IsDestroyed && child.IsDestroyed && vp.IsDestroyed && cp.IsDestroyed);
        // Two Destroy calls were made on the victim, yet its destroy callback arrives once.
        Assert.Single(Journal.Of("destroy"), l => l == "v.destroy");
        // The child is disabled before its parent's destroy callback runs, so that callback never
        // sees a child still enabled.
        Assert.True(Journal.IndexOf("c.disable") < Journal.IndexOf("v.destroy"));
        Assert.Null(SceneObject.Find("child"));
        Journal.Lines.Clear();
        Host.Step(3);
        Assert.Empty(Journal.Lines);
        // Both calls accept an object that is already destroyed; the test passes if neither they
        // nor the next frame throw.
        SceneObject.Destroy(victim);
        SceneObject.DestroyImmediate(victim);
        Host.Step();
    }

    [Fact]
    public void ImmediateDestructionDeliversEverythingInsideTheCall()
    {
        var o = new SceneObject("o");
        o.AddComponent<Probe>(p => p.Id = "p");
        // Drops the wake and enable lines written inside AddComponent, so the comparison below
        // sees only the destruction.
        Journal.Lines.Clear();
        SceneObject.DestroyImmediate(o);
        Assert.Equal(new[] { "p.disable", "p.destroy" }, Journal.Lines);
        Assert.True(o.IsDestroyed);
        Assert.Equal(0, Host.Runtime.ObjectCount);
    }

    private sealed class Ticker : Component
    {
        public int Ticks;

        public System.Collections.IEnumerator Tick()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void DestructionStopsTimedTasks()
    {
        var t = new SceneObject("o").AddComponent<Ticker>();
        var task = t.StartTask(t.Tick());
        Host.Step(3);
        SceneObject.Destroy(t.SceneObject);
        Host.Step();
        // Read after the step and not before it, because the task may still advance in the frame
        // that ends with the destruction.
        int ticks = t.Ticks;
        Host.Step(5);
        Assert.Equal(ticks, t.Ticks);
        Assert.False(task.IsRunning);
    }

    [Fact]
    public void DestroyedStateCanBeReadFromAnotherThread()
    {
        var o = new SceneObject("o");
        var c = o.AddComponent<Probe>();
        using var seen = new ManualResetEventSlim();
        var watcher = new Thread(() =>
        {
            // The deadline ends the loop even if the change never becomes visible to this thread,
            // so Join cannot hang.
            var until = DateTime.UtcNow.AddSeconds(10);
            while (!(o.IsDestroyed && c.IsDestroyed) && DateTime.UtcNow < until) Thread.SpinWait(100);
            // Checked again because the loop also ends on timeout, and then the event must stay
            // unset.
            if (o.IsDestroyed && c.IsDestroyed) seen.Set();
        });
        watcher.Start();
        SceneObject.Destroy(o);
        Host.Step();
        Assert.True(seen.Wait(TimeSpan.FromSeconds(10)));
        watcher.Join();
    }

    /// <summary>Adds and destroys in every callback it has.</summary>
    private sealed class Meddler : Component
    {
        public SceneObject? Other;

        protected internal override void Wake() => SceneObject.AddComponent<FrameProbe>(p => p.Id = "fromWake");

        /// <summary>
        /// Runs once per frame: spawns an object, destroys Other the first time, and removes the
        /// object's own first FrameProbe. In the first frame that is the probe Wake added; in the
        /// second none is left, so null is passed.
        /// </summary>
        protected internal override void Frame()
        {
            new SceneObject("spawn").AddComponent<FrameProbe>(p => p.Id = "spawn");
            if (Other is not null) SceneObject.DestroyImmediate(Other);
            Other = null;
            SceneObject.DestroyImmediate(SceneObject.GetComponent<FrameProbe>());
        }

        protected internal override void OnDisable() => SceneObject.AddComponent<FrameProbe>(p => p.Id = "fromDisable");

        /// <summary>
        /// Hangs a new object under a transform that is already being destroyed; the new child must
        /// go down with it.
        /// </summary>
        protected internal override void OnDestroy()
        {
            var child = new SceneObject("orphan");
            child.Transform.SetParent(Transform);
            child.AddComponent<FrameProbe>(p => p.Id = "orphan");
        }
    }

    [Fact]
    public void AnythingMayBeAddedOrDestroyedDuringACallback()
    {
        var other = new SceneObject("other");
        other.AddComponent<FrameProbe>(p => p.Id = "other");
        var m = new SceneObject("m").AddComponent<Meddler>(x => x.Other = other);
        Host.Step(2);
        Assert.True(other.IsDestroyed);
        // One spawn for each of the two frames.
        Assert.Equal(2, SceneObject.FindAll<FrameProbe>().Count(p => p.Id == "spawn"));
        SceneObject.Destroy(m.SceneObject);
        Host.Step();
        // Cleared only after the destroying frame, in which the probes added by OnDisable and
        // OnDestroy may still write lines.
        Journal.Lines.Clear();
        Host.Step(2);
        // Nothing of the destroyed tree, not even what its callbacks added, takes part any longer.
        Assert.DoesNotContain(Journal.Lines, l => l.StartsWith("orphan", StringComparison.Ordinal) || l.StartsWith("from", StringComparison.Ordinal));
        Assert.Null(SceneObject.Find("orphan"));
        // Exceptions thrown in callbacks end up in the log, so a count of zero shows that none of
        // the meddling threw.
        Assert.Equal(0, Host.Log.ErrorCount);
    }
}
