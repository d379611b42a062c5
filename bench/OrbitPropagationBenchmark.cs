using BenchmarkDotNet.Attributes;
using Mechanics;

namespace Bench;

/// <summary>
/// One Kepler propagation of an eccentric orbit (e 0.6, inclined) after one period and after a million: the
/// time is reduced modulo the period, so both cost the same and neither allocates.
/// </summary>
[MemoryDiagnoser]
public class OrbitPropagationBenchmark
{
    private OrbitPropagator propagator = null!;
    private double period;

    [GlobalSetup]
    public void Setup()
    {
        var oe = new OrbitUtils.OrbitElements { p = 2.0, ecc = 0.6, incl = 0.5, raan = 0.3, argp = 1.1, nu = 0.4 };
        OrbitUtils.COEtoRVRelative(oe, 1.0, out var r0, out var v0, xzOrbits: false);
        propagator = new OrbitPropagator(r0, v0, 0.0, 1.0, xzOrbits: false);
        period = propagator.orbitElements.period;
    }

    [Benchmark(Baseline = true)]
    public Vector3d AfterOnePeriod() => propagator.PropagateToTime(1.37 * period).r;

    [Benchmark]
    public Vector3d AfterAMillionPeriods() => propagator.PropagateToTime((1e6 + 0.37) * period).r;
}
