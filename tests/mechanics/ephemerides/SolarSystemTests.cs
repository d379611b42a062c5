/*
 * Tests how a SolarSystem drives its orbits through ISolarOrbitSeam: when it lays them out, in
 * what order and with which elements. RecordingOrbit notes each request in a static list, which
 * the tests clear just before the action they measure and then compare with the expected sequence.
 * Sun and Planet build the hierarchy. The SetTime test uses a running EngineScene instead and
 * reads the log and the clock.
 */
using System.Numerics;
using Platform;

namespace Mechanics.Tests;

public class SolarSystemTests
{
    /// <summary>An orbit that records what the solar system asks of it, in the order asked.</summary>
    private sealed class RecordingOrbit : Component, ISolarOrbitSeam
    {
        /// <summary>
        /// One list serves all instances, so requests to different orbits keep their relative
        /// order.
        /// </summary>
        public static readonly List<string> Calls = [];
        public bool ellipse;
        public SolarElements elements;

        public bool IsEllipse => ellipse;

        public float SolarEccentricity => (float)elements.ecc;

        /// <summary>
        /// Copies the record without working out a phase for any epoch; that is left to the
        /// SetSolarElements call that follows.
        /// </summary>
        public void InitFromSolarBody(SolarBody sb)
        {
            elements = new SolarElements(sb.a, sb.ecc, sb.inclination, sb.omega_uc, sb.omega_lc, sb.longitude);
            Calls.Add("init-from " + Name);
        }

        /// <summary>
        /// With phaseOnly the stored size, shape and orientation stay and only the phase changes,
        /// so those elements must have been filled earlier.
        /// </summary>
        public void SetSolarElements(SolarElements el, bool phaseOnly)
        {
            elements = phaseOnly ? elements with { phase = el.phase } : el;
            Calls.Add("set " + Name);
        }

        public void Init() => Calls.Add("place " + Name);
    }

    private static SolarSystem Sun(out NBody sunBody)
    {
        var sun = new SceneObject("Sun");
        sunBody = sun.AddComponent<NBody>();
        return sun.AddComponent<SolarSystem>();
    }

    /// <summary>
    /// The object starts as "p" and takes the planet's name from SetSolarBody, which is how that
    /// name gets into Calls.
    /// </summary>
    private static SolarBody Planet(SolarSystem system, string name, bool ellipse)
    {
        var o = new SceneObject("p");
        o.Transform.SetParent(system.Transform, false);
        o.AddComponent<NBody>();
        o.AddComponent<RecordingOrbit>(r => r.ellipse = ellipse);
        var body = o.AddComponent<SolarBody>();
        PlanetData.SetSolarBody(body, Array.IndexOf(PlanetData.GetNames(), name));
        return body;
    }

    [Fact]
    public void ANewEpochReLaysEllipsesFirstAndLeavesAnUnchangedOneAlone()
    {
        using var host = new HeadlessHost();
        var system = Sun(out var sunBody);
        // The helper sets no mass itself. In units of 10^24 kg, 1989000 is the sun's 1.989e30 kg.
        Assert.Equal(1989000f, sunBody.mass);
        var earth = Planet(system, "Earth", ellipse: false);
        Planet(system, "Mars", ellipse: true);
        RecordingOrbit.Calls.Clear();
        // A new system already stands at 2016, so this assignment changes nothing and must not
        // trigger a layout.
        system.epochTime = 2016f;
        Assert.Empty(RecordingOrbit.Calls);

        system.epochTime = SolarUtils.DateTimeToEpoch(new DateTime(2000, 3, 20));
        // Mars was added after the Earth but comes first because it is an ellipse, and each orbit
        // gets its elements before it is placed.
        Assert.Equal(["set Mars", "place Mars", "set Earth", "place Earth"], RecordingOrbit.Calls);
        var orbit = earth.GetComponent<RecordingOrbit>()!;
        Assert.Equal(180.0, EclipticPosition.Longitude(EclipticPosition.Of(orbit.elements)), 0.3);
    }

