/*
 * Checks TriggerAngleTargeting.ComputeBurnForAngle and the ReportAngle component, largely through
 * what they log. PhaseLine parses the logged transfer, while FlyTo works out the same transfer
 * independently by propagating the burn's state with KeplerArc to the target radius. Each test
 * creates its HeadlessHost first, since the log it reads belongs to that host.
 */
using System.Globalization;
using Platform;

namespace Mechanics.Tests;

/// <summary>
/// The trial burn of trigger-angle targeting for a ship on the circle of radius 20 (mu 1000): its size, and the
/// transfer it logs, checked against the conic flown from the burn.
/// </summary>
public class TriggerAngleBurnTests
{
    private const double Mu = 1000, ShipRadius = 20;

    private static OrbitUniversal Circle(double radius) =>
        new SceneObject("orbit " + radius).AddComponent<OrbitUniversal>(u => (u.p, u.p_inspector, u.eccentricity, u.mu) = (radius, radius, 0, Mu));

    /// <summary>The three numbers of the logged phase line, degrees.</summary>
    private static double[] PhaseLine(HeadlessHost host)
    {
        // Takes the newest matching line, splits it at spaces and parses what follows each '=', so
        // the array keeps the order of the message; the text NaN parses as NaN.
        var line = host.Log.Recent.Last(e => e.Message.StartsWith("delta_phiT=", StringComparison.Ordinal)).Message;
        return [.. line.Split(' ').Select(w => double.Parse(w[(w.IndexOf('=') + 1)..], CultureInfo.InvariantCulture))];
    }

    /// <summary>
    /// Flies the burn's state on its two-body conic to the first crossing of <paramref name="radius"/>: the true
    /// anomaly swept (degrees, counter-clockwise) and the time taken.
    /// </summary>
    private static (double sweptDeg, double time) FlyTo(double angleRad, double radius)
    {
        double vc = Math.Sqrt(Mu / ShipRadius), dv = 0.01 * vc;
        var r0 = new Vector3d(ShipRadius, 0, 0);
        // Angle 0 adds the burn along the track, 90 degrees adds it radially outward. Circular
        // speed is about 7.071 here, so the burn is about 0.0707.
        var v0 = new Vector3d(dv * Math.Sin(angleRad), vc + dv * Math.Cos(angleRad), 0);
        double Beyond(double t) => KeplerArc.Propagate(r0, v0, Mu, t, out var r, out _) ? r.magnitude - radius : double.NaN;
        // Moves a bracket of 0.01 forward until its end lies on the other side of the radius than
        // the start does. The search ends only at a crossing, so the radius must be one the arc
        // reaches.
        double lo = 0, hi = 0.01;
        while (Math.Sign(Beyond(hi)) == Math.Sign(Beyond(1e-9))) (lo, hi) = (hi, hi + 0.01);
        // Bisection keeps the starting side in lo and the far side in hi; 60 halvings of 0.01 go
        // past double precision.
        for (int i = 0; i < 60; i++)
        {
            double mid = (lo + hi) / 2;
            if (Math.Sign(Beyond(mid)) == Math.Sign(Beyond(1e-9))) lo = mid;
            else hi = mid;
        }
        Assert.True(KeplerArc.Propagate(r0, v0, Mu, hi, out var at, out _));
        double swept = Math.Atan2(at.y, at.x) * 180 / Math.PI;
        return (swept < 0 ? swept + 360 : swept, hi);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(90)]
    [InlineData(-45)]
    public void TheTrialBurnIsOnePercentOfCircularSpeedAndItsTransferIsTheFlownOne(double angleDeg)
    {
        using var host = new HeadlessHost();
        double angle = angleDeg * Math.PI / 180, target = 20.15;
        double dv = TriggerAngleTargeting.ComputeBurnForAngle(Circle(ShipRadius), Circle(target), angle);
        Assert.Equal(0.01 * Math.Sqrt(Mu / ShipRadius), dv, 1e-12);

        var (swept, time) = FlyTo(angle, target);
        var logged = PhaseLine(host);
        Assert.Equal(swept, logged[0], 0.01);
        // The second number is the angle the target covers meanwhile on its own circle, about 20
        // degrees per time unit at radius 20.15.
        Assert.Equal(Math.Sqrt(Mu / (target * target * target)) * time * 180 / Math.PI, logged[1], 0.01);
        Assert.Equal(Math.Abs(logged[0] - logged[1]), logged[2], 1e-6);
    }

    [Fact]
    public void ATargetRadiusTheTransferNeverReachesLogsNaN()
    {
        using var host = new HeadlessHost();
        // Burning along the track raises the far point of the orbit to about 20.82, well short of
        // 40.
        TriggerAngleTargeting.ComputeBurnForAngle(Circle(ShipRadius), Circle(40), 0);
        Assert.All(PhaseLine(host), v => Assert.True(double.IsNaN(v)));
    }

    [Theory]
    [InlineData(10, 0, 90)]
    [InlineData(-3, -3, 135)]
    [InlineData(0, 0, 0)]
    public void TheAngleReportIsTheAngleAtTheCentre(float x, float y, double expected)
    {
        using var host = new HeadlessHost();
        // Shifts everything by 5 along x, so an angle taken at the origin would show: the first
        // row would give about 54.5 degrees and not 90. The last row puts a body on the centre
        // itself, where 0 is expected.
        SceneObject At(string name, float px, float py) => new(name) { Transform = { Position = new(px + 5, py, 0) } };
        var centre = At("centre", 0, 0);
        var one = At("one", x, y);
        var two = At("two", 0, 7);
        new SceneObject("report").AddComponent<ReportAngle>(r => (r.centerBody, r.body1, r.body2) = (centre, one, two));
        host.Step();
        var line = host.Log.Recent.Last(e => e.Message.StartsWith("angle between one and two = ", StringComparison.Ordinal)).Message;
        Assert.Equal(expected, double.Parse(line[(line.LastIndexOf('=') + 2)..], CultureInfo.InvariantCulture), 1e-3);
    }
}
