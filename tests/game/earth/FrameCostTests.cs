using Platform;
using Xunit.Abstractions;

namespace Game.Tests;

/// <summary>What a frame of the Earth scene's logic allocates on the main thread in the build area, on the pad
/// and in flight: the game keeps allocation out of per-frame work, under 1024 bytes a frame. Its time is the
/// program's to show (<c>--scene earth --frames N</c> prints <c>logic_ms</c>), not a test's: a test that
/// asserts a time fails on a busy machine and passes a slow build on an idle one.</summary>
public class FrameCostTests(ITestOutputHelper output)
{
    /// <summary>Steps <paramref name="frames"/> frames; the mean bytes allocated per frame.</summary>
    private static long Measure(HeadlessHost host, int frames)
    {
        long bytes = 0;
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return bytes / frames;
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
        output.WriteLine($"build {build} B; pad {pad} B; climb {climb} B a frame");
        Assert.True(EarthHost.Rocket.inFlight && !EarthHost.Rocket.inSpace);
        foreach (var bytes in new[] { build, pad, climb }) Assert.InRange(bytes, 0, 1023);
    }
}
