/*
 * Tests the component that, on a key press, computes a ship's transfer and logs the orbit after
 * each burn as a two-line element set. HohmannPlan stands in for the transfer ship and plans from
 * the live states of two circular orbits. Transfer assembles the scene, the tests tap X, and
 * LoggedSets reads the logged sets back through the SGP4 reader. The orbits are thus checked as a
 * user of the text would see them.
 */
using System.Numerics;
using Platform;

namespace Mechanics.Tests.Ephemerides.Satellites;

public class ManeuverLoggerTests
{
    /// <summary>Plans a Hohmann transfer from the ship's live orbit to a target's, as a transfer ship would.</summary>
    private sealed class HohmannPlan(NBody ship, NBody target, NBody center) : ITransferPlanSource
    {
        private List<Maneuver> maneuvers = [];

        /// <summary>
        /// Appended after the planned burns whenever the transfer is computed, so a test has to add
        /// to it before the key is pressed.
        /// </summary>
        public List<Maneuver> Extra { get; } = [];

        public void ComputeTransfer()
        {
            var plan = new HohmannXfer(TransferOrbits.Record(ship, center), TransferOrbits.Record(target, center), false);
            maneuvers = [.. plan.maneuvers, .. Extra];
            // Labels count from 1 over the joined list. A Hohmann transfer has two burns, so the
            // first extra one is "burn 3".
            for (int i = 0; i < maneuvers.Count; i++) maneuvers[i].label = "burn " + (i + 1);
        }

        public List<Maneuver> GetManeuvers() => maneuvers;
    }

    private static NBody Circle(SatelliteScene s, string name, float radiusKm, float phaseDeg)
    {
        // Circular speed is the square root of GM / r, in km/h: about 27,600 at 6778 km. The
        // velocity is set at right angles to the radius, counter-clockwise.
        float th = phaseDeg * MathF.PI / 180f, speed = MathF.Sqrt(SatelliteSceneSetup.EarthMass * (float)GravityScaler.NEWTONS_G_KMHR / radiusKm);
        return new SceneObject(name).AddComponent<NBody>(n =>
        {
            n.initialPos = new Vector3(MathF.Cos(th), MathF.Sin(th), 0) * radiusKm;
            n.vel = new Vector3(-MathF.Sin(th), MathF.Cos(th), 0) * speed;
        });
    }

    /// <summary>The logged element sets, read back: (e, revolutions per day) in log order.</summary>
    private static List<(double e, double revsPerDay)> LoggedSets(SatelliteScene s) =>
        s.Host.Log.Recent.Where(e => e.Message.StartsWith("Maneuver ", StringComparison.Ordinal) && e.Message.Contains(" as TLE:\n", StringComparison.Ordinal))
            .Select(e =>
            {
                // The first line is the logger's heading; the two element lines follow it.
                string[] lines = e.Message.Split('\n');
                var d = new SGP4SatData();
                Assert.True(SGP4utils.readTLEandIniSGP4("read back", lines[1], lines[2], 'i', SGP4unit.Gravconsttype.wgs72, d));
                // The record holds the mean motion in radians per minute: 0.009896 gives 2.268
                // revolutions per day.
                return (d.ecco, d.no_kozai * 1440 / (2 * Math.PI));
            }).ToList();

    /// <summary>
    /// The bodies are added before the engine wakes and the logger after the first frame, when live
    /// states can be read. The caller owns the scene and must dispose it.
    /// </summary>
    private static (SatelliteScene scene, HohmannPlan plan) Transfer()
    {
        var s = new SatelliteScene();
        var ship = Circle(s, "ship", 6778, 30);
        var target = Circle(s, "target", 42164, 200);
        s.Wake();
        s.Step();
        var plan = new HohmannPlan(ship, target, s.Earth);
        new SceneObject("logger").AddComponent<TransferAndLogTLEs>(l =>
        {
            l.transferShip = plan;
            l.centerBody = s.Earth;
        });
        return (s, plan);
    }

    [Fact]
    public void AHohmannTransferToGeostationaryLogsTheTransferAndTheFinalOrbit()
    {
        var (s, _) = Transfer();
        using var scene = s;
        s.Step(3);
        Assert.Empty(LoggedSets(s));
        s.Host.TapKey(Key.X);

        // The prefix "Man" is short on purpose: the two kinds of message spell the word
        // differently, "Manuever" and "Maneuver".
        var messages = s.Host.Log.Recent.Select(e => e.Message)
            .Where(m => m.StartsWith("Man", StringComparison.Ordinal) || m == "Fix scaling").ToList();
        Assert.Equal(6, messages.Count);
        Assert.StartsWith("Manuever burn 1 r=", messages[0]);
        Assert.Equal("Fix scaling", messages[1]);
        Assert.StartsWith("Maneuver burn 1 as TLE:\n1 ", messages[2]);
        Assert.StartsWith("Manuever burn 2 r=", messages[3]);

        var sets = LoggedSets(s);
        Assert.Equal(2, sets.Count);
        // The transfer ellipse runs from 6778 to 42164 km, so e = 35386 / 48942 = 0.7230, and its
        // half axis of 24471 km gives 2.268 revolutions per day.
        Assert.Equal(0.7230, sets[0].e, 0.7230 * 0.002);
        Assert.Equal(2.268, sets[0].revsPerDay, 2.268 * 0.002);
        Assert.InRange(sets[1].e, 0, 0.001);
        Assert.Equal(1.003, sets[1].revsPerDay, 1.003 * 0.002);
    }

    [Fact]
    public void AnOpenOrbitIsLoggedAsAnErrorAndTheOtherManeuversStillLog()
    {
        var (s, plan) = Transfer();
        using var scene = s;
        // At 7000 km the escape speed is about 38,400 km/h, so 60,000 leaves an open orbit, which
        // has no mean motion to write.
        plan.Extra.Add(new Maneuver { relativePos = new Vector3d(7000, 0, 0), relativeVel = new Vector3d(0, 60000, 0), worldTime = 1 });
        s.Host.ExpectErrors(1);
        s.Host.TapKey(Key.X);
        Assert.Contains(s.Host.Log.Recent, e => e.Level == LogLevel.Error && e.Message == "Maneuver burn 3 leaves an open orbit: no element set");
        Assert.Equal(2, LoggedSets(s).Count);
    }
}
