using Platform;

namespace Mechanics;

/// <summary>
/// The satellite scene of the library: the Earth fixed at the origin, an engine in ORBITAL units starting
/// 2020-01-01 0 h (no XZ mapping), and one satellite per element set of a packaged text resource, flown by
/// SGP4. <see cref="Register"/> puts the resource and the satellite template into a catalogue; <see cref="Build"/>
/// makes the scene's objects and its satellites after the engine woke and before it starts, so that the
/// engine's auto-detection registers them. Main thread.
/// </summary>
public static class SatelliteSceneSetup
{
    /// <summary>Resource path of the satellite template.</summary>
    public const string TemplatePath = "Satellites/Satellite";

    /// <summary>Name of the packaged constellation's element sets.</summary>
    public const string ConstellationName = "Satellites/constellation";

    /// <summary>The Earth's mass, 1E24 kg.</summary>
    public const float EarthMass = 5.97219f;

    /// <summary>
    /// Registers the satellite template and a made-up constellation of <paramref name="count"/> low satellites
    /// (15.5 revolutions per day, 51.6 degrees, 10 planes) with epoch at the engine's start.
    /// </summary>
    public static void Register(ContentCatalog content, int count)
    {
        content.Texts.Add(ConstellationName, () => SatelliteCatalog.Constellation("SAT", count, 10, 15.5, 0.001, 51.6, SolarUtils.JulianDate(2020, 1, 1, 0.0)));
        content.Templates.Add(TemplatePath, () =>
        {
            var o = new SceneObject("Satellite");
            o.AddComponent<NBody>(n => n.automaticParticleCapture = false);
            o.AddComponent<OrbitUniversal>(u => u.evolveMode = OrbitUniversal.EvolveMode.SGP4_PROPAGATOR);
            return o;
        });
    }

    /// <summary>
    /// Makes the Earth, the engine and the satellites of <paramref name="fileName"/> below a "Satellites" object;
    /// returns the engine, which sets up with the next frame. A refusal of the builder is logged as an error.
    /// </summary>
    public static Orbivant Build(string fileName = ConstellationName)
    {
        var earth = new SceneObject("Earth");
        var earthBody = earth.AddComponent<NBody>(n =>
        {
            n.mass = EarthMass;
            n.automaticParticleCapture = false;
        });
        earth.AddComponent<FixedObject>();
        var engine = new SceneObject("Orbivant").AddComponent<Orbivant>(o => o.units = GravityScaler.Units.ORBITAL);
        var parent = new SceneObject("Satellites");
        var builder = new SceneObject("SatelliteBuilder").AddComponent<CelestrakSceneBuilder>(b =>
        {
            b.satelliteTemplate = Runtime.Require().LoadTemplate(TemplatePath);
            b.centerBody = earthBody;
            b.fileName = fileName;
            b.parent = parent;
        });
        string? refusal = builder.CreateSatellites();
        if (refusal is not null) MechLog.Error(refusal);
        return engine;
    }
}
