using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>
/// A moon of mass 12.3 on rails on the circle of radius 100 at phase 180 about a fixed planet of mass 1000, and a
/// massless ship on the circle of radius 20 at phase 0, integrated or on rails; a sphere-of-influence tracker logs
/// every change of the ship's influencer. A ship on rails moves by an orbit sequence, and a second tracker tells its
/// own listener, which re-centres its orbit.
/// </summary>
internal sealed class MoonScene : IDisposable
{
    private readonly EngineScene scene = new();
    public readonly NBody Planet, Ship, Moon;
    public readonly InfluencerLog Log;

    public MoonScene(bool shipOnRails = false, Action<Orbivant>? configure = null)
    {
        Planet = scene.Body("planet", 1000, Vector3.Zero, decorate: o => o.AddComponent<RailsCircle>());
        var planet = Planet;
        Ship = scene.Body("ship", 0, new Vector3(20, 0, 0), new Vector3(0, EngineScene.Circular(1000, 20), 0), shipOnRails ? o => OnRails(o, planet) : null);
        Moon = scene.Body("moon", 12.3f, new Vector3(-100, 0, 0), new Vector3(0, -EngineScene.Circular(1012.3, 100), 0),
            decorate: o => o.AddComponent<RailsCircle>(c => (c.radius, c.phaseDeg, c.mu, c.center) = (100, 180, 1012.3, planet)));
        Log = new SceneObject("listener").AddComponent<InfluencerLog>(l => l.ship = Ship);
        var log = Log.SceneObject;
        new SceneObject("soi").AddComponent<PatchedConicSOI>(p => (p.body1, p.body2, p.spaceship, p.conicChange) = (planet, Moon, Ship, log));
        var ship = Ship;
        if (shipOnRails) new SceneObject("soi for the rails").AddComponent<PatchedConicSOI>(p => (p.body1, p.body2, p.spaceship, p.conicChange) = (planet, Moon, ship, ship.SceneObject));
        scene.Start(configure);
        scene.Step();
    }

    private static void OnRails(SceneObject o, NBody planet)
    {
        o.AddComponent<OrbitUniversal>(u => (u.evolveMode, u.p_inspector, u.centerNbody) = (OrbitUniversal.EvolveMode.KEPLERS_EQN, 20, planet));
        o.AddComponent<KeplerSequence>();
        o.AddComponent<OrbitUniversalSOIChange>();
    }

    public Orbivant Engine => scene.Engine;

    public HeadlessHost Host => scene.Host;

    /// <summary>The patched conic from the ship's orbit to the moon for an arrival angle in degrees.</summary>
    public PatchedConicXfer Plan(double lambda1) =>
        new(TransferOrbits.Record(Ship, Planet), TransferOrbits.Record(Moon, Planet), lambda1);

    public void Step(int frames = 1) => scene.Step(frames);

    public void StepUntil(double time)
    {
        while (Engine.GetPhysicalTimeDouble() < time) scene.Step();
    }

    public double ShipMoonDistance => (Engine.GetPositionDoubleV3(Ship) - Engine.GetPositionDoubleV3(Moon)).magnitude;

    public void Dispose() => scene.Dispose();
}
