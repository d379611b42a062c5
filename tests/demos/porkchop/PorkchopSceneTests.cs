/*
 * Loads the porkchop scene and checks its grids, then picks transfers by clicking the plot and
 * flies or refuses them with X. Scene gives the running host and the plot, Least searches a grid
 * for its cheapest node, and ClickNode turns a node into a mouse click on the mesh. A click fills
 * the plot's maneuvers with departure and arrival; X then hands them to the engine. The tests
 * share no state, since each loads its own scene and disposes its host.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The porkchop-plot scene: its cheapest node, and that transfer flown by the engine after a click and X.</summary>
public class PorkchopSceneTests
{
    /// <summary>The Hohmann total from 1 AU to 1.524 AU about the sun, km/s.</summary>
    private const double HohmannTotal = 5.597;

    private static (HeadlessHost host, LambertPorkchop plot) Scene()
    {
        var host = HeadlessHost.With(DemoScenes.Register, seed: 7);
        host.LoadScene("porkchop-plot");
        host.Step(3);
        return (host, SceneObject.FindFirst<LambertPorkchop>()!);
    }

    /// <summary>
    /// Nodes without a transfer hold NaN, which compares false and is passed over. Equal values
    /// keep the first node found, and a grid without values gives (-1, -1) and infinity.
    /// </summary>
    private static (int i, int j, double v) Least(DataGrid g)
    {
        var best = (i: -1, j: -1, v: double.PositiveInfinity);
        for (int i = 0; i <= g.xIntervals; i++)
        {
            for (int j = 0; j <= g.yIntervals; j++)
            {
                if (g.GetData(i, j) < best.v) best = (i, j, g.GetData(i, j));
            }
        }
        return best;
    }

    /// <summary>Clicks inside the first triangle of the cell whose lower-left node is (i, j) on a flat plot.</summary>
    private static void ClickNode(HeadlessHost host, PorkchopMesh mesh, int i, int j)
    {
        // A quarter of a cell in from both sides stays clear of the edges and of the diagonal, as
        // 0.25 + 0.25 is below 1, so rounding on the way to the screen cannot pick a neighbour.
        var local = new Vector3((i + 0.25f) * mesh.xScale, (j + 0.25f) * mesh.yScale, 0f);
        var screen = Camera.Main!.WorldToScreenPoint(mesh.Transform.TransformPoint(local));
        host.Click(new Vector2(screen.X, screen.Y));
        host.Step();
    }

    private static double DistanceAu(NBody a, NBody b)
    {
        var ov = Orbivant.Instance()!;
        // Dividing by the engine's length scale turns scene positions into astronomical units.
        return Vector3d.Distance(ov.GetPositionDoubleV3(a), ov.GetPositionDoubleV3(b)) / ov.GetLengthScale();
    }

    [Fact]
    public void LeastTotalSitsAtTheHohmannLikeNodeAndNoNodeBeatsHohmann()
    {
        var (host, plot) = Scene();
        using var h = host;
        var (i, j, v) = Least(plot.totalGrid!);
        Assert.Equal((11, 12), (i, j));
        Assert.Equal(5.60, plot.ConvertVelocity(v), 0.02);
        Assert.Equal(8.7, plot.ConvertC3(plot.c3Grid!.GetData(i, j)), 0.1);
        // Between coplanar circular orbits no two-burn transfer is cheaper than Hohmann's, so a
        // lower total would show an error in the solver or in the units.
        Assert.True(plot.ConvertVelocity(v) >= HohmannTotal, $"node total {plot.ConvertVelocity(v)} below Hohmann's");
        // 40 intervals along each axis give 41 nodes.
        Assert.Equal(41 * 41, plot.vTotalMesh!.vertices.Length);
    }

    [Fact]
    public void ClickOnTheBestNodeThenXFliesTheShipToTheTarget()
    {
        var (host, plot) = Scene();
        using var h = host;
        ClickNode(host, plot.vDepartMesh!, 11, 12);
        Assert.Equal(2, plot.maneuvers.Count);
        Assert.True(plot.fromPredictor!.SceneObject.ActiveSelf);
        Assert.True(plot.toMarker!.ActiveSelf);
        Assert.Contains("X to execute maneuver", plot.flightInfoText!.Content);
        // Taken before X is pressed, so that the later wait rests on the plan as it was clicked.
        double arrival = plot.maneuvers[1].worldTime;
        double days = GravityScaler.GetWorldTimeSeconds(arrival - plot.maneuvers[0].worldTime) / 86400;
        // Half an ellipse with semi-major axis (1 + 1.524) / 2 = 1.262 AU takes 0.5 * 1.262^1.5,
        // about 0.709 years or 259 days.
        Assert.Equal(259, days, 1.0);

        host.TapKey(Key.X);
        Assert.False(plot.toMarker.ActiveSelf);
        host.TapKey(Key.Alpha8);
        var ov = Orbivant.Instance()!;
        // Runs a little past the arrival so that the second burn is behind the ship when the
        // distance is measured; the frame limit makes a stalled clock fail instead of hanging.
        Assert.True(host.StepUntil(() => ov.GetPhysicalTimeDouble() > arrival + 1, 200_000));
        Assert.True(DistanceAu(plot.fromNbody!, plot.toNBody!) < 0.001, $"{DistanceAu(plot.fromNbody!, plot.toNBody!)} AU apart");
    }

    [Fact]
    public void XAfterTheDepartureHasPassedRefusesThePlanButStillRuns()
    {
        var (host, plot) = Scene();
        using var h = host;
        // Departure index 0 is the earliest on the plot, so its time is soonest passed.
        ClickNode(host, plot.vDepartMesh!, 0, 20);
        var ov = Orbivant.Instance()!;
        double departure = plot.maneuvers[0].worldTime;
        // The engine is started directly, not with X, so time passes the departure while the plan
        // has not been handed over.
        ov.SetEvolve(true);
        host.TapKey(Key.Alpha8);
        Assert.True(host.StepUntil(() => ov.GetPhysicalTimeDouble() > departure + 10 * ov.engineDt, 100_000));
        int warnings = host.Log.WarningCount;
        host.TapKey(Key.X);
        Assert.Equal(warnings + 1, host.Log.WarningCount);
        // Not even the arrival burn may be queued, since flying half a plan would leave the ship
        // on a wrong orbit.
        Assert.Empty(ov.GetManeuvers(plot.fromNbody!));
        Assert.True(ov.GetEvolve());
    }

    [Fact]
    public void ClickOnANodeWithoutTransferHidesThePreviewAndKeepsThePlan()
    {
        var (host, plot) = Scene();
        using var h = host;
        ClickNode(host, plot.vDepartMesh!, 11, 12);
        // A copy of the list, because comparing the plot's own list with itself would pass even if
        // the click had changed it.
        var kept = plot.maneuvers.ToArray();
        // Arrival index 0 lies before every departure but the first plus the shortest flight: no value.
        Assert.True(double.IsNaN(plot.departGrid!.GetData(30, 0)));
        ClickNode(host, plot.vDepartMesh!, 30, 0);
        Assert.False(plot.fromPredictor!.SceneObject.ActiveSelf);
        Assert.False(plot.toMarker!.ActiveSelf);
        Assert.Equal(kept, plot.maneuvers);
    }
}
