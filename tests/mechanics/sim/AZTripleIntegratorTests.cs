using Platform;
using static Mechanics.Tests.TestWorld;

namespace Mechanics.Tests;

public class AZTripleIntegratorTests
{
    private static readonly double Side = Math.Sqrt(3) / 2;

    [Fact]
    public void EquilateralTriangleAtRestHasEnergyMinusThree()
    {
        using var host = new HeadlessHost();
        var gs = Create(Orbivant.Algorithm.AZTRIPLE, null, 0.0025, At(1, 0), At(1, 1), At(1, 0.5, Side));
        Assert.Equal(-3f, gs.integrator!.GetEnergy(gs), 5);
        Assert.Equal(-3f, gs.integrator.GetInitialEnergy(gs), 5);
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

    [Fact]
    public void AMasslessFourthBodyIsMovedByTheInnerLeapfrogAndPullsNothing()
    {
        using var host = new HeadlessHost();
        ExternalThrust? thrust = null;
        var three = new[] { At(1, 0), At(1, 1), At(1, 0.5, Side) };
        var gs = Create(Orbivant.Algorithm.AZTRIPLE, null, 0.0025, [.. three,
            new Body(0, new Vector3d(0.5, -3, 0), Vector3d.zero, o => thrust = o.AddComponent<ExternalThrust>(t => t.accel = [0, 0, 1]))]);
        var alone = Create(Orbivant.Algorithm.AZTRIPLE, null, 0.0025, three);
        Advance(gs, 0.01);
        Advance(alone, 0.01);
        var p = Position(gs, 3);
        Assert.True(p.y > -3); // falls toward the triangle
        Assert.True(p.z > 0); // and its own thrust acts
        Assert.NotEmpty(thrust!.askedAt);
        for (int k = 0; k < 3; k++) Assert.Equal(Position(alone, k), Position(gs, k));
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
    public void GrowingIsRefusedWithAnError()
    {
        using var host = new HeadlessHost();
        var gs = Create(Orbivant.Algorithm.AZTRIPLE, null, 0.0025, At(1, 0), At(1, 1), At(1, 0.5, Side));
        host.ExpectErrors();
        gs.integrator!.GrowArrays(10);
        Assert.Contains(host.Log.Recent, e => e.Message == "AZT cannot grow arrays. Size fixed at 3.");
    }
}
