using System.Numerics;

namespace Mechanics;

public partial class GravityParticles
{
    /// <summary>
    /// Writes the particles into the particle system at their world positions (moved along their velocities by the
    /// engine's look-ahead outside FIXED_UPDATE); absorbed particles are removed.
    /// </summary>
    public void UpdateParticles(float physicalScale, Orbivant engine)
    {
        if (gravityParticles is null || particles.Length == 0 || engine.worldState is null) return;
        // Particles emitted since the last step join first, so that writing back does not drop them.
        TrackParticles(engine.worldState);
        float ahead = engine.updateMode == Orbivant.UpdateMode.FIXED_UPDATE ? 0f : engine.GetPhysTimeForInterpolation();
        int n = Math.Min(lastParticleCount, particleCount);
        for (int i = 0; i < n; i++)
        {
            if (inactive[i])
            {
                particles[i].RemainingLifetime = 0;
                continue;
            }
            var p = new Vector3((float)r[i, 0], (float)r[i, 1], (float)r[i, 2]);
            if (ahead != 0f) p += ahead * new Vector3((float)v[i, 0], (float)v[i, 1], (float)v[i, 2]);
            particles[i].Position = engine.MapToScene(p * physicalScale);
            particles[i].Velocity = default;
        }
        gravityParticles.SetParticles(particles.AsSpan(0, n));
        // Removed particles leave the system's list: the next read compacts the slots by identity.
    }

    /// <summary>Shifts every particle (physics units) when the whole world moves.</summary>
    public void MoveAll(ref double[] moveBy)
    {
        for (int i = 0; i < lastParticleCount; i++)
        {
            r[i, 0] += moveBy[0];
            r[i, 1] += moveBy[1];
            r[i, 2] += moveBy[2];
        }
    }

    /// <summary>Adds a velocity to every particle (centre-of-mass correction).</summary>
    public void AdjustVelocity(Vector3d velAdjust)
    {
        for (int i = 0; i < lastParticleCount; i++)
        {
            v[i, 0] += velAdjust.x;
            v[i, 1] += velAdjust.y;
            v[i, 2] += velAdjust.z;
        }
    }
}
