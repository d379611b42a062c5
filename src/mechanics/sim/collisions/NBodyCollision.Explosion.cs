/*
 * Carries out the explosion kind of collision: momentum goes to the struck body, then a copy of
 * the template throws debris from the contact point, then the own body leaves the simulation.
 * ExplodeCollide works on the struck volume's object and passes that object's parent, which holds
 * the NBody, to StartExplosion.
 */
using System.Numerics;
using Platform;

namespace Mechanics;

public partial class NBodyCollision
{
    /// <summary>Momentum to the struck body, debris from the contact point, and the own body inactivated.</summary>
    public void ExplodeCollide(SceneObject otherBody)
    {
        var ov = Orbivant.Instance();
        var own = OwnBody;
        var other = otherBody.Transform.Parent?.SceneObject.GetComponent<NBody>();
        if (ov is null || own is null) return;
        var n = Transform.Position - otherBody.Transform.Position;
        // Coincident centres give no direction; the zero vector then puts the contact at the
        // struck centre instead of spreading NaN.
        n = n.Length() > 1e-5f ? Vector3.Normalize(n) : Vector3.Zero;
        float s = otherBody.Transform.LocalScale.X;
        if (other is not null)
        {
            // The either-or kind has been decided by now, so the engine is handed the concrete
            // one.
            var type = collisionType == CollisionType.EXPLODE_OR_BOUNCE ? CollisionType.EXPLODE : collisionType;
            ov.Collision(other, own, type, 0);
        }
        // Half the scale is the radius, so 0.525 lands 5% outside the surface: scale 10 gives 5.25
        // against a radius of 5.
        var contact = otherBody.Transform.Position + n * (s * 0.525f);
        StartExplosion(contact, n, otherBody.Transform.Parent?.SceneObject);
        // Also covers the early returns of StartExplosion, which leave the own body active.
        Inactivate(ov, own);
    }

    /// <summary>Makes the explosion at <paramref name="contactPoint"/> about the struck body; <paramref name="normal"/> is not used.</summary>
    public void StartExplosion(Vector3 contactPoint, Vector3 normal, SceneObject? otherBody)
    {
        if (!templateOk || explosionTemplate is null)
        {
            MechLog.Error("template not ok");
            return;
        }
        var struck = otherBody?.GetComponent<NBody>();
        if (struck is null)
        {
            MechLog.Error("Parent of collider does not have NBody - explosion aborted. " + (otherBody?.Name ?? "?"));
            return;
        }
        var own = OwnBody!;
        var explosion = SceneObject.Instantiate(explosionTemplate);
        // Stays inactive until Init has set contact point, direction and speeds, because
        // InitNewParticles reads them for the debris.
        explosion.SetActive(false);
        explosion.Transform.LocalPosition = Vector3.Zero;
        explosion.Transform.Position = own.Transform.Position;
        explosion.GetComponent<ExplosionFromNBody>()!.Init(struck, contactPoint);
        Orbivant.Instance()?.InactivateBody(own.SceneObject);
        explosion.SetActive(true);
    }
}
