using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>
/// The transfer demonstrations' standard world in a headless host: the fixed planet of mass 1000, a ship on a
/// circle of radius 20 at phase 0 carrying a <see cref="TransferShip"/>, and a massless target on rails. The engine
/// waits at time 0 until <see cref="RunUntil"/>; frames are one fixed step long.
/// </summary>
internal sealed class XferWorld : IDisposable
{
    public HeadlessHost Host { get; } = new() { FrameSeconds = 0.02 };

    public NBody Planet { get; }

    public NBody Ship { get; }

    public NBody Target { get; }

    public TransferShip Transfer { get; }

    public Orbivant Engine { get; }

    public XferWorld(double targetRadius, double targetPhase, TransferShip.Transfer kind, bool shipOnRails = false)
    {
        Engine = XferKit.Engine(ov => ov.evolveAtStart = false);
        Planet = XferKit.Planet();
        Ship = XferKit.Ship("Ship", Planet, 20, onRails: shipOnRails);
        if (shipOnRails) Ship.SceneObject.AddComponent<KeplerSequence>();
        Target = XferKit.Target("Target", Planet, targetRadius, phase: targetPhase);
        Transfer = Ship.SceneObject.AddComponent<TransferShip>(t =>
        {
            t.transferType = kind;
            t.targetNbody = Target;
            t.targetOrbit = Target.GetComponent<OrbitUniversal>();
        });
        Host.Step(2);
    }

    /// <summary>Steps until the engine's clock passes <paramref name="time"/> (physics time).</summary>
    public void RunUntil(double time)
    {
        Engine.SetEvolve(true);
        for (int i = 0; i < 100_000 && Engine.GetPhysicalTimeDouble() < time; i++) Host.Step();
    }

    public Vector3d Position(NBody b) => Engine.GetPositionDoubleV3(b);

    public Vector3d Velocity(NBody b) => Engine.GetVelocityDoubleV3(b);

    public void Dispose() => Host.Dispose();
}
