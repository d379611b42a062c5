/*
 * Warms up each integrator with a short run, then requires that twenty further advances leave the
 * thread's allocated byte count unchanged, with and without a pluggable force law.
 */
using Platform;

namespace Mechanics.Tests;

/// <summary>Integrator steps run in the physics loop fifty times a second: they must not allocate.</summary>
public class AllocationTests
{
    [Theory]
    [InlineData(Orbivant.Algorithm.LEAPFROG, false)]
    [InlineData(Orbivant.Algorithm.LEAPFROG, true)]
    [InlineData(Orbivant.Algorithm.HERMITE8, false)]
    [InlineData(Orbivant.Algorithm.HERMITE8, true)]
    [InlineData(Orbivant.Algorithm.AZTRIPLE, false)]
    public void StepsAllocateNothing(Orbivant.Algorithm algorithm, bool withLaw)
    {
        using var host = new HeadlessHost();
        IForceDelegate? law = withLaw ? new SceneObject("law").AddComponent<NewtonForce>() : null;
        var bodies = new List<TestWorld.Body>
        {
            TestWorld.At(1, 0, vy: -0.3), TestWorld.At(1, 1, vy: 0.3), TestWorld.At(1, 0.5, 0.8),
        };
        // Even i gives mass 0 and odd i mass 1, so five massless and four massive bodies join the
        // first three.
        for (int i = 0; i < 9; i++) bodies.Add(TestWorld.At(i % 2, 3 + i, 1, vx: 0.1)); // massless and massive
        var gs = TestWorld.Create(algorithm, law, 0.0025, [.. bodies]);
        TestWorld.Advance(gs, 0.01); // first calls may compile code paths
        // The counter covers this thread only and must be read after the warm-up, or first-call
        // allocations would count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int k = 0; k < 20; k++) TestWorld.Advance(gs, 0.005, exact: true);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
