/*
 * Checks how RandomPlanets fills a scene with orbiting bodies. Populate builds a seeded host,
 * hangs the component on a centre object, adds an engine and runs one frame; the tests then read
 * the bodies back through Added and compare them with the limits that were set. Failing setups go
 * the same way, but declare their expected error count up front and must leave no bodies behind.
 * The returned Scene owns the host, so each test disposes it when done.
 */
using Platform;

namespace Mechanics.Tests;

public class RandomPlanetsTests
{
    /// <summary>
    /// With orbit false the template lacks OrbitUniversal, which is what the "bare" error case
    /// needs. The renderer sits on a child object, and it is that child's scale the size check
    /// reads.
    /// </summary>
    private static SceneObject Template(bool orbit = true)
    {
        var o = new SceneObject("planet");
        o.AddComponent<NBody>(n => n.automaticParticleCapture = false);
        if (orbit) o.AddComponent<OrbitUniversal>(u => u.evolveMode = OrbitUniversal.EvolveMode.KEPLERS_EQN);
        var model = new SceneObject("model");
        model.Transform.SetParent(o.Transform, false);
        model.AddComponent<MeshRenderer>();
        return o;
    }

    /// <summary>A centre of mass 1000 carrying a <see cref="RandomPlanets"/> set up by <paramref name="configure"/>, run one frame.</summary>
    private sealed class Scene(HeadlessHost host, Orbivant engine) : IDisposable
    {
        public HeadlessHost Host => host;

        public Orbivant Engine => engine;

        public void Dispose() => host.Dispose();
    }

    /// <summary>
    /// The error count is given before any component is added, so it is in place for whatever the
    /// frame logs. The engine is told not to evolve at start, so a test that finds GetEvolve() true
    /// has seen it switched on during the run.
    /// </summary>
    private static (Scene scene, RandomPlanets planets) Populate(Action<RandomPlanets> configure, bool centreBody = true, int errors = 0)
    {
        var host = HeadlessHost.With(c =>
        {
            c.Templates.Add("planet", () => Template());
            c.Templates.Add("bare", () => Template(orbit: false));
        }, seed: 7);
        host.FrameSeconds = 0.02;
        host.ExpectErrors(errors);
        var centre = new SceneObject("centre");
        if (centreBody) centre.AddComponent<NBody>(n => n.mass = 1000);
        var planets = centre.AddComponent<RandomPlanets>(configure);
        var engine = new SceneObject("Orbivant").AddComponent<Orbivant>(o => o.evolveAtStart = false);
        host.Step();
        return (new Scene(host, engine), planets);
    }

    /// <summary>
    /// Sorts by the number after the seven characters of "random.", since as text "random.10" would
    /// come before "random.2".
    /// </summary>
    private static List<OrbitUniversal> Added() =>
        SceneObject.FindAll<OrbitUniversal>().Where(o => o.Name.StartsWith("random.", StringComparison.Ordinal)).OrderBy(o => int.Parse(o.Name[7..])).ToList();

    [Fact]
    public void BodiesAreDrawnWithinTheLimitsAndFlyTheirOwnOrbits()
    {
        var (scene, _) = Populate(p =>
        {
            p.numPlanets = 40;
            p.planetTemplates = [Runtime.Require().LoadTemplate("planet")!];
        });
        using var s = scene;
        Assert.True(s.Engine.GetEvolve());
        var added = Added();
        Assert.Equal(Enumerable.Range(0, 40).Select(i => "random." + i), added.Select(o => o.Name));
        foreach (var orbit in added)
        {
            Assert.InRange(orbit.p_inspector, 1, 20);
            Assert.InRange(orbit.eccentricity, 0, 0.3);
            Assert.InRange(orbit.inclination, 0, 180);
            Assert.InRange(orbit.omega_lc, 0, 359.9);
            Assert.InRange(orbit.phase, 0, 359.9);
            Assert.InRange(orbit.GetComponentInChildren<MeshRenderer>()!.Transform.LocalScale.X, 0.5f, 2f);
            // Each body flies at its own drawn size, not the template's.
            var nbody = orbit.GetComponent<NBody>()!;
            Assert.NotNull(nbody.engineRef);
            double r = s.Engine.GetPositionDoubleV3(nbody).magnitude, p = orbit.p_inspector, e = orbit.eccentricity;
            // A conic's radius runs from p/(1+e) to p/(1-e): p = 10 and e = 0.25 give 8 to 13.33.
            // The 0.1% slack absorbs rounding. The magnitude is taken from the origin, so the
            // centre must stay there.
            Assert.InRange(r, p / (1 + e) * 0.999, p / (1 - e) * 1.001);
        }
        // Allows a few repeats among the 40 sizes but fails if the bodies share one draw.
        Assert.True(added.Select(o => o.p_inspector).Distinct().Count() > 30);
    }

    /// <summary>
    /// The first row goes out of range at both ends: inclination -10 must come up to 0 and
    /// eccentricity 1.5 down to 0.99. In the second, 0.5 is a legal maximum and must hold as given.
    /// Both raise a size minimum of 0 to 0.1 and cut omega_lc from 360 to 359.9.
    /// </summary>
    [Theory]
    [InlineData(-10f, 0f, 1.5f)]
    [InlineData(0f, 0f, 0.5f)]
    public void LimitsAreClampedToTheirRanges(float inclMin, float aMin, float eccMax)
    {
        var (scene, _) = Populate(p =>
        {
            p.numPlanets = 40;
            p.planetTemplates = [Runtime.Require().LoadTemplate("planet")!];
            p.incl_min = inclMin;
            p.a_min = aMin;
            p.a_max = 0.2f;
            p.ecc_max = eccMax;
            p.ecc_min = 0.4f;
            p.omega_lc_max = 360f;
        });
        using var s = scene;
        foreach (var orbit in Added())
        {
            Assert.InRange(orbit.p_inspector, 0.1, 0.2);
            Assert.InRange(orbit.eccentricity, 0.4, Math.Min(eccMax, 0.99));
            Assert.InRange(orbit.inclination, 0, 180);
            Assert.InRange(orbit.omega_lc, 0, 359.9);
        }
    }

    /// <summary>
    /// Three planets are asked for in the failing rows, yet one error is expected, not one per
    /// planet. The last row asks for none, which is no error and still leaves the engine evolving.
    /// </summary>
    [Theory]
    [InlineData(true, false, 3, "planet missing component OrbitUniversal")]
    [InlineData(false, true, 3, "Component must be attached to object with an NBody attached.")]
    [InlineData(true, true, 0, null)]
    public void APopulationThatCannotBeBuiltAddsNothingAndLogsOnce(bool centreBody, bool withOrbit, int numPlanets, string? error)
    {
        var (scene, _) = Populate(p =>
        {
            p.numPlanets = numPlanets;
            p.planetTemplates = [Runtime.Require().LoadTemplate(withOrbit ? "planet" : "bare")!];
        }, centreBody, error is null ? 0 : 1);
        using var s = scene;
        Assert.Empty(Added());
        if (error is not null) Assert.Single(s.Host.Log.Recent, e => e.Level == LogLevel.Error && e.Message == error);
        else Assert.True(s.Engine.GetEvolve());
    }

    [Fact]
    public void NoTemplatesForPlanetsIsOneError()
    {
        var (scene, _) = Populate(p => p.numPlanets = 2, errors: 1);
        using var s = scene;
        Assert.Empty(Added());
        Assert.Single(s.Host.Log.Recent, e => e.Level == LogLevel.Error);
    }
}
