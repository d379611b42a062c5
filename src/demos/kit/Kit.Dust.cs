using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

public static partial class Kit
{
    /// <summary>
    /// Gravity-driven dust at <paramref name="position"/>: a one-time burst of <paramref name="count"/> particles, or,
    /// with <paramref name="perSecond"/> above 0, a steady stream of that many a second (at most
    /// <paramref name="count"/> alive). <paramref name="initialiser"/> adds the component that places the new
    /// particles (none: they start at the emitter with its velocity) before the particles are added.
    /// </summary>
    public static GravityParticles Dust(string name, Vector3 position, int count, Color color, Action<SceneObject>? initialiser = null,
        float perSecond = 0f, float size = 0.35f)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.AddComponent<ParticleSystem>(ps =>
        {
            ps.SimulationSpace = ParticleSimulationSpace.World;
            ps.MaxParticles = count;
            ps.RateOverTime = perSecond;
            ps.Bursts = perSecond > 0f ? [] : [new ParticleBurst(0, count)];
            (ps.StartLifetime, ps.Looping, ps.Duration) = perSecond > 0f ? (40f, true, 10f) : (5000f, false, 5000f);
            ps.StartSize = size;
            ps.StartColor = color;
        });
        initialiser?.Invoke(o);
        return o.AddComponent<GravityParticles>();
    }
}
