/*
 * Places markers on a known tilted ellipse and compares their phases and positions with the orbit
 * itself. The ship feeds a predictor, the predictor feeds the marker, and a few steps with
 * evolution off let the display objects update while the ship stays put. The timed marker is
 * handled apart: it is given a body and a time, and its result is compared with a separate
 * propagation.
 */
using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>Where each kind of orbit marker sits, and the timed marker's look-ahead.</summary>
public class OrbitPointTypeTests
{
    /// <summary>An integrated ship on p = 7.5, e = 0.5, ω = 30 (mu 1000) with a predictor and a plain marker object.</summary>
    private static (OrbitScene scene, NBody ship, OrbitPoint point) Marked(OrbitPoint.PointType type, double data = 0)
    {
        var scene = new OrbitScene();
        var ship = scene.Orbiter("ship", o => o.AddComponent<OrbitUniversal>(u => (u.p_inspector, u.eccentricity, u.omega_lc, u.inclination, u.omega_uc) = (7.5, 0.5, 30, 20, 10)));
        var predictor = new SceneObject("line").AddComponent<OrbitPredictor>(p => p.setData(ship.SceneObject, scene.Center.SceneObject));
        // The marker gets its predictor, kind and data before Start. The data argument has a
        // meaning only for some kinds, such as the phase or the altitude ones.
        var point = new SceneObject("marker").AddComponent<OrbitPoint>(p => (p.orbitPredictor, p.pointType, p.pointData, p.mouseControl) = (predictor, type, data, false));
        scene.Start(o => o.evolveAtStart = false);
        scene.Scene.Step(3);
        return (scene, ship, point);
    }

    /// <summary>
    /// With ω = 30 the ascending node lies at true anomaly -30 and the descending one at 150. For
    /// the altitude kinds, 7.5 equals p, which the orbit crosses at 90 on the way out and at -90 on
    /// the way in.
    /// </summary>
    [Theory]
    [InlineData(OrbitPoint.PointType.PERIAPSIS, 0, 0f)]
    [InlineData(OrbitPoint.PointType.APOAPSIS, 0, 180f)]
    [InlineData(OrbitPoint.PointType.ASCENDING_NODE, 0, -30f)]
    [InlineData(OrbitPoint.PointType.DESCENDING_NODE, 0, 150f)]
    [InlineData(OrbitPoint.PointType.PHASE, 77, 77f)]
    [InlineData(OrbitPoint.PointType.ALTITUDE_1ST, 7.5, 90f)]
    [InlineData(OrbitPoint.PointType.ALTITUDE_2ND, 7.5, -90f)]
    public void EachMarkerSitsAtItsPhaseOnTheOrbit(OrbitPoint.PointType type, double data, float phase)
    {
        var (scene, _, point) = Marked(type, data);
        using var _ = scene;
        Assert.Equal(phase, point.GetPhase(), 3);
        var orbit = point.GetOrbit()!;
        var expected = orbit.PositionForPhase(phase);
        Assert.True(Vector3.Distance(expected, point.Transform.Position) < 1e-4f, point.Transform.Position.ToString());
        if (type is OrbitPoint.PointType.ASCENDING_NODE or OrbitPoint.PointType.DESCENDING_NODE)
            Assert.InRange(point.Transform.Position.Z, -1e-4f, 1e-4f); // the nodes lie in the reference plane
    }

    [Fact]
    public void ATimedMarkerShowsWhereTheBodyWillBeWithoutTouchingIt()
    {
        var (scene, ship, point) = Marked(OrbitPoint.PointType.FIXED_TIME);
        using var _ = scene;
        var shipAt = scene.Position(ship);
        // The component count is recorded along with the position, so that a helper component left
        // on the ship by the look-ahead would be noticed.
        int components = ship.SceneObject.GetComponents<Component>().Length;
        point.SetTime(ship, 1.25);
        var orbit = ship.GetComponent<OrbitUniversal>()!;
        // Propagates the ship's own initial state from time 0 with mu 1000. This gives a reference
        // for time 1.25 that does not go through the marker.
        var propagator = new OrbitPropagator(orbit.r0, orbit.v0, 0, 1000, false);
        var expected = propagator.PropagateToTime(1.25).r;
        Assert.True((point.lastPos - expected).magnitude < 1e-6, point.lastPos.ToString());
        Assert.Equal(shipAt, scene.Position(ship));
        Assert.Equal(components, ship.SceneObject.GetComponents<Component>().Length);
        Assert.True(double.IsNaN(point.GetPhase()), "a timed marker keeps no phase");
    }

    [Fact]
    public void SettingATimeOnAnotherKindIsRefused()
    {
        var (scene, ship, point) = Marked(OrbitPoint.PointType.PERIAPSIS);
        using var _ = scene;
        // The expected error is announced before the call that logs it.
        scene.Scene.Host.ExpectErrors(1);
        point.SetTime(ship, 3);
        // The refused call must return before storing the body, so the marker keeps no time
        // reference.
        Assert.Null(point.timeRefBody);
    }
}
