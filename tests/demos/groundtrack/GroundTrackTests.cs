/*
 * Tests where a satellite's track falls on the flat map and on the globe, against figures known
 * from orbital mechanics. Most tests load the ground-track scene headlessly, step it and read the
 * marker positions or the points of a Polyline. The projection test sets up a bare planet and map
 * instead, and the coastline test reads the embedded rings without a host. Heights on the map are
 * taken from MapCentre, so the equator is zero.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The ground-track scene and its map projection.</summary>
public class GroundTrackTests
{
    /// <summary>
    /// Height above the equator in map units, negative to the south.
    /// </summary>
    private static float MapY(SceneObject o) => o.Transform.Position.Y - GroundTrackScene.MapCentre.Y;

    [Fact]
    public void NorthwardEquatorCrossingsMoveWestBy23Point2DegreesAndTheTrackReaches51Point6North()
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 3);
        host.LoadScene(GroundTrackScene.Name);
        host.Step(2);
        var marker = SceneObject.Find("StationMarker")!;
        var crossings = new List<float>();
        float farthest = 0;
        var last = marker.Transform.Position;
        for (int i = 0; i < 3200; i++)
        {
            host.Step();
            var now = marker.Transform.Position;
            // A northward crossing needs y0 below zero and y1 at zero or above, so a frame exactly
            // on the equator counts once. From -0.1 to 0.3 the crossing lies a quarter of the way
            // along. A jump in X of 5 or more is taken as a wrap round the map's edge, where
            // interpolation would give a false place.
            float y0 = last.Y - GroundTrackScene.MapCentre.Y, y1 = MapY(marker);
            farthest = Math.Max(farthest, Math.Abs(y1));
            // Near the equator the track is straight on the map: interpolate the crossing between two frames.
            if (y0 < 0 && y1 >= 0 && Math.Abs(now.X - last.X) < 5) crossings.Add(last.X + (now.X - last.X) * -y0 / (y1 - y0));
            last = now;
        }
        Assert.True(crossings.Count >= 3, $"{crossings.Count} crossings");
        for (int i = 1; i < crossings.Count; i++)
        {
            // Positive when the later crossing lies further west, that is, at a smaller X.
            // Dividing by MapSize and multiplying by 360 turns it into degrees.
            float west = crossings[i - 1] - crossings[i];
            Assert.Equal(23.20, west / GroundTrackScene.MapSize * 360, 0.05);
        }
        // This is a Mercator height, not an angle: 51.6 degrees gives ln(tan 70.8°), about 1.055,
        // which the map's vertical scale turns into 20.15 units.
        Assert.Equal(20.15, farthest, 0.05);
    }

    [Fact]
    public void TheGeostationaryMarkerStaysPutForADayAndThePathNeverStreaksOverTheMap()
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 3);
        host.LoadScene(GroundTrackScene.Name);
        host.Step(2);
        var geo = SceneObject.Find("GeoMarker")!;
        var start = geo.Transform.Position;
        var ov = Orbivant.Instance()!;
        host.TapKey(Key.Alpha6); // x100
        // The loop reads the engine's physical time, so the sidereal day is converted to that unit
        // first.
        double day = GravityScaler.WorldTimeToPhysTime(GroundTrackScene.SiderealDay);
        float moved = 0;
        while (ov.GetPhysicalTimeDouble() < day)
        {
            host.Step();
            // Keeps the largest distance seen on the way, so a marker that strays and returns
            // within the day still fails.
            moved = Math.Max(moved, Vector3.Distance(geo.Transform.Position, start));
        }
        Assert.True(moved < 0.02f, $"moved {moved}");

        var path = SceneObject.Find("StationPath")!.GetComponent<Polyline>()!;
        var points = new Vector3[path.PositionCount];
        path.GetPositions(points);
        int stitches = 0;
        for (int i = 1; i < points.Length; i++)
        {
            // Where the path wraps, it passes through stitch points at a Z of about 1, behind the
            // map. The long jump belongs there, so distances are checked only between two
            // neighbours that both lie on the map plane.
            bool onMap = MathF.Abs(points[i].Z) < 1e-3f && MathF.Abs(points[i - 1].Z) < 1e-3f;
            if (onMap) Assert.True(Vector3.Distance(points[i], points[i - 1]) < 60f, $"a streak at {i}");
            if (points[i].Z > 0.99f) stitches++;
        }
        Assert.True(stitches >= 4, "three orbits wrap at least twice, two stitch points each, behind the map");
    }

    [Fact]
    public void ATrailStartedLateGrowsForItsTrailTimeAndThenKeepsItsLength()
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 3);
        host.Step(120); // the scene opens two seconds into the run
        host.LoadScene(GroundTrackScene.Name);
        var track = SceneObject.Find("StationTrack")!;
        track.GetComponent<GroundTrack>()!.trailTime = 0.5f;
        host.Step(60);
        int count = track.GetComponent<Polyline>()!.PositionCount;
        // 120 steps make two seconds, so a trail time of 0.5 holds about 30 frames' worth of
        // points.
        Assert.InRange(count, 25, 35);
        host.Step(60);
        // Once the trail is full, old points go as new ones come: another 60 frames leave the
        // count as it was.
        Assert.Equal(count, track.GetComponent<Polyline>()!.PositionCount);
    }

    [Fact]
    public void AnEscapingShipHasNoPathAndTheMarkerStaysFinite()
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 3);
        host.LoadScene(GroundTrackScene.Name);
        host.Step(2);
        var ov = Orbivant.Instance()!;
        var station = SceneObject.Find("Station")!.GetComponent<NBody>()!;
        var path = SceneObject.Find("StationPath")!.GetComponent<Polyline>()!;
        // Shows that there was a path to lose; otherwise the zero below would prove nothing.
        Assert.Equal(400, path.PositionCount);
        // Escape needs the square root of 2, about 1.41, times the circular speed, so a factor of
        // 1.6 leaves the near-circular orbit unbound.
        ov.BodyOffRails(station, ov.GetPositionDoubleV3(station), ov.GetVelocityDoubleV3(station) * 1.6); // above escape speed
        host.Step(5);
        Assert.Equal(0, path.PositionCount);
        var marker = SceneObject.Find("StationMarker")!.Transform.Position;
        Assert.True(float.IsFinite(marker.X) && float.IsFinite(marker.Y), $"marker at {marker}");
    }

    [Theory]
    [InlineData(0f, 0f, 50f, 25f)] // longitude 0 on the equator: the map's centre
    [InlineData(90f, 0f, 75f, 25f)]
    [InlineData(-90f, 0f, 25f, 25f)]
    [InlineData(0f, 89f, 50f, 49.92f)] // beyond 85° drawn at 85°: 25 + 25 ln(tan 87.5°) / π
    [InlineData(0f, 85f, 50f, 49.92f)]
    [InlineData(0f, -89f, 50f, 0.08f)]
    public void ProjectMapsLongitudeAndClampedLatitudeOntoAMapOfDefaultSize(float lon, float lat, float x, float y)
    {
        using var host = new HeadlessHost();
        var planet = new SceneObject("Planet").AddComponent<PlanetRotation>();
        var map = new SceneObject("Map").AddComponent<MercatorMap>(m => (m.planetRotation, m.mapYDirection) = (planet, Vector3.UnitY));
        map.Transform.Position = new Vector3(50f, 25f, 0f); // origin at the scene origin
        host.Step();
        // Longitude is linear: 90 degrees moves X by 25, so the full circle spans 100. Latitudes
        // 85 and 89 must give the same height, and -89 its mirror image below the centre, 25 -
        // 24.92 = 0.08.
        var p = map.Project(7f * Coastlines.SouthAxisPoint(lon, lat), 0f);
        Assert.Equal(x, p.X, 0.02f);
        Assert.Equal(y, p.Y, 0.02f);
    }

    [Fact]
    public void TheEmbeddedCoastlinesHoldEveryRing()
    {
        Assert.Equal(126, Coastlines.Rings.Count);
        // The nested check visits each point of each ring; X is the longitude in degrees.
        Assert.All(Coastlines.Rings, r => Assert.All(r, p => Assert.InRange(p.X, -180f, 180f)));
    }

    [Theory]
    [InlineData(Key.Alpha6)] // x100
    [InlineData(Key.Alpha8)] // x1000
    public void AtAHighTimeZoomTheGlobesTrackStaysAboveTheSurface(Key zoom)
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 3);
        host.LoadScene(GroundTrackScene.Name);
        host.Step(2);
        host.TapKey(zoom);
        // The faster time runs, the longer the arc covered in one frame, and the deeper a straight
        // segment between two sampled points would cut.
        host.Step(120);
        var line = SceneObject.Find("StationTrack")!.GetComponent<Polyline>()!;
        var earth = SceneObject.Find("Earth")!.GetComponent<NBody>()!;
        float surface = (float)earth.size, centreToTrack = GroundTrackScene.TrackRadius;
        Assert.True(line.PositionCount > 100);
        // Every segment's middle, its lowest point, stays above the globe: a chord under it would be hidden.
        for (int i = 0; i + 1 < line.PositionCount; i++)
        {
            // With both ends at radius R and an angle θ between them, the middle lies at R
            // cos(θ/2): for 30 degrees that is 0.966 R. Its length is the height above the centre
            // because the globe sits at the origin.
            var mid = (line.GetPosition(i) + line.GetPosition(i + 1)) / 2f;
            Assert.True(mid.Length() > surface, $"segment {i} dips to {mid.Length()} under {surface} (track at {centreToTrack})");
        }
    }
}
