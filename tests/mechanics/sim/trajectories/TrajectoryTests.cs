/*
 * Covers three parts of path handling: the live predicted path, intercepts between recorded paths,
 * and the watch that reports a closest approach. The path test runs a satellite in a started scene
 * and compares its points with the world clock. The intercept test needs no scene, since it fills
 * TrajectoryData by hand and turns the hit it finds into a Maneuver. The watch tests fly a ship
 * past a massless star, and Listener collects the distances reported.
 */
using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>Predicted paths, their intercepts and the closest-approach watch.</summary>
public class TrajectoryTests
{
    [Fact]
    public void ThePredictedPathRunsAheadOfTheWorldAndDropsWhatItPassed()
    {
        using var scene = new EngineScene();
        scene.Body("star", 1000, Vector3.Zero);
        // Speed 10 at radius 10 about mass 1000 is circular, since sqrt(1000 / 10) = 10. That is
        // why the path points can be held to a radius of 10 below.
        var sat = scene.Body("sat", 0, new Vector3(10, 0, 0), new Vector3(0, 10, 0));
        var child = new SceneObject("path");
        child.Transform.SetParent(sat.Transform, false);
        child.AddComponent<Polyline>();
        var path = child.AddComponent<Trajectory>(t => t.recordData = true);
        var ov = scene.Start(o => o.trajectoryTime = 2);
        ov.SetTrajectoryPrediction(true);
        scene.Step(60);
        Assert.True(ov.TrajectoryUpToDate());
        var points = path.points!;
        // The path is a window moving with the clock: its first point is near the present and its
        // last about trajectoryTime = 2 ahead.
        Assert.InRange(points[0].worldTime, scene.Time - 0.01, scene.Time + 0.1);
        Assert.InRange(points[^1].worldTime, scene.Time + 1.9, scene.Time + 2.1);
        // The path lies on the orbit, and the recorded data holds nothing the world has passed.
        Assert.All(points, p => Assert.InRange(p.p.Length(), 9.99f, 10.01f));
        Assert.All(path.GetData().tpoints, p => Assert.True(p.t >= ov.GetPhysicalTime()));
        Assert.Equal(points.Count, child.GetComponent<Polyline>()!.PositionCount);
        ov.SetTrajectoryPrediction(false);
        Assert.False(child.ActiveSelf);
    }

    [Fact]
    public void NeighbouringPathsMergeIntoTheirClosestInterceptAndCrossingsNeedNeighbours()
    {
        var ship = new TrajectoryData();
        var alongside = new TrajectoryData();
        var across = new TrajectoryData();
        for (int i = -20; i <= 20; i++)
        {
            ship.AddPoint(new Vector3(i * 0.5f, 0, 0), new Vector3(1, 0, 0), i * 0.5f);
            // Points of equal index share their time and lie sqrt(0.05² + 0.3²) = 0.304 apart. The
            // velocities differ by (0, 0.5, 0), which gives the expected dV of 0.5.
            alongside.AddPoint(new Vector3(i * 0.5f + 0.05f, 0.3f, 0), new Vector3(1, 0.5f, 0), i * 0.5f);
            across.AddPoint(new Vector3(0.1f, i * 0.5f, 0), new Vector3(0, 1, 0), i * 0.5f);
        }
        // Every point pairs with its neighbour; chained in place and time they make one intercept, the closest.
        var hit = Assert.Single(ship.GetIntercepts(alongside, 1f, 2f));
        Assert.Equal(0f, hit.dT);
        Assert.InRange(hit.dR, 0.30f, 0.31f);
        Assert.Equal(0.5f, hit.dV, 5);
        // A crossing path meets the ship's where the merge walk brings the two lists together: just past x = 0.
        var cross = Assert.Single(ship.GetIntercepts(across, 1f, 2f));
        // Points are 0.5 apart, so these ranges admit ship points at x = 0.5 or 1 and crossing
        // points at y = -0.5 or 0.
        Assert.InRange(cross.tp1.r.X, 0.4f, 1.1f);
        Assert.InRange(cross.tp2.r.Y, -0.6f, 0.1f);
        using var host = new HeadlessHost();
        var m = new Maneuver(new SceneObject("x").AddComponent<NBody>(), hit);
        // The maneuver made from an intercept takes on the other path's velocity, here (1, 0.5, 0)
        // - (1, 0, 0), at the time of the ship's own point.
        Assert.Equal(hit.tp2.v - hit.tp1.v, m.velChange);
        Assert.Equal(hit.tp1.t, m.worldTime);
    }

    /// <summary>
    /// Keeps one entry per call, so the list shows how often the watch fired as well as at what
    /// distance.
    /// </summary>
    private sealed class Listener : Component, IClosestApproach
    {
        public readonly List<float> calls = [];

        public void OnClosestApproachTrigger(NBody body1, NBody body2, float distance) => calls.Add(distance);
    }

    [Theory]
    [InlineData(1f, 4f, true)] // passes 1.5 from the star, watch radius 4
    [InlineData(2f, 1f, true)] // the watch radius is 1 unit-system length = 2 physics lengths
    [InlineData(1f, 1f, false)]
    public void ClosestApproachFiresOnceAsTheDistanceTurns(float lengthScale, float watch, bool fires)
    {
        using var scene = new EngineScene();
        var star = scene.Body("star", 0, Vector3.Zero);
        // The star has no mass, so the ship flies straight along y = 1.5 and is closest at x = 0,
        // after 2 time units.
        var ship = scene.Body("ship", 0, new Vector3(-10, 1.5f, 0), new Vector3(5, 0, 0));
        var listener = new SceneObject("listener").AddComponent<Listener>();
        new SceneObject("watch").AddComponent<ClosestApproach>(c =>
        {
            c.body1 = star;
            c.body2 = ship;
            c.approachDistance = watch;
            c.listeners = [listener.SceneObject];
        });
        scene.Start(o => o.lengthScale = lengthScale);
        scene.Step(300);
        if (!fires)
        {
            Assert.Empty(listener.calls);
            return;
        }
        // Seen one fixed step (0.1 along x) after the turn.
        float d = Assert.Single(listener.calls);
        // One step of 0.1 past the turn the distance is sqrt(1.5² + 0.1²) = 1.503, hence the upper
        // bound of 1.51.
        Assert.InRange(d, 1.5f, 1.51f);
    }

    /// <summary>
    /// The ship starts at distance 1, well inside the watch radius of 50, and moves straight away.
    /// Being in range is not enough: the distance must first shrink and then grow.
    /// </summary>
    [Fact]
    public void ClosestApproachIgnoresBodiesThatOnlyRecede()
    {
        using var scene = new EngineScene();
        var star = scene.Body("star", 0, Vector3.Zero);
        var ship = scene.Body("ship", 0, new Vector3(1, 0, 0), new Vector3(5, 0, 0));
        var listener = new SceneObject("listener").AddComponent<Listener>();
        var watch = new SceneObject("watch").AddComponent<ClosestApproach>(c =>
        {
            c.body1 = star;
            c.body2 = ship;
            c.approachDistance = 50;
            c.listeners = [listener.SceneObject];
        });
        scene.Start();
        scene.Step(50);
        // Clearing the triggered state in mid-flight must not make the still growing distance
        // count as a turn.
        watch.SetTriggered(false);
        scene.Step(50);
        Assert.Empty(listener.calls);
    }
}
