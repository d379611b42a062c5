using Platform;
using static Mechanics.Tests.TestWorld;

namespace Mechanics.Tests;

public class AZTripleIntegratorTests
{
    private static readonly double Side = Math.Sqrt(3) / 2;

    [Theory]
    [InlineData(1f, -3f)]
    [InlineData(2f, -12f)] // the records' physics masses: each pair's m·m/r is four times larger
    public void EquilateralTriangleAtRestHasThePairEnergies(float massScale, float expected)
    {
        using var host = new HeadlessHost();
        var gs = Create(Orbivant.Algorithm.AZTRIPLE, null, 0.0025, massScale, At(1, 0), At(1, 1), At(1, 0.5, Side));
        Assert.Equal(expected, gs.integrator!.GetEnergy(gs), 5);
        Assert.Equal(expected, gs.integrator.GetInitialEnergy(gs), 5);
    }

    [Fact]
    public void RecordsHoldAbsolutePositionsAndTheCentreOfMassDrifts()
    {
        using var host = new HeadlessHost();
        // A rotating triangle far from the origin, moving as a whole with velocity (0.3, 0, 0).
        double w = Math.Sqrt(3); // angular speed of the rigid rotation of unit masses at side 1 (circumradius 1/√3)
        var c = new Vector3d(10, 5, 0);
        var bodies = new TestWorld.Body[3];
        for (int k = 0; k < 3; k++)
        {
            double a = 2 * Math.PI * k / 3;
            var r = new Vector3d(Math.Cos(a), Math.Sin(a), 0) / Math.Sqrt(3);
            var v = w * new Vector3d(-r.y, r.x, 0) + new Vector3d(0.3, 0, 0);
            bodies[k] = new TestWorld.Body(1, c + r, v);
        }
        var gs = Create(Orbivant.Algorithm.AZTRIPLE, null, 0.0025, bodies);
        for (int k = 0; k < 3; k++) Assert.True(Vector3d.Distance(Position(gs, k), bodies[k].R) < 1e-12);
        double t = Advance(gs, 0.5);
        Assert.True(t >= 0.5);
        var cm = (Position(gs, 0) + Position(gs, 1) + Position(gs, 2)) / 3;
        Assert.True(Vector3d.Distance(cm, c + new Vector3d(0.3 * t, 0, 0)) < 1e-9);
        // The rigid rotation is an exact solution: each body sits at its rotated place.
        for (int k = 0; k < 3; k++)
        {
            double a = 2 * Math.PI * k / 3 + w * t;
            var expected = cm + new Vector3d(Math.Cos(a), Math.Sin(a), 0) / Math.Sqrt(3);
            Assert.True(Vector3d.Distance(Position(gs, k), expected) < 1e-8, $"body {k}");
        }
    }

    /// <summary>
    /// Unit masses rotating rigidly in an equilateral triangle of side 1 about <paramref name="c"/>, the whole
    /// moving at <paramref name="drift"/>: an exact solution whose positions are known at every time.
    /// </summary>
    private static Body[] RotatingTriangle(Vector3d c, Vector3d drift)
    {
        var bodies = new Body[3];
        for (int k = 0; k < 3; k++)
        {
            double a = 2 * Math.PI * k / 3;
            var r = new Vector3d(Math.Cos(a), Math.Sin(a), 0) / Math.Sqrt(3);
            bodies[k] = new Body(1, c + r, Math.Sqrt(3) * new Vector3d(-r.y, r.x, 0) + drift);
        }
        return bodies;
    }

    private static Vector3d TrianglePosition(Vector3d c, Vector3d drift, int k, double t)
    {
        double a = 2 * Math.PI * k / 3 + Math.Sqrt(3) * t;
        return c + drift * t + new Vector3d(Math.Cos(a), Math.Sin(a), 0) / Math.Sqrt(3);
    }

