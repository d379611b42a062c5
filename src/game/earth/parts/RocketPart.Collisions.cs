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
        if (theRocket is { released: true } && !isDetached && other.Tag != Tags.HandleRocket && isCrashInto(collision))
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

    /// <summary>Relative speed, units per second, above which a flying part that strikes a dropped stage or nose
    /// crashes. Parts part company at almost no relative speed, so only a fall onto debris exceeds it.</summary>
    public const float DebrisCrashSpeed = 3f;

    /// <summary>Anything but the rocket's own parts is a crash; a detached part is debris and counts only when
    /// struck hard, or a nose left alone by staging would come to rest on its own dropped stage.</summary>
    private static bool isCrashInto(Collision collision)
    {
        var other = collision.SceneObject.GetComponent<RocketPart>();
        if (other is null) return true;
        return other.isDetached && collision.RelativeVelocity.LengthSquared() > DebrisCrashSpeed * DebrisCrashSpeed;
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
