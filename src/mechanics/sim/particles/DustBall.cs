using System.Numerics;
using Platform;

namespace Mechanics;

/// <summary>Starts particles at random points inside a sphere about its object, all with one velocity.</summary>
public class DustBall : Component, IGravityParticlesInit
{
    /// <summary>Common initial velocity, physics units.</summary>
    public Vector3 velocity;

    /// <summary>Sphere radius, scene units.</summary>
    public float radius = 1f;

    public void InitNewParticles(int fromParticle, int toParticle, ref double[,] r, ref double[,] v)
    {
        float wf = Orbivant.Instance()?.physToWorldFactor ?? 1f;
        var centre = Transform.Position / wf;
        for (int i = fromParticle; i < toParticle; i++)
        {
            var p = centre + Rand.InsideUnitSphere * radius / wf;
            (r[i, 0], r[i, 1], r[i, 2]) = (p.X, p.Y, p.Z);
            (v[i, 0], v[i, 1], v[i, 2]) = (velocity.X, velocity.Y, velocity.Z);
        }
    }
}