    [Fact]
    public void AddedObjectsCopyTheRecordAndAreLaidOutForTheEpoch()
    {
        using var host = new HeadlessHost();
        var system = Sun(out _);
        // The epoch is in place before the body is added, so the expected phase is the one for
        // 2030, not for the default year.
        system._epochTime = 2030f;
        var template = new SceneObject("template");
        template.AddComponent<NBody>();
        template.AddComponent<RecordingOrbit>();
        template.AddComponent<SolarBody>();
        var model = new SceneObject("model");
        model.Transform.SetParent(template.Transform, false);
        model.AddComponent<MeshRenderer>();
        var label = new SceneObject("label");
        label.Transform.SetParent(model.Transform, false);
        label.AddComponent<Text>(t => t.Content = "name");
        system.asteroidTemplate = SceneObject.Instantiate(template); // any scene object serves as a template here

        var source = new SceneObject("source").AddComponent<SolarBody>();
        AsteroidData.SetSolarBody(source, 0);
        source.radiusKm = 6378.14f;
        RecordingOrbit.Calls.Clear();
        var added = system.AddObject(SolarSystem.Type.ASTEROID, source)!;

        Assert.Equal("Ceres", added.Name);
        Assert.Same(system.Transform, added.Transform.Parent);
        var body = added.GetComponent<SolarBody>()!;
        Assert.Same(system, body.solarSystem);
        Assert.Equal(source.a, body.a);
        // Unlike a change of epoch, adding a body is not followed by a place request.
        Assert.Equal(["init-from Ceres", "set Ceres"], RecordingOrbit.Calls);
        Assert.Equal(AsteroidData.PhaseAt(2030f, source, source.ecc), added.GetComponent<RecordingOrbit>()!.elements.phase, 1e-4);
        // The model's scale is a ten-thousandth of the radius in km on each axis: 6378.14 km gives
        // 0.637814.
        Assert.Equal(new Vector3(0.637814f), added.GetComponentInChildren<MeshRenderer>()!.Transform.LocalScale);
        Assert.Equal("Ceres", added.GetComponentInChildren<Text>()!.Content);
        // The template keeps its own label, so AddObject must rename a copy.
        Assert.Equal("name", system.asteroidTemplate.GetComponentInChildren<Text>()!.Content);

        host.ExpectErrors(1);
        // No comet template was assigned, so the call logs one error and returns null.
        Assert.Null(system.AddObject(SolarSystem.Type.COMET, source));
    }

    /// <summary>
    /// Seconds count from 1 January 2016, so the next day is 86400 and the day before is refused.
    /// 2021 is not a leap year, so its 29 February is refused as a date. The -1 in the refused rows
    /// is never compared.
    /// </summary>
    [Theory]
    [InlineData(2016, 1, 1, 0.0, null)]
    [InlineData(2016, 1, 2, 86400.0, null)]
    [InlineData(2015, 12, 31, -1.0, "Cannot evolve earlier than solar system start time.")]
    [InlineData(2021, 2, 29, -1.0, "No such date 2021-2-29")]
    public void SetTimeMovesTheClockToTheDate(int year, int month, int day, double seconds, string? error)
    {
        using var scene = new EngineScene();
        var system = Sun(out _);
        var engine = scene.Start(o => o.evolveAtStart = false);
        scene.Step();
        if (error is not null) scene.Host.ExpectErrors(1);
        system.SetTime(year, month, day, 0.5f);
        if (error is not null)
        {
            Assert.Contains(scene.Host.Log.Recent, e => e.Level == LogLevel.Error && e.Message == error);
            // A refused date must leave the clock where it was.
            Assert.Equal(0.0, engine.GetPhysicalTimeDouble());
        }
        else
        {
            // The engine itself refuses the jump here, since the sun is not on rails; the request is what counts.
            string expected = FormattableString.Invariant(
                $"Secs from start={seconds} phys=0 newPhys={GravityScaler.WorldSecsToPhysTime(seconds)}");
            Assert.Contains(scene.Host.Log.Recent, e => e.Message == expected);
        }
    }
}
