using System.Numerics;
using Platform;

namespace Mechanics;

/// <summary>
/// Initialiser of an explosion's debris: particles leave the contact point in a cone about the surface normal, fast
/// enough to climb from the start radius to <see cref="explosionSize"/> against the struck body's gravity, and
/// carry the struck body's physics velocity. Main thread.
/// </summary>
public class ExplosionFromNBody : Component, IGravityParticlesInit
{
    /// <summary>Half-angle of the cone, degrees.</summary>
    public float coneWidth = 30f;

    /// <summary>Distance from the struck body's centre at which the debris turns back (scene units).</summary>
    public float explosionSize = 20f;

    /// <summary>Standard deviation of the debris speed.</summary>
    public float velocitySpread;

    /// <summary>Factor on the debris speed.</summary>
    public float soften = 1f;

    public Vector3 contactPoint;

    public Vector3 normal;

    /// <summary>The struck body's physics velocity.</summary>
    public Vector3 bodyVelocity;

    /// <summary>Mean debris speed (physics units).</summary>
    public float explosionVelocity;

    public Quaternion rotateToNormal = Quaternion.Identity;

    /// <summary>Aims the debris away from <paramref name="fromNbody"/> through <paramref name="contactPoint"/> (scene position).</summary>
    public void Init(NBody fromNbody, Vector3 contactPoint)
    {
        var centre = fromNbody.Transform.Position;
        var n = contactPoint - centre;
        float d = n.Length();
        normal = d > 1e-5f ? n / d : Vector3.Zero;
        rotateToNormal = Rotations.FromTo(Vector3.UnitZ, normal);
        this.contactPoint = contactPoint;
        float size = (float)fromNbody.size;
        float start = d;
        if (d < size)
        {
            // Start outside the capture radius, or the debris would be absorbed at once.
            start = 1.2f * size;
            this.contactPoint = centre + normal * start;
        }
        explosionVelocity = ExplosionVelocity(fromNbody, start);
        bodyVelocity = Orbivant.Instance()?.GetVelocity(fromNbody) ?? Vector3.Zero;
    }

    /// <summary>Speed that climbs from <paramref name="startRadius"/> to <see cref="explosionSize"/> (scene units) against the body's physics mass.</summary>
    public float ExplosionVelocity(NBody nbody, float startRadius)
    {
        var ov = Orbivant.Instance();
        float wf = ov?.physToWorldFactor ?? 1f;
        float m = nbody.mass * (ov?.massScale ?? 1f);
        float arg = 2f * (m / (startRadius / wf) - m / (explosionSize / wf));
        return soften * MathF.Sqrt(MathF.Max(arg, 0f));
    }

    public void InitNewParticles(int fromParticle, int toParticle, ref double[,] r, ref double[,] v)
    {
        float sinCone = MathF.Sin(coneWidth * 0.017453292f);
        for (int i = fromParticle; i < toParticle; i++)
        {
            (r[i, 0], r[i, 1], r[i, 2]) = (contactPoint.X, contactPoint.Y, contactPoint.Z);
            float rho = Rand.Value * sinCone;
            float phi = Rand.Value * 6.2831855f;
            float speed = NUtils.GaussianValue(explosionVelocity, velocitySpread);
            var dir = Vector3.Normalize(new Vector3(rho * MathF.Sin(phi), rho * MathF.Cos(phi), 1));
            var u = rotateToNormal.Rotate(speed * dir) + bodyVelocity;
            (v[i, 0], v[i, 1], v[i, 2]) = (u.X, u.Y, u.Z);
        }
    }
}
