using System.Numerics;

namespace Mechanics.Tests;

/// <summary>Queries of a universal orbit: velocities at a direction, closed point lists and arcs between directions.</summary>
public class OrbitGeometryTests
{
    /// <summary>An ellipse p 7.5, e 0.5 tilted 30° with node 40° and periapsis argument 20°, about a centre away from the origin.</summary>
    private static (OrbitScene scene, OrbitUniversal orbit) Tilted()
    {
        var scene = new OrbitScene(new Vector3(3, 4, 0));
        var body = scene.Orbiter("ship", o => o.AddComponent<OrbitUniversal>(u =>
            (u.p_inspector, u.eccentricity, u.inclination, u.omega_uc, u.omega_lc) = (7.5, 0.5, 30, 40, 20)));
        scene.Start(o => o.evolveAtStart = false);
        return (scene, body.GetComponent<OrbitUniversal>()!);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    [InlineData(250)] // beyond half a turn: measured about the orbit normal, 360 minus the plain angle
    public void TheVelocityForAPositionIsTheVelocityAtThatPhase(double phase)
    {
        var (scene, orbit) = Tilted();
        using var _ = scene;
        var v = orbit.VelocityForPosition(orbit.PositionForPhase(phase));
        Assert.True(Vector3.Distance(orbit.VelocityForPhaseRelative(phase), v) < 1e-3f, v.ToString());
    }

    [Fact]
    public void AnEllipseClosesOnItsFirstPointAndItsVelocitiesLeaveTheOrbitAlone()
    {
        var (scene, orbit) = Tilted();
        using var _ = scene;
        var centre = new Vector3(3, 4, 0);
        var points = orbit.EllipsePositions(50, centre, false);
        Assert.Equal(50, points.Length);
        Assert.Equal(points[0], points[^1]);
        Assert.True(Vector3.Distance(orbit.PositionForPhase(0), points[0]) < 1e-4f);
        foreach (var p in points.SkipLast(1))
        {
            float r = (p - centre).Length();
            Assert.InRange(r, 5 - 1e-3f, 15 + 1e-3f); // between periapsis p/(1+e) and apoapsis p/(1-e)
        }
        var (r0, v0) = (orbit.r0, orbit.v0);
        var first = orbit.GetVelocityDForThetaRadians(1.0, true);
        Assert.Equal(first, orbit.GetVelocityDForThetaRadians(1.0, true));
        Assert.Equal((r0, v0), (orbit.r0, orbit.v0));
        // Speed from the vis-viva law at r = p/(1 + e cos 1): v² = mu (2/r − 1/a), a = 10.
        double rt = 7.5 / (1 + 0.5 * Math.Cos(1.0));
        Assert.Equal(Math.Sqrt(orbit.mu * (2 / rt - 0.1)), first.magnitude, 9);
    }

    [Fact]
    public void AnArcBetweenTwoDirectionsRunsForwardOrTheOtherWayRound()
    {
        var (scene, orbit) = Tilted();
        using var _ = scene;
        var centre = new Vector3(3, 4, 0);
        var (from, to) = (orbit.PositionForPhase(30), orbit.PositionForPhase(120));

        var same = orbit.EllipseSegmentProRetro(20, centre, from, from, false);
        Assert.All(same, p => Assert.True(Vector3.Distance(from, p) < 1e-3f, p.ToString()));

        var forward = orbit.EllipseSegmentProRetro(40, centre, from, to, false);
        var back = orbit.EllipseSegmentProRetro(40, centre, from, to, true);
        Assert.True(Vector3.Distance(from, forward[0]) < 1e-3f);
        Assert.True(Vector3.Distance(to, forward[^1]) < 1e-3f);
        Assert.True(Vector3.Distance(to, back[0]) < 1e-3f); // the other arc starts at the destination's direction
        Assert.True(Vector3.Distance(from, back[^1]) < 1e-3f);
        // 90 of 360 degrees in steps of 9: 10 points, then copies of the end; the other arc fills all 40 slots.
        Assert.Equal(to, forward[10]);
        Assert.Equal(to, forward[^2]);
        var apoapsis = orbit.PositionForPhase(180);
        Assert.DoesNotContain(forward, p => Vector3.Distance(apoapsis, p) < 1f);
        Assert.Contains(back, p => Vector3.Distance(apoapsis, p) < 1f);
    }
}
