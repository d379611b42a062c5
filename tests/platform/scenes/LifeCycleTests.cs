/*
 * Pins down the order of life-cycle callbacks: wake, enable, start, then fixed steps, frame and
 * late frame, and at the end disable and destroy. Probes write "Id.callback" to the shared
 * Journal, and each test compares those lines with the expected sequence. Wake and enable arrive
 * inside the call that adds, copies or activates a component, while Start waits for the next
 * frame. During a scene load wakes are held back until the scene's builder has finished. Many
 * tests change an Id between two callbacks to show which of them sees the new value.
 */
namespace Platform.Tests.Scenes;

public class LifeCycleTests : SceneTest
{
    /// <summary>
    /// The expected run order is e, a, b, l: execution order -100 first and 100 last, with a and b,
    /// which share the same order, kept as created.
    /// </summary>
    private void BuildOrderedScene()
    {
        // Created in the opposite order to the one they must run in; fields set after adding.
        var late = new SceneObject("late").AddComponent<LateProbe>();
        // Set after AddComponent has returned; a wake that ran inside that call would have written
        // "?.wake".
        late.Id = "l";
        new SceneObject("a").AddComponent<FrameProbe>().Id = "a";
        new SceneObject("b").AddComponent<FrameProbe>().Id = "b";
        var early = new SceneObject("early").AddComponent<EarlyProbe>();
        early.Id = "e";
    }

    [Fact]
    public void ASceneWakesEverythingWithItsSettingsBeforeAnythingStarts()
    {
        UseContent(c => c.Scenes.Add("s", "", BuildOrderedScene));
        Host.LoadScene("s");
        Assert.Equal(new[] { "e.wake", "a.wake", "b.wake", "l.wake" }, Journal.Of("wake"));
        // The starts are already in the Journal here, so LoadScene itself runs far enough to
        // deliver them.
        Assert.Equal(new[] { "e.start", "a.start", "b.start", "l.start" }, Journal.Of("start"));
        int lastWake = Journal.Lines.FindLastIndex(l => l.EndsWith(".wake", StringComparison.Ordinal));
        int firstStart = Journal.Lines.FindIndex(l => l.EndsWith(".start", StringComparison.Ordinal));
        Assert.True(lastWake < firstStart);
        Assert.DoesNotContain("?.wake", Journal.Lines);
    }

    [Fact]
    public void ExecutionOrderHoldsInEveryCallback()
    {
        UseContent(c => c.Scenes.Add("s", "", BuildOrderedScene));
        Host.LoadScene("s");
        Journal.Lines.Clear();
        Host.Step(0.05); // a frame with fixed steps
        var expected = new[] { "e", "a", "b", "l" };
        var fixedSteps = Journal.Of("fixed").Select(l => l[..1]).ToList();
        // 0.05 s holds at least two fixed steps of 0.02, and four probes write a line in each,
        // hence 8 or more.
        Assert.True(fixedSteps.Count >= 8);
        // Expects whole rounds of e, a, b, l: a step reaches all four probes before the next step
        // begins. An incomplete round would make the lengths differ.
        Assert.Equal(Enumerable.Repeat(expected, fixedSteps.Count / 4).SelectMany(x => x), fixedSteps);
        Assert.Equal(expected, Journal.Of("frame").Select(l => l[..1]));
        Assert.Equal(expected, Journal.Of("late").Select(l => l[..1]));
        // The last probe in a phase comes before the first probe of the next phase, so phases do
        // not interleave per component.
        Assert.True(Journal.IndexOf("l.fixed") < Journal.IndexOf("e.frame"));
        Assert.True(Journal.IndexOf("l.frame") < Journal.IndexOf("e.late"));
    }

    [Fact]
    public void ARunTimeComponentWakesInsideTheCallWithItsSettingsAndStartsBeforeItsFirstFrame()
    {
        var o = new SceneObject("o");
        // The settings callback runs before Wake, which is why the first line already carries
        // "set".
        var p = o.AddComponent<FrameProbe>(x => x.Id = "set");
        Assert.Equal(new[] { "set.wake", "set.enable" }, Journal.Lines);
        p.Id = "later"; // written between wake and start
        // 0.03 s holds exactly one fixed step and leaves 0.01, so one ".fixed" line is expected,
        // with Start ahead of it.
        Host.Step(0.03);
        Assert.Equal(new[] { "set.wake", "set.enable", "later.start", "later.fixed", "later.frame", "later.late" }, Journal.Lines);
    }

