/*
 * Tests how satellites get into a scene, either built from a text of element sets or added one by
 * one with a key. Scene registers the text and a satellite template with the host, and Builder
 * then loads that template into a scene builder, so the scene must exist first. CreateSatellites
 * returns a message when it refuses a name and null otherwise, while a wrong line count goes to
 * the log. The flight test compares the running engine with SGP4 propagated directly from the same
 * text.
 */
using Platform;

namespace Mechanics.Tests.Ephemerides.Satellites;

public class SceneBuilderTests
{
    private const string Constellation = "constellation";

    /// <summary>
    /// Three lines per satellite without a final line feed, so two satellites make exactly six
    /// lines. The epoch is the engine's time 0.
    /// </summary>
    private static string Sets(int count) =>
        SatelliteCatalog.Constellation("sat", count, 2, 15.5, 0.001, 51.6, SatelliteScene.StartJd);

    private static SatelliteScene Scene(string text, OrbitUniversal.EvolveMode mode = OrbitUniversal.EvolveMode.SGP4_PROPAGATOR) =>
        new(c =>
        {
            c.Texts.Add(Constellation, text);
            c.Templates.Add("satellite", () => SatelliteScene.SatelliteTemplate(mode));
        });

    private static CelestrakSceneBuilder Builder(SatelliteScene s, string fileName = Constellation) =>
        new SceneObject("builder").AddComponent<CelestrakSceneBuilder>(b =>
        {
            b.satelliteTemplate = Runtime.Require().LoadTemplate("satellite");
            b.centerBody = s.Earth;
            b.fileName = fileName;
        });

    private static int Errors(SatelliteScene s, string message) =>
        s.Host.Log.Recent.Count(e => e.Level == LogLevel.Error && e.Message == message);

    [Theory]
    [InlineData("constellation.txt", "Do not include .txt extension in name")]
    [InlineData("nothing", "Could not access file: nothing")]
    public void ABadNameIsRefusedWithAMessage(string fileName, string message)
    {
        using var s = Scene(Sets(2));
        s.Wake();
        // A bad name is reported only through the return value; no error is announced to the host
        // here.
        Assert.Equal(message, Builder(s, fileName).CreateSatellites());
        Assert.Empty(SceneObject.FindAll<OrbitUniversal>());
    }

    /// <summary>
    /// A final line feed adds an empty seventh line when the text is split. That is logged as an
    /// error, yet both complete groups are still built.
    /// </summary>
    [Theory]
    [InlineData(false, 6, 0)]
    [InlineData(true, 7, 1)]
    public void EachCompleteGroupBuildsOneSatellite(bool finalLineFeed, int lineCount, int errors)
    {
        using var s = Scene(Sets(2) + (finalLineFeed ? "\n" : ""));
        s.Wake();
        s.Host.ExpectErrors(errors);
        Assert.Null(Builder(s).CreateSatellites());
        Assert.Equal(errors, Errors(s, "Number of lines in satellite data must be multiple of 3. Have " + lineCount));
        Assert.Equal(["sat 1", "sat 2"], SceneObject.FindAll<OrbitUniversal>().Select(o => o.Name).Order());
    }

    [Fact]
    public void TwoLinesAreLoggedAndBuildNothing()
    {
        using var s = Scene("name\n1 90001U");
        s.Wake();
        s.Host.ExpectErrors(1);
        // Null is returned although an error is logged, so the return value alone does not tell
        // whether any satellite was built.
        Assert.Null(Builder(s).CreateSatellites());
        Assert.Equal(1, Errors(s, "Number of lines in satellite data must be multiple of 3. Have 2"));
        Assert.Contains(s.Host.Log.Recent, e => e.Message == "File ok");
        Assert.Empty(SceneObject.FindAll<OrbitUniversal>());
    }

    /// <summary>
    /// 30 hours at 15.5 revolutions per day are about 19 orbits, and SGP4 mode must still agree to
    /// a metre. Kepler mode is given 6 minutes and 10 km.
    /// </summary>
    [Theory]
    [InlineData(OrbitUniversal.EvolveMode.SGP4_PROPAGATOR, 1.5, 0.001)]
    [InlineData(OrbitUniversal.EvolveMode.SGP4_PROPAGATOR, 30.0, 0.001)]
    [InlineData(OrbitUniversal.EvolveMode.KEPLERS_EQN, 0.1, 10.0)]
    public void SatellitesFlyTheirElementSetsInTheRunningEngine(OrbitUniversal.EvolveMode mode, double hours, double toleranceKm)
    {
        string text = Sets(4);
        using var s = Scene(text, mode);
        s.Wake();
        Assert.Null(Builder(s).CreateSatellites());
        s.Step();
        s.RunTo(hours);
        // RunTo stops at the first frame at or past the goal, so the time really reached is used.
        // It equals the minutes since the epoch because the sets' epoch is time 0.
        double minutes = s.Engine.GetPhysicalTimeDouble() * 60.0;

        string[] lines = text.Split('\n');
        // Keyed by name because the order in which the scene returns its orbits is not relied on;
        // this needs unique names.
        var satellites = SceneObject.FindAll<OrbitUniversal>().ToDictionary(o => o.Name);
        Assert.Equal(4, satellites.Count);
        for (int k = 0; k < 4; k++)
        {
            // Satellite k has its name and lines at 3k, 3k + 1 and 3k + 2, so the second one uses
            // 3, 4 and 5.
            var reference = new SGP4SatData();
            Assert.True(SGP4utils.readTLEandIniSGP4(lines[3 * k], lines[3 * k + 1], lines[3 * k + 2], 'i', SGP4unit.Gravconsttype.wgs72, reference));
            var (r, _) = Sgp4.Sgp4Cases.At(reference, minutes);
            var body = satellites[lines[3 * k]].GetComponent<NBody>()!;
            // SGP4 mode follows the theory itself. Kepler's equation starts from the osculating epoch state, whose
            // period differs from the mean one by J2 (about 0.2% in low orbit): some 6 km along track in 6 minutes.
            Assert.True((s.Position(body) - SatelliteScene.V(r)).magnitude < toleranceKm, $"{lines[3 * k]} in {mode}");
        }
    }

    [Fact]
    public void EachPressOfAAddsACopyToTheSimulation()
    {
        using var s = Scene(Sets(1), OrbitUniversal.EvolveMode.KEPLERS_EQN);
        s.Wake();
        s.Step();
        var template = Runtime.Require().LoadTemplate("satellite")!;
        var orbit = template.GetComponent<OrbitUniversal>()!;
        // Set on the template itself, so that the copies made from it start with a size and a
        // centre.
        orbit.p_inspector = 7000;
        orbit.centerNbody = s.Earth;
        new SceneObject("adder").AddComponent<CelestrakDynamicAdd>(a => a.shipToAdd = template);
        s.Step(3);
        // Frames without a key press add nothing, and the template itself does not count as an
        // object of the scene.
        Assert.Empty(SceneObject.FindAll<OrbitUniversal>());
        for (int i = 0; i < 3; i++) s.Host.TapKey(Key.A);

        var added = SceneObject.FindAll<NBody>().Where(n => n.Name != "Earth").ToList();
        Assert.Equal(3, added.Count);
        // A copy that merely exists is not enough: the engine reference shows that it has joined
        // the simulation.
        Assert.All(added, n => Assert.NotNull(n.engineRef));
    }
}
