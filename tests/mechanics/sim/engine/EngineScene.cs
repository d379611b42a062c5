using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>
/// A headless scene with one engine and bodies placed in physics units (DIMENSIONLESS units, factor 1). Frames are
/// one fixed step (0.02 s) long, so that each frame runs exactly one physics loop.
/// </summary>
internal sealed class EngineScene : IDisposable
{
    public const double Frame = 0.02;

    public HeadlessHost Host { get; } = new() { FrameSeconds = Frame };

    public Orbivant Engine { get; private set; } = null!;

    /// <summary>Adds a body before the engine starts; its scene position is its initial physics position.</summary>
    public NBody Body(string name, float mass, Vector3 position, Vector3 velocity = default, Action<SceneObject>? decorate = null, Transform? parent = null)
    {
        var o = new SceneObject(name);
        if (parent is not null) o.Transform.SetParent(parent, false);
        o.Transform.Position = position;
        decorate?.Invoke(o);
        return o.AddComponent<NBody>(n =>
        {
            n.mass = mass;
            n.vel = velocity;
            n.automaticParticleCapture = false;
        });
    }

    /// <summary>Makes the engine (it starts with the next frame).</summary>
    public Orbivant Start(Action<Orbivant>? configure = null)
    {
        Engine = new SceneObject("Orbivant").AddComponent<Orbivant>(configure ?? (_ => { }));
        return Engine;
    }

    /// <summary>Circular speed about mass <paramref name="m"/> at radius <paramref name="r"/> (G = 1).</summary>
    public static float Circular(double m, double r) => (float)Math.Sqrt(m / r);

    public void Step(int frames = 1) => Host.Step(frames);

    public double Time => Engine.GetPhysicalTimeDouble();

    public void Dispose() => Host.Dispose();
}
