using System.Numerics;
using Platform;

namespace Mechanics.Tests.Ephemerides.Satellites;

/// <summary>
/// A headless engine in ORBITAL units (km, km/h, 1E24 kg, hours) starting 2020-01-01 0h, with the Earth fixed at
/// the origin and element-set text resources registered under their names. Frames are one fixed step long.
/// </summary>
internal sealed class SatelliteScene : IDisposable
{
    /// <summary>Julian date of the engine's physics time 0.</summary>
    public const double StartJd = 2458849.5;

    public HeadlessHost Host { get; }

    public NBody Earth { get; }

    public Orbivant Engine { get; private set; } = null!;

    public SatelliteScene(Action<ContentCatalog>? content = null)
    {
        Host = HeadlessHost.With(c => content?.Invoke(c), 1);
        Host.FrameSeconds = 0.02;
        var earth = new SceneObject("Earth");
        Earth = earth.AddComponent<NBody>(n =>
        {
            n.mass = SatelliteSceneSetup.EarthMass;
            n.automaticParticleCapture = false;
        });
        earth.AddComponent<FixedObject>();
    }

    /// <summary>Wakes the engine; it sets up with the next frame. <paramref name="lengthScale"/> multiplies every length.</summary>
    public Orbivant Wake(float lengthScale = 1f, Action<Orbivant>? configure = null)
    {
        Engine = new SceneObject("Orbivant").AddComponent<Orbivant>(o =>
        {
            o.units = GravityScaler.Units.ORBITAL;
            o.lengthScale = lengthScale;
            configure?.Invoke(o);
        });
        return Engine;
    }

    /// <summary>A massless template with an <see cref="OrbitUniversal"/> in <paramref name="mode"/>.</summary>
    public static SceneObject SatelliteTemplate(OrbitUniversal.EvolveMode mode)
    {
        var o = new SceneObject("satellite");
        o.AddComponent<NBody>(n => n.automaticParticleCapture = false);
        o.AddComponent<OrbitUniversal>(u => u.evolveMode = mode);
        return o;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Runs frames until the physics time (hours) reaches <paramref name="hours"/>.</summary>
    public void RunTo(double hours)
    {
        for (int i = 0; i < 1_000_000 && Engine.GetPhysicalTimeDouble() < hours; i++) Host.Step();
    }

    public double NowJd => Engine.GetTimeAsJulianDate(Engine.GetPhysicalTimeDouble());

    public Vector3d Position(NBody body) => Engine.GetPositionDoubleV3(body);

    public static Vector3d V(double[] a) => new(a[0], a[1], a[2]);

    public void Dispose() => Host.Dispose();
}