    [Fact]
    public void AMasslessFourthBodyIsMovedByTheInnerLeapfrogAndPullsNothing()
    {
        using var host = new HeadlessHost();
        ExternalThrust? thrust = null;
        var gs = Create(Orbivant.Algorithm.AZTRIPLE, null, 0.0025, [.. RotatingTriangle(Vector3d.zero, Vector3d.zero),
            new Body(0, new Vector3d(0, -3, 0), Vector3d.zero, o => thrust = o.AddComponent<ExternalThrust>(t => t.accel = [0, 0, 1]))]);
        while (gs.time < 0.1) Advance(gs, 0.0025);
        var p = Position(gs, 3);
        Assert.True(p.y > -3); // falls toward the triangle
        // Its own thrust acts (the first step starts without it, losing up to half a step of it), and the
        // inner leapfrog has followed the triple over exactly the time advanced.
        Assert.Equal(0.5 * gs.time * gs.time, p.z, 0.0025 * gs.time);
        Assert.Equal(gs.time, thrust!.askedAt[^1], 12);
        for (int k = 0; k < 3; k++) Assert.True(Vector3d.Distance(TrianglePosition(Vector3d.zero, Vector3d.zero, k, gs.time), Position(gs, k)) < 1e-9);
        Assert.Equal(Vector3d.zero, gs.integrator!.GetAccelerationForIndex(3));
        Assert.Equal("none", gs.integrator.GetExternalAccelForIndex(3));
    }

    [Fact]
    public void EvolveCoversAtLeastTheRequestedTime()
    {
        using var host = new HeadlessHost();
        var gs = Create(Orbivant.Algorithm.AZTRIPLE, null, 0.0025, At(1, 0, vy: -0.3), At(1, 1, vy: 0.3), At(1, 0.5, Side));
        Assert.True(gs.integrator!.Evolve(0.0025, gs, false) >= 0.0025);
    }

    [Fact]
    public void OneCallEndsAfterAThousandPasses()
    {
        using var host = new HeadlessHost();
        var gs = Create(Orbivant.Algorithm.AZTRIPLE, null, 0.0025, RotatingTriangle(Vector3d.zero, Vector3d.zero));
        double advanced = gs.integrator!.Evolve(1e9, gs, false);
        Assert.InRange(advanced, 1.0, 1e6); // a thousand regularised steps, far short of the request
    }

    [Fact]
    public void WritesIntoTheRecordsReachTheTriple()
    {
        using var host = new HeadlessHost();
        // Reversal: forward, every velocity negated, forward again: back at the start, as the exact motion is.
        var start = RotatingTriangle(new Vector3d(1, 2, 0), new Vector3d(0.1, 0, 0));
        var gs = Create(Orbivant.Algorithm.AZTRIPLE, null, 0.0025, start);
        double forward = Advance(gs, 0.3);
        for (int k = 0; k < 3; k++) (gs.nbodyStates[k].v_x, gs.nbodyStates[k].v_y) = (-gs.nbodyStates[k].v_x, -gs.nbodyStates[k].v_y);
        // Shift the whole world too: the triple must take the new positions from its records.
        for (int k = 0; k < 3; k++) gs.nbodyStates[k].r_z += 5;
        double back = 0;
        while (back < forward - 1e-12) back += gs.integrator!.Evolve(Math.Min(0.0025, forward - back), gs, true);
        double excess = back - forward; // passes overshoot: remove that along the velocities
        for (int k = 0; k < 3; k++)
        {
            var p = Position(gs, k) - excess * Velocity(gs, k);
            Assert.True(Vector3d.Distance(p, start[k].R + new Vector3d(0, 0, 5)) < 1e-3, $"body {k}");
        }
        // ½·3·1² kinetic and −3 potential in the centre-of-mass frame, kept through the re-preparations.
        Assert.Equal(-1.5f, gs.integrator!.GetInitialEnergy(gs), 5);
    }

    [Fact]
    public void FewerThanThreeMassiveBodiesAreAllMovedByTheLeapfrog()
    {
        using var host = new HeadlessHost();
        Body[] bodies = [At(1, 0), At(0, 3, vy: 0.5), At(1, 1, vy: 1)];
        var gs = Create(Orbivant.Algorithm.AZTRIPLE, null, 0.0025, bodies);
        var plain = Create(Orbivant.Algorithm.LEAPFROG, null, 0.0025, bodies);
        Assert.Equal(0.004, Advance(gs, 0.004, exact: true), 15);
        Advance(plain, 0.004, exact: true);
        for (int k = 0; k < 3; k++) Assert.Equal(Position(plain, k), Position(gs, k));
    }

