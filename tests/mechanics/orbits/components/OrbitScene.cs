using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>
/// A headless engine scene (dimensionless units, factor 1, one physics loop of 0.02 per frame) with a centre
/// body of mass <see cref="CenterMass"/> at the origin; orbiting bodies are massless children of it.
/// </summary>
internal sealed class OrbitScene : IDisposable
{
    public const float CenterMass = 1000f;

    public EngineScene Scene { get; } = new();

    public NBody Center { get; }

    public OrbitScene(Vector3 centerPosition = default, Vector3 centerVelocity = default, float centerMass = CenterMass)
    {
        Center = Scene.Body("center", centerMass, centerPosition, centerVelocity);
    }

    /// <summary>A massless body under the centre carrying the components that <paramref name="decorate"/> adds.</summary>
    public NBody Orbiter(string name, Action<SceneObject> decorate, float mass = 0f) =>
        Scene.Body(name, mass, Vector3.Zero, default, decorate, Center.Transform);

    public Orbivant Start(Action<Orbivant>? configure = null)
    {
        var ov = Scene.Start(configure);
        Scene.Step();
        return ov;
    }

    /// <summary>Runs frames until the engine's physics time reaches <paramref name="time"/>.</summary>
    public void RunTo(double time)
    {
        for (int i = 0; i < 100000 && Scene.Time < time - 1e-9; i++) Scene.Step();
    }

    public Vector3d Position(NBody body) => Scene.Engine.GetPositionDoubleV3(body);

    public Vector3d Velocity(NBody body) => Scene.Engine.GetVelocityDoubleV3(body);

    public void Dispose() => Scene.Dispose();
}
