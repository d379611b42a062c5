using Platform;

namespace Mechanics.Tests;

/// <summary>The vectorised pair loop against the plain definition, body by body.</summary>
public class PairGravityTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(12, 0)] // all massive: the slots freed at the end held masses
    [InlineData(9, 30)] // tails of every length around the vector width
    [InlineData(40, 7)]
    [InlineData(530, 9)] // long rows: the eight-lane loop where the processor has it
    public void AccelerationsMatchTheDirectSum(int massive, int massless)
    {
        using var host = new HeadlessHost();
        var random = new Random(massive * 31 + massless);
        var bodies = new List<TestWorld.Body>();
        for (int i = 0; i < massive + massless; i++)
        {
            var r = new Vector3d(random.NextDouble() * 4 - 2, random.NextDouble() * 4 - 2, random.NextDouble() * 4 - 2);
            // Interleave massless bodies among massive ones so that the gathering reorders them.
            double mass = i % 3 == 1 && massless > 0 && bodies.Count(b => b.Mass == 0) < massless ? 0 : 0.5 + random.NextDouble();
            bodies.Add(new TestWorld.Body(mass, r, Vector3d.zero));
        }
        bodies.Add(new TestWorld.Body(1, bodies[0].R, Vector3d.zero)); // a coincident pair: finite, zero pull
        var gs = TestWorld.Create(Orbivant.Algorithm.LEAPFROG, null, 0.0025, [.. bodies]);
        // A first step with every body, then two fewer: the slots they leave must not pull from the padding.
        gs.integrator!.Evolve(0.0025, gs, false);
        gs.nbodyStates[bodies.Count / 2].isActive = false;
        gs.nbodyStates[bodies.Count / 2 + 1].isActive = false;
        gs.integrator.Evolve(0.0025, gs, false); // evaluates at the drifted positions
        var s = gs.nbodyStates;
        for (int i = 0; i < gs.numBodies; i++)
        {
            var expected = Vector3d.zero;
            double bound = 0;
            for (int j = 0; s[i].isActive && j < gs.numBodies; j++)
            {
                if (j == i || !s[j].isActive || (s[i].massless && s[j].massless)) continue;
                var rji = new Vector3d(s[j].r_x - s[i].r_x, s[j].r_y - s[i].r_y, s[j].r_z - s[i].r_z);
                double r2 = rji.sqrMagnitude;
                var term = s[j].m * rji / (r2 * Math.Sqrt(r2) + LeapfrogIntegrator.EPSILON);
                expected += term;
                bound += term.magnitude;
            }
            var got = gs.integrator.GetAccelerationForIndex(i);
            // Rounding of a different summation order: 1e-12 of the summed magnitudes (terms of opposite sign
            // may cancel, so the sum itself is no scale).
            double scale = 1e-12 * Math.Max(1.0, bound);
            Assert.True(Vector3d.Distance(got, expected) < scale, $"body {i}: {got} against {expected}");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    [InlineData(10000)]
    public void MasslessBodiesCostOnePairPerMassiveBody(int massless)
    {
        var records = new GravityState.NbodyState[10 + massless];
        for (int i = 0; i < records.Length; i++)
        {
            // Massless bodies first and interleaved: the gathering must still put them after the massive ones.
            bool isMassless = i % 2 == 0 && i / 2 < massless || i >= 20;
            records[i] = new GravityState.NbodyState { m = isMassless ? 0 : 1, massless = isMassless, isActive = true, r_x = i };
        }
        var pairs = new PairGravity();
        pairs.EnsureCapacity(records.Length);
        pairs.Gather(records, records.Length);
        Assert.Equal(10, pairs.massiveCount);
        Assert.Equal(45 + 10L * massless, pairs.PairCount); // linear in the massless bodies
    }

    [Fact]
    public void GrowingByLessThanThePaddingStillMakesRoomForEveryBody()
    {
        var records = new GravityState.NbodyState[13];
        for (int i = 0; i < records.Length; i++) records[i] = new GravityState.NbodyState { m = 1, isActive = true, r_x = i };
        var pairs = new PairGravity();
        pairs.EnsureCapacity(10);
        pairs.EnsureCapacity(records.Length); // within the first arrays' padding, which must stay free
        pairs.Gather(records, records.Length);
        pairs.Accumulate();
        Assert.Equal(records.Length, pairs.count);
        Assert.Equal(-pairs.ax[0], pairs.ax[12], 12); // the end bodies pull each other out of symmetry
    }
}
