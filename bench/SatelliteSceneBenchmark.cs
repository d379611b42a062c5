using BenchmarkDotNet.Attributes;
using Mechanics;
using Platform;

namespace Bench;

/// <summary>
/// One physics loop (1/50 s) of the satellite scene, every satellite flown by SGP4 on rails. The cost per
/// satellite should stay flat from 10 to 1000 satellites, and the loop should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SatelliteSceneBenchmark
{
    private HeadlessHost host = null!;

    /// <summary>Satellites in the scene.</summary>
    [Params(10, 100, 1000)]
    public int Satellites { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.With(content => SatelliteSceneSetup.Register(content, Satellites));
        host.FrameSeconds = 0.02;
        SatelliteSceneSetup.Build();
        host.Step(60); // set-up, starts and the first-call costs are over
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void PhysicsLoop() => host.Runtime.Step(0.02);
}
