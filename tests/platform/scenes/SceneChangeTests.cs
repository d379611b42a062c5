/*
 * Checks how one scene replaces another, directly or through a background load that waits for
 * permission. The constructor swaps in a host with two scenes, "a" at index 0 and "b" at index 1,
 * whose builders count their runs and create one probe each. A requested change is carried out at
 * the start of a later step, never in the middle of a frame, so tests ask first and then call
 * Host.Step. The Journal shows the old scene's destruction ahead of the new scene's wakes.
 */
namespace Platform.Tests.Scenes;

public class SceneChangeTests : SceneTest
{
    /// <summary>
    /// How often each builder ran. The test framework creates a new instance for each test, so both
    /// start at zero.
    /// </summary>
    private int builtA, builtB;

    public SceneChangeTests() => UseContent(c =>
    {
        c.Scenes.Add("a", "first", () =>
        {
            builtA++;
            new SceneObject("inA").AddComponent<FrameProbe>().Id = "a";
        });
        c.Scenes.Add("b", "second", () =>
        {
            builtB++;
            new SceneObject("inB").AddComponent<FrameProbe>().Id = "b";
        });
    });

    private sealed class Loader : Component
    {
        public string? Target;

        protected internal override void Frame()
        {
            if (Target is null) return;
            Runtime.SceneManager.Load(Target);
            // Cleared so that the kept-alive loader, which survives the change, does not ask again
            // in the next frame.
            Target = null;
            Journal.Add("asked");
        }
    }

    [Fact]
    public void ASceneChangeHappensBetweenFramesAndRestartsGameTime()
    {
        Host.LoadScene("a");
        var keeper = new SceneObject("keeper");
        SceneObject.KeepAlive(keeper);
        keeper.AddComponent<Loader>();
        Host.Step(30);
        // Thirty frames are 0.5 s; this shows that the time really had advanced before the change
        // resets it.
        Assert.True(Time.NowDouble > 0.4);
        Journal.Lines.Clear();
        keeper.GetComponent<Loader>()!.Target = "b";
        Host.Step();
        // the rest of the frame still belongs to the old scene
        Assert.Equal(new[] { "asked", "a.late" }, Journal.Lines.Where(l => l == "asked" || l.EndsWith(".late", StringComparison.Ordinal)));
        Assert.Equal("a", Host.Runtime.SceneManager.ActiveScene!.Name);
        Host.Step();
        Assert.Equal("b", Host.Runtime.SceneManager.ActiveScene!.Name);
        Assert.Equal(1, Host.Runtime.SceneManager.ActiveScene.BuildIndex);
        Assert.Contains("a.destroy", Journal.Lines);
        Assert.True(Journal.IndexOf("a.destroy") < Journal.IndexOf("b.wake"));
        // The new scene has run at most one frame, so its time may not exceed 1/60 s.
        Assert.InRange(Time.NowDouble, 0, 1 / 60.0 + 1e-9);
        Assert.NotNull(SceneObject.Find("keeper"));
        Assert.Null(SceneObject.Find("inA"));
    }

    [Fact]
    public void AHeldBackSceneWakesNothingUntilAllowed()
    {
        Host.LoadScene("a");
        // AllowActivation is not touched here: a background load starts out held back.
        var load = Host.Runtime.SceneManager.LoadInBackground("b");
        Host.Step(10);
        Assert.Equal(0, builtB);
        Assert.DoesNotContain("b.wake", Journal.Lines);
        // Progress stops at 0.9 while the load waits, and the builder has not run at all, so the
        // scene's code has had no effect yet.
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.Equal("a", Host.Runtime.SceneManager.ActiveScene!.Name);
        Scene? completed = null;
        load.Completed += l => completed = l.Scene;
        load.AllowActivation = true;
        Host.Step();
        // One step is enough to build, wake and start the scene and to raise Completed.
        Assert.True(load.IsDone);
        Assert.Equal("b", completed!.Name);
        Assert.Equal(1, builtB);
        Assert.Contains("b.start", Journal.Lines);
    }

    [Fact]
    public void ADirectLoadCancelsAHeldBackOne()
    {
        Host.LoadScene("a");
        var load = Host.Runtime.SceneManager.LoadInBackground("b");
        Host.Step(2);
        Host.Runtime.SceneManager.Load("a");
        // Permission given after the cancellation must not revive the load.
        load.AllowActivation = true;
        Host.Step(5);
        Assert.True(load.IsCancelled);
        Assert.False(load.IsDone);
        Assert.Equal(0, builtB);
        // Loading the scene that is already active builds it afresh: once for LoadScene, once for
        // Load.
        Assert.Equal(2, builtA);
        Assert.Equal("a", Host.Runtime.SceneManager.ActiveScene!.Name);
    }

    [Fact]
    public void AKeptAliveObjectPutUnderASceneObjectBelongsToThatScene()
    {
        Host.LoadScene("a");
        var carried = new SceneObject("carried");
        carried.AddComponent<Probe>().Id = "carried";
        SceneObject.KeepAlive(carried);
        Host.LoadScene("b");
        Assert.False(carried.IsDestroyed);
        Assert.Same(Host.Runtime.SceneManager.KeepAliveScene, carried.Scene);
        // Taking a parent in another scene moves the object there, which ends its protection from
        // scene changes.
        carried.Transform.SetParent(SceneObject.Find("inB")!.Transform);
        Assert.Same(Host.Runtime.SceneManager.ActiveScene, carried.Scene);
        Host.LoadScene("a");
        Assert.True(carried.IsDestroyed);
        Assert.Single(Journal.Of("destroy"), l => l == "carried.destroy");
    }

    [Fact]
    public void UnknownScenesAreRefused()
    {
        Assert.Throws<ArgumentException>(() => Host.Runtime.SceneManager.Load("nowhere"));
        // Valid indices here are 0 and 1. Both overloads refuse within the call itself, without
        // waiting for the next frame.
        Assert.Throws<ArgumentException>(() => Host.Runtime.SceneManager.Load(7));
    }
}