    [Fact]
    public void BodiesCanBeRemovedAndTheTablesGrow()
    {
        using var host = new HeadlessHost();
        var gs = Create(Orbivant.Algorithm.AZTRIPLE, null, 0.0025, [At(0, 5, vy: 0.7), .. RotatingTriangle(Vector3d.zero, Vector3d.zero)]);
        Advance(gs, 0.01);
        gs.GrowArrays(4);
        Add(gs, At(0, -5, vy: -0.7));
        gs.RemoveNBodyAt(0); // a massless body below the triple: the triple's indices shift down
        Advance(gs, 0.01);
        for (int k = 0; k < 3; k++) Assert.True(Vector3d.Distance(TrianglePosition(Vector3d.zero, Vector3d.zero, k, gs.time), Position(gs, k)) < 1e-8);
        Assert.True(Position(gs, 3).x > -5); // the late massless body falls in
        gs.RemoveNBodyAt(1); // one of the triple: two massive bodies are left, and the leapfrog moves them
        var before = Position(gs, 0);
        Assert.True(Advance(gs, 0.01) > 0);
        Assert.NotEqual(before, Position(gs, 0));
    }

    /// <summary>A star of 1000, a satellite at 2 on an eccentric bound orbit, and a light body 1e4 away.</summary>
    private static readonly Body[] FarThird = [At(1000, 0), At(1, 2, vy: Math.Sqrt(950)), At(1, -1e4)];

    [Theory]
    [InlineData(new[] { 0, 1, 2 })] // the far body is the reference: the first step is far too long and leaves the finite numbers
    [InlineData(new[] { 2, 0, 1 })]
    public void AFarThirdBodyDoesNotStopTheClock(int[] order)
    {
        using var host = new HeadlessHost();
        var gs = Create(Orbivant.Algorithm.AZTRIPLE, null, 0.0025, [.. order.Select(i => FarThird[i])]);
        float e0 = gs.integrator!.GetInitialEnergy(gs);
        for (int call = 0; call < 50; call++) Assert.True(Advance(gs, 0.02) >= 0.02, $"call {call}");
        int sat = Array.IndexOf(order, 1), star = Array.IndexOf(order, 0);
        Assert.InRange(Vector3d.Distance(Position(gs, sat), Position(gs, star)), 1.5, 10); // still on its orbit
        Assert.Equal(e0, gs.integrator.GetEnergy(gs), 3);
        Assert.DoesNotContain(host.Log.Recent, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void NoCallGoesBackInTime()
    {
        using var host = new HeadlessHost();
        // A loose triple whose rational extrapolation of the time (which has no error weight) once hit a pole
        // and returned −31 after 230 calls.
        var gs = Create(Orbivant.Algorithm.AZTRIPLE, null, 0.0025,
            new Body(1.1304671577319816, new Vector3d(0.13744305592842565, -2.409060992025333, 4.637247877957881),
                new Vector3d(0.7062000165256672, 0.2418994592697823, -0.10876487805916224)),
            new Body(0.5507543055576991, new Vector3d(0.4249106652219359, 2.7577792237316157, -2.6933022857146813),
                new Vector3d(0.5534796153909898, 0.24810070975129528, -0.7819906695662022)),
            new Body(2.684359181385655, new Vector3d(1.5915041354445292, -0.19787571169337048, -4.943289542544303),
                new Vector3d(-0.9304926125009044, -0.5737722644460259, 0.6162353864015244)));
        float e0 = gs.integrator!.GetInitialEnergy(gs);
        for (int call = 0; call < 1000; call++) Assert.True(Advance(gs, 0.0025) >= 0.0025, $"call {call}");
        Assert.Equal(e0, gs.integrator.GetEnergy(gs), 4);
    }

    [Fact]
    public void AStepThatCannotProgressIsReportedOnce()
    {
        using var host = new HeadlessHost();
        // Two bodies at one point: the regularised equations have no finite value.
        var gs = Create(Orbivant.Algorithm.AZTRIPLE, null, 0.0025, At(1000, 0), At(1, 0, vy: 30), At(1, -1e4));
        for (int call = 0; call < 20; call++) Assert.Equal(0.0, Advance(gs, 0.02));
        var warnings = host.Log.Recent.Where(e => e.Level >= LogLevel.Warning).ToList();
        Assert.Equal("Three-body integration cannot advance at time 0; it is prepared again from the bodies' records", Assert.Single(warnings).Message);
    }
}
