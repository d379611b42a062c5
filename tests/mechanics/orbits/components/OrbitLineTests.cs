/*
 * Checks the points written to a polyline by two components: one tracing a whole ellipse, one
 * tracing an arc from a body towards a destination. The scene is started with evolution off and
 * stepped once so that the lines are filled, then the points are copied out and measured against
 * the orbit's known distances. A body left out of the engine must yield no arc.
 */
using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>The orbit renderer and the orbit segment arc.</summary>
public class OrbitLineTests
{
    /// <summary>
    /// Copies the line's points into an array sized by its current count, so later redraws do not
    /// alter what a test holds.
    /// </summary>
    private static Vector3[] Points(Polyline line)
    {
        var points = new Vector3[line.PositionCount];
        line.GetPositions(points);
        return points;
    }

    [Fact]
    public void ARendererDrawsItsParentsEllipseClosedAboutTheCentre()
    {
        using var scene = new OrbitScene(new Vector3(3, 4, 0));
        var moon = scene.Orbiter("moon", o => o.AddComponent<OrbitEllipse>(e => (e.a, e.ecc) = (10, 0.5f)));
        var lineObject = new SceneObject("moon line");
        lineObject.Transform.SetParent(moon.Transform, false);
        lineObject.AddComponent<OrbitRenderer>(r => r.numPoints = 64);
        scene.Start(o => o.evolveAtStart = false);
        scene.Scene.Step();
        var points = Points(lineObject.GetComponent<Polyline>()!);
        Assert.Equal(64, points.Length);
        Assert.Equal(points[0], points[^1]);
        // Periapsis 5 and apoapsis 15 from the centre at (3, 4, 0).
        Assert.True(Vector3.Distance(points[0], new Vector3(8, 4, 0)) < 1e-4f, points[0].ToString());
        // The lower bound is looser because the samples need not land exactly on apoapsis at 15.
        Assert.InRange(points.Max(p => Vector3.Distance(p, new Vector3(3, 4, 0))), 14.9f, 15.0001f);
    }

    [Fact]
    public void ASegmentArcRunsFromTheBodyToItsDestination()
    {
        using var scene = new OrbitScene();
        var ship = scene.Orbiter("ship", o => o.AddComponent<OrbitUniversal>(u => (u.eccentricity, u.p_inspector) = (0.2, 9.6)));
        var arcObject = new SceneObject("arc");
        // The destination gives a direction, not a point on the orbit: at 90 degrees the orbit's
        // radius is p = 9.6, while the destination is 10 away.
        var segment = arcObject.AddComponent<OrbitSegment>(s => (s.body, s.centerBody, s.numPoints, s.destPoint) = (ship.SceneObject, scene.Center.SceneObject, 50, new Vector3(0, 10, 0)));
        scene.Start(o => o.evolveAtStart = false);
        scene.Scene.Step();
        var points = Points(arcObject.GetComponent<Polyline>()!);
        Assert.True(Vector3.Distance(points[0], scene.Position(ship).ToVector3()) < 1e-3f, points[0].ToString());
        var end = points[^1];
        Assert.True(end.X < 1e-3f && end.Y > 0, end.ToString()); // the orbit point in the destination's direction
        Assert.All(points, p => Assert.True(p.X > -1e-3f && p.Y > -1e-3f, p.ToString())); // prograde through the first quadrant
        // The segment works with an orbit of its own, flagged as a predictor, separate from the
        // one that places the ship.
        Assert.True(segment.GetOrbitUniversal()!.isOrbitPredictor);
    }

    [Fact]
    public void NoArcIsDrawnForABodyTheEngineDoesNotKnow()
    {
        using var scene = new OrbitScene();
        var stray = new SceneObject("stray").AddComponent<NBody>();
        var arcObject = new SceneObject("arc");
        arcObject.AddComponent<OrbitSegment>(s => (s.body, s.centerBody, s.numPoints) = (stray.SceneObject, scene.Center.SceneObject, 20));
        // Detection is off and the body list names just the centre, so the stray body exists in
        // the scene but is not registered with the engine.
        scene.Start(o => (o.evolveAtStart, o.detectNbodies, o.bodies) = (false, false, [scene.Center.SceneObject]));
        scene.Scene.Step();
        Assert.All(Points(arcObject.GetComponent<Polyline>()!), p => Assert.Equal(Vector3.Zero, p));
    }
}
