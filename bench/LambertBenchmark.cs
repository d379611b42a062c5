using BenchmarkDotNet.Attributes;
using Mechanics;

namespace Bench;

/// <summary>
/// One Lambert solve by each method for the same geometry (radius 20 to radius 40, 90 degrees on, about mu 1000),
/// with no full revolution and with one; each solve includes the propagation that checks its own arc.
/// </summary>
[MemoryDiagnoser]
public class LambertBenchmark
{
    private static readonly Vector3d R1 = new(20, 0, 0);
    private static readonly Vector3d R2 = new(0, 40, 0);
    private static readonly Vector3d Normal = new(0, 0, 1);

    [Params(0, 1)]
    public int Revolutions;

    private double Time => Revolutions == 0 ? 14 : 60;

    [Benchmark(Baseline = true)]
    public Vector3d Universal()
    {
        LambertUniversal.Solve(R1, R2, 1000, false, false, Revolutions, Time, out var v1, out _);
        return v1;
    }

    [Benchmark]
    public Vector3d Battin()
    {
        LambertBattin.Solve(R1, R2, Normal, 1000, false, false, Revolutions, Time, out var v1, out _);
        return v1;
    }
}
