using System.Numerics;
using Platform;

namespace Mechanics;

public partial class Orbivant
{
    /// <summary>Applies an impulse (designer mass × physics velocity) to the body; flags the prediction.</summary>
    public void ApplyImpulse(NBody nbody, Vector3 impulse) => ApplyImpulseInternal(nbody, impulse, true);

    /// <summary>The velocity the impulse would give, without applying it; flags the prediction all the same.</summary>
    public Vector3 VelocityForImpulse(NBody nbody, Vector3 impulse) => ApplyImpulseInternal(nbody, impulse, false);

    /// <summary>
    /// The shared body of <see cref="ApplyImpulse"/> and <see cref="VelocityForImpulse"/>: dv = impulse / (mass ×
    /// massScale), or the impulse itself for a designer mass at or below <see cref="MASSLESS_LIMIT"/>. An on-rails
    /// body hands dv to its current conic orbit; a free body's world-state velocity grows by dv. Returns the
    /// velocity after the impulse.
    /// </summary>
    public Vector3 ApplyImpulseInternal(NBody nbody, Vector3 impulse, bool apply)
    {
        if (!IsRegistered(nbody)) return Vector3.Zero;
        var handle = nbody.engineRef!;
        bool massless = nbody.mass <= MASSLESS_LIMIT;
        Vector3 result;
        if (handle.bodyType == BodyType.FIXED && handle.fixedBody is { } fb)
        {
            IConicOrbitSeam? orbit = fb.keplerSeq is not null ? fb.keplerSeq.GetCurrentOrbit() : fb.orbitU;
            if (orbit is null)
            {
                if (nbody.GetComponent<ISinglePrecisionOrbitSeam>() is not null)
                {
                    MechLog.Error("Cannot apply impulse to OrbitEllipse/OrbitHyper in KEPLER mode. Use OrbitUniversal");
                    return Vector3.Zero;
                }
                result = Vector3.Zero;
            }
            else
            {
                var dv = massless ? impulse : impulse / (nbody.mass * massScale);
                var velocity = GetVelocity(nbody);
                if (apply) orbit.ApplyImpulse(dv);
                result = velocity + dv;
            }
        }
        else
        {
            float m = nbody.mass * massScale;
            var dv = massless ? new Vector3d(impulse) : new Vector3d(impulse) / m;
            var v = worldState!.GetVelocity3d(nbody) + dv;
            if (apply) worldState.SetVelocity3d(nbody, v);
            result = v.ToVector3();
        }
        TrajectoryRestart();
        return result;
    }

    /// <summary>Momentum exchange of a collision between the objects' bodies.</summary>
    public void Collision(SceneObject body1, SceneObject body2, NBodyCollision.CollisionType collisionType, float bounce)
    {
        var b1 = body1.GetComponent<NBody>();
        var b2 = body2.GetComponent<NBody>();
        if (b1 is not null && b2 is not null) Collision(b1, b2, collisionType, bounce);
    }

    /// <summary>
    /// Momentum exchange of a collision: absorption gives body 1 the summed mass and the centre-of-mass velocity
    /// (body 2 is left to the caller); a bounce reflects both about the centre-of-mass velocity. With a
    /// massless body only a bounce acts, reversing the massless one(s). Flags the prediction.
    /// </summary>
    public void Collision(NBody nbody1, NBody nbody2, NBodyCollision.CollisionType collisionType, float bounce)
    {
        if (!IsRegistered(nbody1) || !IsRegistered(nbody2)) return;
        if (nbody1.engineRef!.index < 0 || nbody2.engineRef!.index < 0) return;
        var ws = worldState!;
        if (nbody1.mass != 0f && nbody2.mass != 0f)
        {
            var u1 = ws.GetVelocity3d(nbody1);
            var u2 = ws.GetVelocity3d(nbody2);
            double m1 = ws.GetMass(nbody1);
            double m2 = ws.GetMass(nbody2);
            float total = (float)(m1 + m2);
            var ucm = (m1 * u1 + m2 * u2) / total;
            switch (collisionType)
            {
                case NBodyCollision.CollisionType.ABSORB_IMMEDIATE:
                case NBodyCollision.CollisionType.EXPLODE:
                    ws.SetMass(nbody1, total);
                    ws.SetVelocity3d(nbody1, ucm);
                    break;
                case NBodyCollision.CollisionType.BOUNCE:
                    ws.SetVelocity3d(nbody1, ucm - (double)bounce * (u1 - ucm));
                    ws.SetVelocity3d(nbody2, ucm - (double)bounce * (u2 - ucm));
                    break;
            }
        }
        else if (collisionType == NBodyCollision.CollisionType.BOUNCE)
        {
            if (nbody1.mass == 0f) ws.SetVelocity3d(nbody1, -ws.GetVelocity3d(nbody1));
            if (nbody2.mass == 0f) ws.SetVelocity3d(nbody2, -ws.GetVelocity3d(nbody2));
        }
        TrajectoryRestart();
    }
}
