using System.Numerics;
using Platform;

namespace Mechanics;

/// <summary>Starts particles at random points of a rotated box about its object, all with one velocity.</summary>
public class DustBox : Component, IGravityParticlesInit
{
    /// <summary>Half-extents, scene units.</summary>
    public float x_size = 1f, y_size = 1f, z_size = 1f;

    /// <summary>Common initial velocity, physics units.</summary>
    public Vector3 velocity;

    /// <summary>Euler angles of the box, degrees.</summary>
    public Vector3 rotation;

    public void InitNewParticles(int fromParticle, int toParticle, ref double[,] r, ref double[,] v)
    {
        float wf = Orbivant.Instance()?.physToWorldFactor ?? 1f;
        var q = Rotations.Euler(rotation);
        for (int i = fromParticle; i < toParticle; i++)
        {
            var offset = q.Rotate(new Vector3(Rand.Range(-x_size, x_size), Rand.Range(-y_size, y_size), Rand.Range(-z_size, z_size)));
            var p = (Transform.Position + offset) / wf;
            (r[i, 0], r[i, 1], r[i, 2]) = (p.X, p.Y, p.Z);
            (v[i, 0], v[i, 1], v[i, 2]) = (velocity.X, velocity.Y, velocity.Z);
        }
    }
}
