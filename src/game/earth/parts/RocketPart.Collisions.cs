using Platform;

namespace Game;

public sealed partial class RocketPart
{
    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.SceneObject;
        if (isInSpace)
        {
            if (isDetached || other.Tag != Tags.PlanetChild) return;
            var root = Transform.Parent?.Parent?.SceneObject;
            if (root is { ActiveInHierarchy: true })
            {
                SceneObject.Find("DestroyCanvas")?.GetComponent<ISpaceObjectDestroyer>()?.destroyObjectFromCollision(root);
            }
            return;
        }
        var theRocket = rocket?.GetComponent<Rocket>();
        if (theRocket is { released: true } && !isDetached && other.Tag != Tags.HandleRocket && other.GetComponent<RocketPart>() is null)
        {
            SceneObject.Find("LifeCycle")?.GetComponent<RocketExplosion>()?.explodeRocket(SceneObject);
        }
        if (IsDestroyed || isAttached) return;
        if (rigidBody is not null) rigidBody.IsKinematic = true;
        isAttached = true;
        AttachEffectOnBuild?.Play();
        if (isSatellite || isSpaceStationPart)
        {
            var box = GetComponent<BoxCollider>();
            if (box is not null) box.IsTrigger = true;
        }
    }
}
