using Platform;

namespace Mechanics.Tests.Ephemerides.Satellites;

public class SceneCostTests
{
    /// <summary>Counts the propagations of every bridge the orbits build.</summary>
    private sealed class CountingBridge(ISatelliteOrbitBridge inner, int[] count) : ISatelliteOrbitBridge
    {
        public int SGP4toRVatTime(double propJD, out Vector3d r, out Vector3d v)
        {
            count[0]++;
            return inner.SGP4toRVatTime(propJD, out r, out v);
        }

        public void UpdateSGP4AuxData(OrbitUniversal orbitU) => inner.UpdateSGP4AuxData(orbitU);

        public string TLEDateString() => inner.TLEDateString();

        public string EpochDateString() => inner.EpochDateString();
    }

    /// <summary>Propagations per satellite over <paramref name="frames"/> frames.</summary>
    private static double Run(int satellites, int frames)
    {
        var installed = SatelliteBridges.FromElementSet!;
        int[] count = [0];
        SatelliteBridges.FromElementSet = (n, l1, l2) => new CountingBridge(installed(n, l1, l2), count);
        try
        {
            using var host = HeadlessHost.With(c => SatelliteSceneSetup.Register(c, satellites));
            host.FrameSeconds = 0.02;
            SatelliteSceneSetup.Build();
            host.Step(20);
            Assert.Equal(satellites, SceneObject.FindAll<OrbitUniversal>().Count(o => o.GetComponent<NBody>()!.engineRef is not null));
            count[0] = 0;
            host.Step(frames);
            return count[0] / (double)satellites;
        }
        finally
        {
            SatelliteBridges.FromElementSet = installed;
        }
    }

    [Fact]
    public void TheCostOfASatelliteSceneGrowsLinearlyUpTo1000Satellites()
    {
        double small = Run(100, 50);
        double large = Run(1000, 50);
        // With every body on rails the world jumps to each physics loop's time: one propagation per satellite
        // per loop, however many satellites there are.
        Assert.Equal(50, small);
        // The work per satellite does not depend on the count; the time per satellite is measured by
        // bench/SatelliteSceneBenchmark.cs.
        Assert.Equal(small, large);
    }
}
