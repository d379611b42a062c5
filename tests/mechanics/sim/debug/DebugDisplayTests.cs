/*
 * Checks the text and graph aids used to watch a running scene: OVDistance, OVGraph and
 * OVOrbitCompare. The distance and graph tests run on an EngineScene, the comparisons on an
 * OrbitScene whose ships orbit a common centre. A comparison reads the OrbitPredictor on a child
 * of each ship, so the scene must be started and stepped before GetOrbitDiff is called. Its report
 * is then split into lines and parsed, because the values are available to the tests only as text.
 */
using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>The distance report and the value graph.</summary>
public class DebugDisplayTests
{
    [Fact]
    public void TheDistanceReportConvertsThroughTheLengthScale()
    {
        using var scene = new EngineScene();
        var a = scene.Body("a", 0, default);
        a.initialPos = new Vector3(3, 4, 0);
        var b = scene.Body("b", 0, default);
        var d = new SceneObject("d").AddComponent<OVDistance>(x =>
        {
            x.body1 = a;
            x.body2 = b;
        });
        scene.Start(o =>
        {
            o.units = GravityScaler.Units.ORBITAL;
            o.lengthScale = 2;
            // Gravity must not move the bodies, or the exact figures below would no longer hold.
            o.evolveAtStart = false;
        });
        scene.Step();
        // 5 km at 2 physics units per km: physics distance 10, 5000 m; body 2 at the origin.
        Assert.StartsWith("distance = 10.000\n OV units  5\n", d.LogDistance());
        // The ratio divides the first body's distance from the origin by the second's, here 5 by
        // 0, which prints as Infinity.
        Assert.EndsWith("In meters=5000 ratio (1/2)=Infinity", d.LogDistance());
        // LogDistance returns its text and also writes it to the log.
        Assert.Contains(scene.Host.Log.Recent, e => e.Message.StartsWith("distance = 10.000"));
    }

    [Fact]
    public void GraphLinesStandAtTheirValuesAndScrollWithTime()
    {
        using var scene = new EngineScene();
        var graph = new SceneObject("graph").AddComponent<OVGraph>(g =>
        {
            g.trailTemplate = new SceneObject("trace");
            g.timeScale = 2;
        });
        new SceneObject("cam").AddComponent<Camera>().Transform.SetParent(graph.Transform, false);
        // This step lets the graph start before lines are requested from it.
        scene.Step();
        int quiet = graph.NewGraphLine(Color.White, 3, 1);
        int busy = graph.NewGraphLine(Color.White, 3, 1);
        graph.SetValue(busy, 2);
        scene.Step(50);
        // A line stands at its value times 3 plus 1: the untouched one at 0 × 3 + 1 = 1, the other
        // at 2 × 3 + 1 = 7.
        Assert.Equal(1f, graph.graphLines[quiet].sceneObject!.Transform.LocalPosition.Y);
        Assert.Equal(7f, graph.graphLines[busy].sceneObject!.Transform.LocalPosition.Y);
        // Fifty steps of 0.02 make one time unit, which the time scale of 2 turns into x = 2; the
        // upper bound allows two more frames.
        Assert.InRange(graph.Transform.Position.X, 2 * 1.0f, 2 * 1.04f);
    }