    /// <summary>
    /// Creates one component during its first Frame, by adding it or by copying Template, and
    /// renames it afterwards. Being no probe, it adds only the "spawned" line to the Journal.
    /// </summary>
    private sealed class Spawner : Component
    {
        public SceneObject? Template;
        public Probe? Spawned;

        protected internal override void Frame()
        {
            // Without this guard each further frame would spawn another component and spoil the
            // expected lines.
            if (Spawned is not null) return;
            Spawned = Template is null ? SceneObject.AddComponent<FrameProbe>(p => p.Id = "added") : SceneObject.Instantiate(Template).GetComponent<Probe>();
            Journal.Add("spawned");
            Spawned!.Id = "between";
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ComponentsAddedOrCopiedDuringAFrameStartOnlyBeforeTheirOwnFirstStep(bool copy)
    {
        UseContent(c => c.Templates.Add("t", () =>
        {
            var t = new SceneObject("t");
            t.AddComponent<FrameProbe>().Id = "copied";
            return t;
        }));
        var spawner = new SceneObject("s").AddComponent<Spawner>(s => s.Template = copy ? Host.Runtime.LoadTemplate("t") : null);
        Host.Step(); // the spawner starts and spawns during its Frame
        // No start and no late line: although the late phase of this frame was still to come, the
        // newcomer takes no part in it.
        Assert.Equal(new[] { (copy ? "copied" : "added") + ".wake", (copy ? "copied" : "added") + ".enable", "spawned" }, Journal.Lines);
        // The 1/60 s left from the first frame plus 0.02 makes about 0.037, enough for one fixed
        // step and not two.
        Host.Step(0.02);
        Assert.Equal(new[] { "between.start", "between.fixed", "between.frame", "between.late" }, Journal.Lines.Skip(3));
    }

    [Theory]
    [InlineData("component")]
    [InlineData("object")]
    [InlineData("parent")]
    [InlineData("immediate")]
    public void OneDestroyedBeforeItsStartNeverStarts(string how)
    {
        var parent = new SceneObject("parent");
        var o = new SceneObject("o");
        o.Transform.SetParent(parent.Transform);
        // Wake and enable happen here, so what the cases below interrupt is a component that waits
        // only for its Start.
        var p = o.AddComponent<FrameProbe>(x => x.Id = "p");
        switch (how)
        {
            case "component": SceneObject.Destroy(p); break;
            case "object": SceneObject.Destroy(o); break;
            case "parent": SceneObject.Destroy(parent); break;
            default: SceneObject.DestroyImmediate(p); break;
        }
        Host.Step(0.05);
        // Per-frame lines are filtered out to leave the life-cycle ones. Disable and destroy are
        // still delivered, although Start never came.
        Assert.Equal(new[] { "p.wake", "p.enable", "p.disable", "p.destroy" }, Journal.Lines.Where(l => !l.EndsWith(".frame", StringComparison.Ordinal) && !l.EndsWith(".fixed", StringComparison.Ordinal) && !l.EndsWith(".late", StringComparison.Ordinal)));
        Assert.DoesNotContain("p.start", Journal.Lines);
        Assert.True(p.IsDestroyed);
    }

    [Fact]
    public void ComponentsOfAnInactiveObjectWaitForActivationButCanBeFoundAndCalled()
    {
        var o = new SceneObject("o");
        o.SetActive(false);
        // The settings callback runs at once even though the object is inactive; only Wake and
        // enable are put off.
        var p = o.AddComponent<FrameProbe>(x => x.Id = "p");
        Host.Step(3);
        Assert.Empty(Journal.Lines);
        Assert.Same(p, o.GetComponent<Probe>());
        // A lookup on the object itself finds the component regardless, whereas a search through
        // the scene needs includeInactive.
        Assert.Same(p, SceneObject.FindFirst<FrameProbe>(includeInactive: true));
        Assert.Null(SceneObject.FindFirst<FrameProbe>());
        p.Id = "q"; // an ordinary call works on it
        o.SetActive(true);
        Assert.Equal(new[] { "q.wake", "q.enable" }, Journal.Lines);
        Host.Step();
        Assert.Equal("q.start", Journal.Lines[2]);
    }

    [Fact]
    public void AChildWakesWhenItsParentIsActivated()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Probe>(x => x.Id = "c");
        Assert.False(child.ActiveInHierarchy);
        // The child's own flag stays true; it is inactive only through its parent, so activating
        // the parent is enough to wake it.
        Assert.True(child.ActiveSelf);
        Assert.Empty(Journal.Lines);
        parent.SetActive(true);
        Assert.Equal(new[] { "c.wake", "c.enable" }, Journal.Lines);
    }

