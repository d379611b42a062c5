using BenchmarkDotNet.Attributes;
using Mechanics;

namespace Bench;

/// <summary>
/// One SGP4 propagation of a near-Earth satellite and of a deep-space one in the half-day resonance,
/// each a day after epoch. The near-Earth mathematics allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class Sgp4Benchmark
{
    private readonly SGP4SatData nearEarth = new();
    private readonly SGP4SatData deepSpace = new();
    private readonly double[] r = new double[3];
    private readonly double[] v = new double[3];

    [GlobalSetup]
    public void Setup()
    {
        SGP4utils.readTLEandIniSGP4("near", "1 00001U 20001A   20001.00000000  .00000000  00000-0  10000-3 0  0000",
            "2 00001  51.6000  40.0000 0010000  60.0000   0.0000 15.50000000    00", SGP4utils.OPSMODE_IMPROVED,
            SGP4unit.Gravconsttype.wgs72, nearEarth);
        SGP4utils.readTLEandIniSGP4("deep", "1 00002U 20001B   20001.00000000  .00000000  00000-0  00000-0 0  0000",
            "2 00002  63.4350 130.0000 7200000 270.0000 180.0000  2.00600000    00", SGP4utils.OPSMODE_IMPROVED,
            SGP4unit.Gravconsttype.wgs72, deepSpace);
    }

    [Benchmark]
    public bool NearEarth() => SGP4unit.sgp4(nearEarth, 1440.0, r, v);

    /// <summary>Each call restarts the resonance integration from epoch, so that every call does the same work.</summary>
    [Benchmark]
    public bool DeepSpace()
    {
        deepSpace.atime = 0.0;
        return SGP4unit.sgp4(deepSpace, 1440.0, r, v);
    }
}
