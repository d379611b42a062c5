using Platform;

namespace Game.Tests;

/// <summary>
/// Twenty return trips between Earth and space through the game's own buttons, with a rocket built and launched
/// once, leave the runtime as they found it: objects, renderers, lights, colliders, audio sources and the managed
/// heap after a full collection stop growing after the first two trips.
/// </summary>
public sealed class TripTests
{
    /// <summary>What the runtime holds in one scene, read after a full collection.</summary>
    internal readonly record struct Census(int Objects, int Renderers, int Lights, int Colliders, int Bodies, int Sources, int Textures, long Heap)
    {
        public static Census Take(Runtime r)
        {
            long heap = GC.GetTotalMemory(true);
            var w = r.Rendering;
            return new(r.ObjectCount, w.MeshRenderers.Count + w.Polylines.Count + w.Trails.Count + w.ParticleSystems.Count,
                w.Lights.Count, r.Physics.ColliderCount, r.Physics.BodyCount, r.Audio.SourceCount, w.Textures.Count, heap);
        }

        public override string ToString() =>
            $"objects={Objects} renderers={Renderers} lights={Lights} colliders={Colliders} bodies={Bodies} sources={Sources} textures={Textures} heap={Heap / 1024}k";
    }

    private static string? Active => Runtime.Current?.SceneManager.ActiveScene?.Name;

    internal static bool InSpace => Active == SpaceScene.Name;

    internal static bool OnEarth => Active == EarthScene.Name;

    /// <summary>Builds and launches one rocket from the Earth scene and follows it until it arrives in space.</summary>
    internal static void LaunchIntoSpace(HeadlessHost host)
    {
        host.LoadScene(EarthScene.Name);
        host.Step(2);
        EarthHost.Build(host, "Small/Engine1", "Small/Fuel2", "Small/Nose1");
        EarthHost.Launch(host);
        Assert.True(host.StepUntil(() => InSpace, 30_000), "the rocket never reached space");
        host.Step(60);
    }

    /// <summary>Space to Earth by the return button, and back by the toolbar's Space button; the census on Earth.</summary>
    internal static Census Trip(HeadlessHost host)
    {
        SpaceHost.Click(host, "InEarthUI");
        Assert.True(host.StepUntil(() => OnEarth, 600), "never back on Earth");
        host.Step(30);
        // The space scene is made in the background for the next launch, over frames of a wall-clock budget;
        // the census waits until it stands, so that every trip counts the same objects.
        Assert.True(host.StepUntil(() => host.Runtime.SceneManager.PendingLoad?.IsDone ?? true, 600));
        WaitForMusic(host);
        var earth = Census.Take(host.Runtime);
        SpaceHost.Click(host, "space");
        Assert.True(host.StepUntil(() => InSpace, 600), "never back in space");
        host.Step(60);
        return earth;
    }

    /// <summary>
    /// Each scene makes the track it plays on a worker, at the worker's pace, and holds it only while it plays:
    /// a census taken while it is being made would count its buffers half-filled. Waits (in time, frames run
    /// meanwhile) until the scene's music plays, so that every census holds one track of its scene and makes none.
    /// </summary>
    private static void WaitForMusic(HeadlessHost host)
    {
        var wait = System.Diagnostics.Stopwatch.StartNew();
        bool Playing() => SceneObject.Find("Background Music")?.GetComponents<AudioSource>().Any(a => a.IsPlaying) == true;
        while (!(Playing() && SoundClips.TrackCounts.Pending == 0) && wait.Elapsed < TimeSpan.FromMinutes(1))
        {
            host.Step();
            Thread.Sleep(5);
        }
        Assert.True(Playing(), "the scene's music never played");
    }

    [Fact]
    public void Twenty_trips_between_Earth_and_space_leave_the_runtime_flat()
    {
        string folder = SaveRoundTripTests.NewFolder();
        var options = new RuntimeOptions { DataFolder = folder, Seed = 5 };
        GameScenes.Register(options.Content);
        using var host = new HeadlessHost(options);
        LaunchIntoSpace(host);
        // The worlds' maps are made one after another in the background and kept for the process: wait until
        // all of them are, or the cache would seem to grow from trip to trip.
        // They are made at the worker's pace, not the frames': a headless frame takes microseconds, so the wait
        // is in time (up to five minutes on a busy machine), with frames run meanwhile for the
        // hand-overs.
        var wait = System.Diagnostics.Stopwatch.StartNew();
        while (!WorldMaps.Idle && wait.Elapsed < TimeSpan.FromMinutes(5))
        {
            host.Step(10);
            Thread.Sleep(10);
        }
        Assert.True(WorldMaps.Idle, "the worlds' maps were never all made");
        host.Step(10);
        WaitForMusic(host);
        var space = new List<Census> { Census.Take(host.Runtime) };
        var earth = new List<Census>();
        for (int i = 0; i < 20; i++)
        {
            earth.Add(Trip(host));
            WaitForMusic(host);
            space.Add(Census.Take(host.Runtime));
        }
        var log = string.Join("\n", space.Select((c, i) => $"space {i}: {c}").Concat(earth.Select((c, i) => $"earth {i + 1}: {c}")));
        AssertFlat(space.Skip(2).ToList(), log);
        AssertNoGrowth(earth.Skip(1).ToList(), log);
    }

    /// <summary>
    /// The launch site draws its sky from one of two layouts at random (a star field or not), so its counts take
    /// two values; a leak shows as the later trips' highest and lowest counts rising above the earlier trips'.
    /// </summary>
    internal static void AssertNoGrowth(IReadOnlyList<Census> census, string log)
    {
        var early = census.Take(census.Count / 2).ToList();
        var late = census.Skip(census.Count / 2).ToList();
        foreach (var count in new Func<Census, long>[] { c => c.Objects, c => c.Renderers, c => c.Lights, c => c.Colliders, c => c.Bodies, c => c.Sources, c => c.Textures })
        {
            Assert.True(late.Max(count) <= early.Max(count) && late.Min(count) <= early.Min(count), log);
        }
        Assert.True(late.Max(c => c.Heap) - early.Min(c => c.Heap) < 256 * 1024, log);
    }

    /// <summary>Every count equal to the first's, and the heap within a stated slack of it.</summary>
    internal static void AssertFlat(IReadOnlyList<Census> census, string log)
    {
        var first = census[0];
        foreach (var c in census)
        {
            Assert.True(c with { Heap = 0 } == first with { Heap = 0 }, log);
            // After a full collection the heap still moves by what the runtime keeps for itself (allocation
            // contexts, the log's recent-entry ring, pooled arrays): tens of kilobytes measured. A leaked scene
            // holds megabytes of meshes and textures, so 256 KB separates the two.
            Assert.True(c.Heap - first.Heap < 256 * 1024, log);
        }
    }
}