    [Fact]
    public void TheOrbitCompareListsEachElementOfTheTwoPredictedOrbits()
    {
        using var scene = new OrbitScene();
        // Each ship gets a predictor on a child object, pointed at the ship and the centre. The
        // comparison is given the ship and finds the predictor from there.
        NBody Ship(string name, double p, double ecc, double incl)
        {
            var ship = scene.Orbiter(name, o => o.AddComponent<OrbitUniversal>(u => (u.p_inspector, u.eccentricity, u.inclination, u.phase) = (p, ecc, incl, 40)));
            var line = new SceneObject(name + " line");
            line.Transform.SetParent(ship.Transform, false);
            line.AddComponent<OrbitPredictor>(op => op.setData(ship.SceneObject, scene.Center.SceneObject));
            return ship;
        }
        var a = Ship("a", 10, 0.3, 20);
        var b = Ship("b", 12, 0.1, 5);
        var lone = scene.Orbiter("lone", o => o.AddComponent<OrbitUniversal>(u => u.p_inspector = 15));
        var compare = new SceneObject("cmp").AddComponent<OVOrbitCompare>(c => (c.body1, c.body2) = (a, b));
        // Body "lone" has an orbit but no predictor, so this comparison must be refused; the error
        // is announced to the host before the scene steps.
        var refused = new SceneObject("cmp2").AddComponent<OVOrbitCompare>(c => (c.body1, c.body2) = (a, lone));
        scene.Start();
        scene.Scene.Host.ExpectErrors(1);
        scene.Scene.Step(2);

        var lines = compare.GetOrbitDiff().Split('\n');
        Assert.Equal("Orbit Diff a vs b", lines[0]);
        // Label, the two values as drawn (the phase has moved on from 40° over two frames, by unequal amounts),
        // and first minus second.
        (string label, double first, double second, double tol)[] expected =
            [("p", 10, 12, 0.011), ("e", 0.3, 0.1, 0.011), ("i", 20, 5, 0.011), ("O", 0, 0, 0.011), ("o", 0, 0, 0.011), ("n", 43, 43, 3)];
        for (int k = 0; k < expected.Length; k++)
        {
            var (label, first, second, tol) = expected[k];
            var m = System.Text.RegularExpressions.Regex.Match(lines[k + 1], "^" + label + @"  (\S+) vs (\S+) delta=(\S+)$");
            Assert.True(m.Success, lines[k + 1]);
            double[] values = [.. m.Groups.Values.Skip(1).Select(g => double.Parse(g.Value, System.Globalization.CultureInfo.InvariantCulture))];
            Assert.InRange(values[0], first - tol, first + tol);
            Assert.InRange(values[1], second - tol, second + tol);
            // The difference is checked against the two printed values, not the expected ones,
            // since the phases have moved by unequal amounts; 0.01 covers the rounding in print.
            Assert.InRange(values[2], values[0] - values[1] - 0.01, values[0] - values[1] + 0.01);
        }
        Assert.Equal("Cannot compare orbits, no OPs", refused.GetOrbitDiff());
        Assert.Contains(scene.Scene.Host.Log.Recent, e => e.Message == "Cannot compare orbits, no OPs");
    }

    [Fact]
    public void TheOrbitCompareWrapsAngleDifferencesAndMarksWhatANearCircularOrbitLeavesUndefined()
    {
        using var scene = new OrbitScene();
        // The inclination of 50 keeps the node well defined, so the near-circular shape is all
        // that leaves angles undefined.
        NBody Ship(string name, double ecc, double node, double periapsis, double phase)
        {
            var ship = scene.Orbiter(name, o => o.AddComponent<OrbitUniversal>(u =>
                (u.p_inspector, u.eccentricity, u.inclination, u.omega_uc, u.omega_lc, u.phase) = (10, ecc, 50, node, periapsis, phase)));
            var line = new SceneObject(name + " line");
            line.Transform.SetParent(ship.Transform, false);
            line.AddComponent<OrbitPredictor>(op => op.setData(ship.SceneObject, scene.Center.SceneObject));
            return ship;
        }
        // The node is 0.35 degrees behind across 0; the second orbit's periapsis lies 160 degrees on, so o and n
        // differ by about 160 degrees each way while their sum, where the bodies are, agrees.
        var a = Ship("a", 0, 359.8, 0, 100);
        var b = Ship("b", 0.0004, 0.15, 160, 300);
        var compare = new SceneObject("cmp").AddComponent<OVOrbitCompare>(c => (c.body1, c.body2) = (a, b));
        scene.Start();
        scene.Scene.Step(2);

        var lines = compare.GetOrbitDiff().Split('\n');
        double Delta(string line) => double.Parse(
            System.Text.RegularExpressions.Regex.Match(line, @"delta=(\S+)").Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.StartsWith("O  ", lines[4]);
        // A plain subtraction, 359.8 − 0.15, would give 359.65; taken the short way round the
        // circle it is −0.35.
        Assert.Equal(-0.35, Delta(lines[4]), 1e-6);
        Assert.Matches(@"^o  \S+ vs \S+ delta=\S+  \(undefined: near-circular\)$", lines[5]);
        Assert.Matches(@"^n  \S+ vs \S+ delta=\S+  \(undefined: near-circular\)$", lines[6]);
        Assert.StartsWith("o+n  ", lines[7]);
        // The sums are 0 + 100 = 100 and 160 + 300 = 460, which is also 100 after a full turn, so
        // they differ just by the drift over two frames.
        Assert.InRange(Delta(lines[7]), -3, 3);
        // Four significant digits: no delta is printed with more.
        foreach (var line in lines[1..8])
            Assert.True(Delta(line).ToString("R", System.Globalization.CultureInfo.InvariantCulture).TrimStart('-', '0', '.').Replace(".", "").Length <= 4, line);
    }
}
