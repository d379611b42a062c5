/*
 * Turns the trigger volume's enter, stay and exit callbacks into collisions between the two parent
 * bodies. Each callback first asks Acting whether this side handles the pair, then follows
 * collisionType. Entry settles absorb, explode and bounce at once, while ABSORB_ENVELOP waits in
 * the stay callback until one sphere lies inside the other. When the own body is used up, the
 * engine is told and the inactivate flag is set, which Frame reads to hide the object.
 */
using Platform;

namespace Mechanics;

public partial class NBodyCollision
{
    /// <summary>
    /// The other volume's rigid-body object and both bodies, when this side acts for the pair; null when the event is
    /// filtered out (layer, precedence) or either side is not a live registered body.
    /// </summary>
    private (SceneObject otherSide, NBody other, NBody own)? Acting(Collider collider)
    {
        if (collisionLayer.Length > 0 && collider.SceneObject.Layer != Layers.NameToLayer(collisionLayer)) return null;
        var otherSide = collider.AttachedRigidBody?.SceneObject;
        if (otherSide is null || GetComponent<RigidBody>() is null) return null;
        var other = otherSide.Transform.Parent?.SceneObject.GetComponent<NBody>();
        var own = OwnBody;
        var ov = Orbivant.Instance();
        if (other is null || own is null || ov is null || !ov.IsActive(other) || !ov.IsActive(own)) return null;
        // Both volumes get the event; with equal precedence the lower instance id acts, so ids 7
        // and 9 leave the pair to 7.
        if (SkipThisCollider(otherSide)) return null;
        return (otherSide, other, own);
    }

    protected override void OnTriggerEnter(Collider collider)
    {
        if (Acting(collider) is not var (otherSide, other, own)) return;
        var ov = Orbivant.Instance()!;
        switch (collisionType)
        {
            case CollisionType.ABSORB_IMMEDIATE:
                ov.Collision(other, own, CollisionType.ABSORB_IMMEDIATE, 0);
                // Comes after the collision call, which still needs the own body active to
                // exchange momentum.
                Inactivate(ov, own);
                break;
            case CollisionType.EXPLODE:
                ExplodeCollide(otherSide);
                break;
            case CollisionType.BOUNCE:
                ov.Collision(other, own, CollisionType.BOUNCE, bounceFactor);
                break;
            case CollisionType.EXPLODE_OR_BOUNCE:
                // ShouldBounce also stores its answer in bouncing, which the stay and exit
                // callbacks read for the rest of this contact.
                if (ShouldBounce(otherSide)) ov.Collision(other, own, CollisionType.BOUNCE, bounceFactor);
                else ExplodeCollide(otherSide);
                break;
        }
    }

    protected override void OnTriggerStay(Collider collider)
    {
        if (Acting(collider) is not var (otherSide, other, own)) return;
        // After a bounce both bodies live on, so continued overlap must not inactivate the own
        // body.
        if (collisionType == CollisionType.BOUNCE || (collisionType == CollisionType.EXPLODE_OR_BOUNCE && bouncing)) return;
        var ov = Orbivant.Instance()!;
        float d = (otherSide.Transform.Position - Transform.Position).Length();
        if (collisionType == CollisionType.ABSORB_ENVELOP)
        {
            MechLog.Info("Check envelop");
            float rOther = otherSide.Transform.LocalScale.X / 2, rOwn = Transform.LocalScale.X / 2;
            // Diameters 6 and 2 give radii 3 and 1: below a centre distance of 2 the smaller
            // sphere is wholly inside the larger.
            if (d < Math.Abs(rOther - rOwn))
            {
                ov.Collision(other, own, CollisionType.ABSORB_IMMEDIATE, 0);
                ov.RemoveBody(own.SceneObject);
                inactivate = true;
            }
            return;
        }
        if (d < myRadius || d > lastDistance) Inactivate(ov, own);
        else lastDistance = d;
    }

    protected override void OnTriggerExit(Collider collider)
    {
        if (Acting(collider) is not var (_, _, own)) return;
        if (collisionType == CollisionType.BOUNCE || (collisionType == CollisionType.EXPLODE_OR_BOUNCE && bouncing)) return;
        Inactivate(Orbivant.Instance()!, own);
    }

    private void Inactivate(Orbivant ov, NBody own)
    {
        ov.InactivateBody(own.SceneObject);
        inactivate = true;
    }
}
