using System.Numerics;

namespace Mechanics.Tests;

/// <summary>
/// The planners' standard world: a centre of mu 1000 at the origin, a massless ship on a circle of radius 20 at
/// phase 0 and a massless target on a circle in the x-y plane, all integrated by the engine.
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

    public TransferScene(double shipRadius = 20, double targetRadius = 40, double targetPhaseDeg = 90)
    {
        Center = scene.Body("centre", (float)Mu, Vector3.Zero);
        Ship = scene.Body("ship", 0, OnCircle(shipRadius, 0), CircularVelocity(shipRadius, 0));
        Target = scene.Body("target", 0, OnCircle(targetRadius, targetPhaseDeg), CircularVelocity(targetRadius, targetPhaseDeg));
        scene.Start();
        scene.Step();
    }

    public static Vector3 OnCircle(double radius, double phaseDeg)
    {
        double a = phaseDeg * Math.PI / 180;
        return new Vector3((float)(radius * Math.Cos(a)), (float)(radius * Math.Sin(a)), 0);
    }

    public static Vector3 CircularVelocity(double radius, double phaseDeg)
    {
        double a = phaseDeg * Math.PI / 180, s = Math.Sqrt(Mu / radius);
        return new Vector3((float)(-s * Math.Sin(a)), (float)(s * Math.Cos(a)), 0);
    }

    /// <summary>Queues the plan with a probe at <paramref name="arrival"/> and flies until the probe has run.</summary>
    public (Vector3d r, Vector3d v, Vector3d targetR, Vector3d targetV) Fly(OrbitTransfer plan, double arrival)
    {
        (Vector3d, Vector3d, Vector3d, Vector3d)? seen = null;
        var probe = new Maneuver
        {
            nbody = Ship,
            mtype = Maneuver.Mtype.none,
            worldTime = arrival,
            onExecuted = _ => seen = (Engine.GetPositionDoubleV3(Ship), Engine.GetVelocityDoubleV3(Ship), Engine.GetPositionDoubleV3(Target), Engine.GetVelocityDoubleV3(Target)),
        };
        Engine.AddManeuvers(plan.maneuvers);
        Engine.AddManeuver(probe);
        for (int i = 0; i < 100_000 && seen is null; i++) scene.Step();
        Assert.NotNull(seen);
        return seen.Value;
    }

    public void Dispose() => scene.Dispose();
}
