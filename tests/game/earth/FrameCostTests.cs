using System.Diagnostics;
using Platform;
using Xunit.Abstractions;

namespace Game.Tests;

/// <summary>What a frame of the Earth scene's logic costs in the build area and in flight: the main thread's
/// allocations (which the game keeps out of per-frame work) and the mean step time, both within the
/// budget of a frame's logic: under 1024 bytes and 2 ms.</summary>
public class FrameCostTests(ITestOutputHelper output)
{
    /// <summary>Steps <paramref name="frames"/> frames; the mean milliseconds and allocated bytes per frame.</summary>
    private static (double Ms, long Bytes) Measure(HeadlessHost host, int frames)
    {
        long bytes = 0;
        double ms = 0;
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.Step();
            ms += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return (ms / frames, bytes / frames);
    }

    [Fact]
    public void Building_waiting_on_the_pad_and_climbing_allocate_nothing_per_frame()
    {
        using var host = EarthHost.Open();
        Player.Build(host, "Small/Engine1", "Small/Fuel2", "Small/Nose1");
        host.Step(60);
        var build = Measure(host, 300);
        Player.Finish(host);
        host.Step(60);
        var pad = Measure(host, 300);
        Player.Tap<Rocket_Controller>(host, "Engine");
        Assert.True(host.StepUntil(() => EarthHost.Rocket.released, 7 * 60));
        host.Step(60);
        var climb = Measure(host, 1200);
        output.WriteLine($"build {build.Ms:F3} ms {build.Bytes} B; pad {pad.Ms:F3} ms {pad.Bytes} B; climb {climb.Ms:F3} ms {climb.Bytes} B");
        Assert.True(EarthHost.Rocket.inFlight && !EarthHost.Rocket.inSpace);
        foreach (var (ms, bytes) in new[] { build, pad, climb })
        {
            Assert.InRange(bytes, 0, 1023);
            Assert.InRange(ms, 0.0, 2.0);
        }
    }
}
