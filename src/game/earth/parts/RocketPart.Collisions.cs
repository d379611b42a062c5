using System.Numerics;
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
        settleOn(collision);
        isAttached = true;
        AttachEffectOnBuild?.Play();
        if (isSatellite || isSpaceStationPart)
        {
            var box = GetComponent<BoxCollider>();
            if (box is not null) box.IsTrigger = true;
        }
    }

    /// <summary>The contact is reported a little before the boxes meet, by up to a few hundredths at the speed
    /// of a dropped part: a part that settles on the stack below is put exactly on its top face, so that the
    /// stack looks joined and its height adds up.</summary>
    private void settleOn(Collision collision)
    {
        if (collision.SceneObject.GetComponent<RocketPart>() is not { isDetached: false } below) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, below.Transform.Position.Y + (below.height + height) / 2f, p.Z);
    }
}
