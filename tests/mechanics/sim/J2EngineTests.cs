/*
 * Runs a satellite around an oblate Earth in the full engine for about a day and compares the
 * drift of its orbital node with the analytic J2 rate. The node comes from the angular momentum of
 * the engine's positions and velocities.
 */
using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>J2 gravity in the running engine: the oblate body's data takes the engine's length scale at start.</summary>
public class J2EngineTests
{
    [Fact]
    public void AnOblateEarthTurnsTheNodeOfALowInclinedOrbitAtTheJ2Rate()
    {
        // 7000 km circle at 51.6 degrees: -3/2 n J2 (R/r)^2 cos i = -4.47 degrees a day.
        const double mu = 398600.4, r = 7000, radius = 6378.137, inc = 51.6;
        double n = Math.Sqrt(mu / (r * r * r));
        double expected = -1.5 * n * 0.0010826267 * (radius / r) * (radius / r) * Math.Cos(inc * Math.PI / 180) * 86400 * 180 / Math.PI;

        using var scene = new EngineScene();
        J2ForceData? data = null;
        scene.Body("earth", 5.972f, Vector3.Zero, default, o => data = o.AddComponent<J2ForceData>(j => j.R = radius));
        // The circular speed, about 7.546 km/s, becomes some 27166 km/h.
        float vKmh = (float)(Math.Sqrt(mu / r) * 3600), c = (float)Math.Cos(inc * Math.PI / 180), s = (float)Math.Sin(inc * Math.PI / 180);
        var sat = scene.Body("sat", 0, default, new Vector3(0, vKmh * c, vKmh * s));
        sat.initialPos = new Vector3((float)r, 0, 0);
        var ov = scene.Start(o =>
        {
            o.units = GravityScaler.Units.ORBITAL;
            (o.lengthScale, o.timeScale, o.timeZoom) = (0.01f, 10f, 20f);
            o.force = ForceChooser.Forces.Custom;
            o.SceneObject.AddComponent<J2Gravity>();
        });
        scene.Step();
        Assert.Equal(ForceData.ForceType.J2, data!.forceType);
        // The expected value uses the same float 0.01f as the engine, since a double 0.01 would
        // differ by about 1e-6 and fail at nine decimals.
        Assert.Equal(radius * 0.01f, data.GetRScaled(), 9);

        double Node()
        {
            var h = Vector3d.Cross(ov.GetPositionDoubleV3(sat), ov.GetVelocityDoubleV3(sat));
            // The node points along z × h = (-h.y, h.x). The satellite starts on the x axis moving
            // towards +y and +z, so the angle starts near 0, far from the wrap at 180.
            return Math.Atan2(h.x, -h.y) * 180 / Math.PI;
        }
        double Days() => GravityScaler.GetWorldTimeSeconds(scene.Time) / 86400;
        var (node0, day0) = (Node(), Days());
        scene.Step(600);
        double days = Days() - day0;
        Assert.InRange(days, 0.9, 1.1);
        // Dividing by the days really elapsed allows for a run that is not exactly one day.
        Assert.InRange((Node() - node0) / days, expected - 0.2, expected + 0.2);
    }
}
