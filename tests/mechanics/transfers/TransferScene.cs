using System.Numerics;

namespace Mechanics.Tests;

/// <summary>
/// The planners' standard world: a centre of mu 1000, by default at rest at the origin, a massless ship on a circle of
/// radius 20 at phase 0 and a target on a circle of radius 40 at phase 90 in the x-y plane, integrated by the engine;
/// the ship may instead move on rails by an orbit sequence, which then takes its burns. Other orbits are given as
/// records (angles in degrees); the centre may move.
/// </summary>
internal sealed class TransferScene : IDisposable
{
    public const double Mu = 1000;

    private readonly EngineScene scene = new();

    public NBody Center { get; }

    public NBody Ship { get; }

    public NBody Target { get; }

    public Orbivant Engine => scene.Engine;

    public Platform.HeadlessHost Host => scene.Host;

    public TransferScene(double shipRadius = 20, double targetRadius = 40, double targetPhaseDeg = 90, bool shipOnRails = false)
        : this(Circle(shipRadius, 0), Circle(targetRadius, targetPhaseDeg), shipOnRails: shipOnRails)
    {
    }

    /// <param name="ship">The ship's orbit about the centre.</param>
    /// <param name="target">The target's orbit about the centre.</param>
    /// <param name="centerVelocity">The centre's velocity; ship and target move with it.</param>
    /// <param name="targetMass">The target's mass (physics units).</param>
    /// <param name="shipOnRails">The ship moves on its conic by an orbit sequence instead of being integrated.</param>
    public TransferScene(OrbitData ship, OrbitData target, Vector3 centerVelocity = default, float targetMass = 0, bool shipOnRails = false)
    {
        Center = scene.Body("centre", (float)Mu, Vector3.Zero, centerVelocity);
        ShipOnRails = shipOnRails;
        Ship = Place("ship", ship, 0, centerVelocity, shipOnRails);
        Target = Place("target", target, targetMass, centerVelocity, false);
        scene.Start();
        scene.Step();
    }

    public bool ShipOnRails { get; }

    private NBody Place(string name, OrbitData od, float mass, Vector3 centerVelocity, bool onRails)
    {
        od.mu = (float)Mu;
        var center = Center;
        Action<Platform.SceneObject>? decorate = onRails
            ? o =>
            {
                o.AddComponent<OrbitUniversal>(u =>
                {
                    (u.evolveMode, u.centerNbody, u.p_inspector) = (OrbitUniversal.EvolveMode.KEPLERS_EQN, center, od.a * (1 - od.ecc * od.ecc));
                    (u.eccentricity, u.inclination, u.omega_uc, u.omega_lc, u.phase) = (od.ecc, od.inclination, od.omega_uc, od.omega_lc, od.phase);
                });
                o.AddComponent<KeplerSequence>();
            }
        : null;
        return scene.Body(name, mass, od.GetPhysicsPositionforEllipseRelative(od.phase, false), od.GetPhysicsVelocity(od.phase, false) + centerVelocity, decorate);
    }

    /// <summary>A circle of radius <paramref name="radius"/> in a plane of inclination and node given in degrees.</summary>
    public static OrbitData Circle(double radius, double phaseDeg, double inclination = 0, double node = 0) =>
        new((float)radius, 0, (float)inclination, (float)node, 0, (float)phaseDeg) { mu = (float)Mu };

    public static Vector3 OnCircle(double radius, double phaseDeg) => Circle(radius, phaseDeg).GetPhysicsPositionforEllipseRelative((float)phaseDeg, false);

    public static Vector3 CircularVelocity(double radius, double phaseDeg) => Circle(radius, phaseDeg).GetPhysicsVelocity((float)phaseDeg, false);

    /// <summary>The ship's orbit about the centre from the live state.</summary>
    public OrbitData ShipOrbit => TransferOrbits.Record(Ship, Center);

    /// <summary>The target's orbit about the centre from the live state.</summary>
    public OrbitData TargetOrbit => TransferOrbits.Record(Target, Center);

    public void Step(int frames = 1) => scene.Step(frames);

    /// <summary>
    /// Queues the plan with a probe at <paramref name="arrival"/> and flies until the probe has run; the ship's and the
    /// target's states there, absolute, or relative to the centre when <paramref name="relative"/>. On rails the probe
    /// runs one and a half integration steps later: the engine evolves no interval shorter than a step, and a segment
    /// that starts at a burn's time takes over only once the clock has passed it.
    /// </summary>
    public (Vector3d r, Vector3d v, Vector3d targetR, Vector3d targetV) Fly(OrbitTransfer plan, double arrival, bool relative = false)
    {
        (Vector3d, Vector3d, Vector3d, Vector3d)? seen = null;
        Vector3d C(Func<NBody, Vector3d> read) => relative ? read(Center) : Vector3d.zero;
        var probe = new Maneuver
        {
            nbody = Center,
            mtype = Maneuver.Mtype.none,
            worldTime = arrival + (ShipOnRails ? 1.5 * Engine.engineDt : 0),
            onExecuted = _ => seen = (
                Engine.GetPositionDoubleV3(Ship) - C(Engine.GetPositionDoubleV3),
                Engine.GetVelocityDoubleV3(Ship) - C(Engine.GetVelocityDoubleV3),
                Engine.GetPositionDoubleV3(Target) - C(Engine.GetPositionDoubleV3),
                Engine.GetVelocityDoubleV3(Target) - C(Engine.GetVelocityDoubleV3)),
        };
        Engine.AddManeuvers(plan.maneuvers);
        Engine.AddManeuver(probe);
        for (int i = 0; i < 200_000 && seen is null; i++) scene.Step();
        Assert.NotNull(seen);
        return seen.Value;
    }

    public void Dispose() => scene.Dispose();
}