    [Theory]
    [InlineData("deactivate", "p.disable")]
    [InlineData("deactivate parent", "p.disable")]
    [InlineData("disable", "p.disable")]
    [InlineData("destroy", "p.disable,p.destroy")]
    [InlineData("destroy immediate", "p.disable,p.destroy")]
    public void DeactivatingDisablingAndDestroyingEachDeliverTheDisableCallback(string action, string expected)
    {
        var parent = new SceneObject("parent");
        var o = new SceneObject("o");
        o.Transform.SetParent(parent.Transform);
        var p = o.AddComponent<Probe>(x => x.Id = "p");
        Host.Step();
        // The component has started by now, so the remaining lines come from the action alone.
        Journal.Lines.Clear();
        switch (action)
        {
            case "deactivate": o.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "disable": p.Enabled = false; break;
            case "destroy": SceneObject.Destroy(o); break;
            default: SceneObject.DestroyImmediate(o); break;
        }
        // Needed for the "destroy" case, which delivers its callbacks at the end of a frame. In
        // the other cases it shows that nothing arrives twice.
        Host.Step();
        Assert.Equal(expected.Split(','), Journal.Lines);
    }

    [Fact]
    public void ADisabledComponentWakesButStartsOnlyOnceEnabled()
    {
        var p = new SceneObject("o").AddComponent<FrameProbe>(x =>
        {
            x.Id = "p";
            // Set before Wake: the component still wakes, but enable and start wait until Enabled
            // becomes true.
            x.Enabled = false;
        });
        Host.Step(2);
        Assert.Equal(new[] { "p.wake" }, Journal.Lines);
        p.Enabled = true;
        Host.Step();
        // Fixed lines are left out because their number depends on time carried over: the third
        // frame reaches 0.05 s and so contains a fixed step.
        Assert.Equal(new[] { "p.wake", "p.enable", "p.start", "p.frame", "p.late" }, Journal.Lines.Where(l => l != "p.fixed"));
        p.Enabled = false;
        p.Enabled = true;
        // Switching off and on again gives a second enable but no second start.
        Assert.Single(Journal.Of("start"));
        Assert.Equal(2, Journal.Of("enable").Count);
    }

    [Fact]
    public void ComponentsAddedLaterTakeTheirPlaceByExecutionOrder()
    {
        var o = new SceneObject("o");
        o.AddComponent<FrameProbe>().Id = "n1";
        o.AddComponent<LateProbe>().Id = "l1";
        Host.Step();
        // a batch that must be merged into the middle and the front, and one removed
        o.AddComponent<EarlyProbe>().Id = "e1";
        o.AddComponent<FrameProbe>().Id = "n2";
        // Destroyed before the next frame, while it still waits to join the running order, so "e2"
        // must not appear.
        var gone = o.AddComponent<EarlyProbe>();
        gone.Id = "e2";
        o.AddComponent<LateProbe>().Id = "l2";
        SceneObject.DestroyImmediate(gone);
        Journal.Lines.Clear();
        Host.Step();
        // n2 comes after n1 because equal execution orders keep the order of creation, and both
        // stay ahead of l1 although l1 was added before n2.
        Assert.Equal(new[] { "e1", "n1", "n2", "l1", "l2" }, Journal.Of("frame").Select(l => l[..2]));
    }
}
