using System.Numerics;

namespace Platform;

/// <summary>
/// Pushes and turns the <see cref="RigidBody"/> on the same object in every fixed step, just before the
/// world steps: the sum of a world-space and an own-axes force, and of a world-space and an own-axes torque
/// (force mode). Values may be changed at any time; they act from the next step on.
/// </summary>
public sealed class ConstantForce : Component
{
    /// <summary>World-space force, newtons.</summary>
    public Vector3 Force { get; set; }

    /// <summary>Force in the body's own axes, newtons.</summary>
    public Vector3 RelativeForce { get; set; }

    /// <summary>World-space torque, newton-metres.</summary>
    public Vector3 Torque { get; set; }

    /// <summary>Torque in the body's own axes, newton-metres.</summary>
    public Vector3 RelativeTorque { get; set; }

    [NotCopied]
    internal bool registered;

    /// <summary>Hands this step's force and torque to the body; called by the world before it steps.</summary>
    internal void Apply()
    {
        var body = GetComponent<RigidBody>();
        if (body is null || !body.IsActiveAndEnabled) return;
        if (Force != Vector3.Zero) body.AddForce(Force);
        if (RelativeForce != Vector3.Zero) body.AddRelativeForce(RelativeForce);
        if (Torque != Vector3.Zero) body.AddTorque(Torque);
        if (RelativeTorque != Vector3.Zero) body.AddRelativeTorque(RelativeTorque);
    }

    internal override void PlatformEnable()
    {
        if (!SceneObject.IsTemplate) Runtime.Physics.Register(this);
    }

    internal override void PlatformDisable()
    {
        if (registered) Runtime.Physics.Unregister(this);
    }
}
