using System.Numerics;
using Platform;

namespace Mechanics;

/// <summary>
/// Lets two bodies collide: it sits on a child of a body with a sphere trigger volume and a kinematic rigid body;
/// when two such volumes meet, the side of lower precedence (then lower instance id) acts with its own kind of
/// collision: absorb, bounce or explode into gravity particles. Events whose sides are not both live registered
/// bodies are ignored, so an absorbed body's volume cannot act twice. Main thread.
/// </summary>
public partial class NBodyCollision
{
    public CollisionType collisionType = CollisionType.ABSORB_IMMEDIATE;

    /// <summary>The side with the lower value acts for the pair.</summary>
    public int collisionPrecedence = 1;

    /// <summary>Explosion made by <c>EXPLODE</c>: a template with <see cref="GravityParticles"/> and <see cref="ExplosionFromNBody"/>.</summary>
    public SceneObject? explosionTemplate;

    /// <summary><c>EXPLODE_OR_BOUNCE</c>: relative speeds below this bounce (unit-system velocity).</summary>
    public float explodeOrBounceVelocity;

    /// <summary>Fraction of the relative velocity kept in a bounce.</summary>
    public float bounceFactor = 1f;

    /// <summary>Only volumes on this layer count; empty for every layer.</summary>
    public string collisionLayer = "";

    public float lastDistance;

    /// <summary>This volume's radius (its local scale x).</summary>
    public float myRadius;

    public bool templateOk;

    public bool bouncing;

    /// <summary>The own body has been absorbed or exploded: its object is hidden each frame.</summary>
    public bool inactivate;

    protected override void Start()
    {
        myRadius = Transform.LocalScale.X;
        if (explosionTemplate is not null)
        {
            templateOk = true;
            if (explosionTemplate.GetComponent<GravityParticles>() is null)
            {
                MechLog.Error("Explosion template does not have a GravityParticles component");
                templateOk = false;
            }
            if (explosionTemplate.GetComponent<ExplosionFromNBody>() is null)
            {
                MechLog.Error("Explosion template does not have a ExplosionFromNBody component");
                templateOk = false;
            }
        }
        if (GetComponent<NBody>() is not null) MechLog.Warning("Detected an NBody component. NBodyCollision should be attached to a child of an NBody");
    }

    protected override void Frame()
    {
        if (inactivate) OwnBody?.SceneObject.SetActive(false);
    }

    private NBody? OwnBody => Transform.Parent?.SceneObject.GetComponent<NBody>();

    /// <summary>False for <c>BOUNCE</c>, not bouncing for <c>EXPLODE_OR_BOUNCE</c>, else true.</summary>
    public bool ShouldCheckForInactivation() => collisionType switch
    {
        CollisionType.BOUNCE => false,
        CollisionType.EXPLODE_OR_BOUNCE => !bouncing,
        _ => true,
    };

    /// <summary>This side stands back when the other side precedes it.</summary>
    public bool SkipThisCollider(SceneObject otherBody)
    {
        var other = otherBody.GetComponent<NBodyCollision>();
        if (other is null) return false;
        return other.collisionPrecedence < collisionPrecedence
            || (other.collisionPrecedence == collisionPrecedence && otherBody.InstanceId < SceneObject.InstanceId);
    }

    /// <summary>The relative speed is below the bounce threshold.</summary>
    public bool ShouldBounce(SceneObject otherBody)
    {
        var ov = Orbivant.Instance();
        var other = otherBody.Transform.Parent?.SceneObject;
        if (ov is null || other is null) return false;
        var dv = ov.GetVelocity(other) - ov.GetVelocity(Transform.Parent!.SceneObject);
        bouncing = dv.Length() < explodeOrBounceVelocity * ov.GetVelocityScale();
        return bouncing;
    }
}
