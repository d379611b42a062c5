using System.Numerics;

namespace Platform;

/// <summary>
/// Holds the <see cref="RigidBody"/> on its object rigidly to <see cref="ConnectedBody"/> (or to its place
/// in the world when that is null), in the relative pose they have when the joint takes effect. Joined bodies
/// move as one compound body. The joint breaks when the force it carries exceeds <see cref="BreakForce"/> or
/// the torque exceeds <see cref="BreakTorque"/>; a limit of 0 breaks it at the next step. A broken joint sends
/// <see cref="Component.OnJointBreak"/> to its object's components after that step and is then destroyed.
/// Main thread.
/// </summary>
public sealed class FixedJoint : Component
{
    private RigidBody? connectedBody;
    private float breakForce = float.PositiveInfinity;
    private float breakTorque = float.PositiveInfinity;

    /// <summary>The other body; null holds this one to the world.</summary>
    public RigidBody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            if (connectedBody == value) return;
            connectedBody = value;
            if (registered) Runtime.Physics.OnJointChanged();
        }
    }

    /// <summary>Largest force the joint carries before it breaks, newtons; infinity (the default) never breaks.</summary>
    public float BreakForce
    {
        get => breakForce;
        set => breakForce = float.IsNaN(value) ? float.PositiveInfinity : MathF.Max(0f, value);
    }

    /// <summary>Largest torque the joint carries before it breaks, newton-metres; infinity never breaks.</summary>
    public float BreakTorque
    {
        get => breakTorque;
        set => breakTorque = float.IsNaN(value) ? float.PositiveInfinity : MathF.Max(0f, value);
    }

    /// <summary>Kept as a setting for scenes that set it. A compound holds its parts exactly, so there is no
    /// joint error for preprocessing to correct and the setting changes nothing.</summary>
    public bool EnablePreprocessing { get; set; } = true;

    /// <summary>The force the joint carried in the last step, newtons (world axes, on this body).</summary>
    public Vector3 CurrentForce { get; internal set; }

    /// <summary>The torque the joint carried in the last step, newton-metres.</summary>
    public Vector3 CurrentTorque { get; internal set; }

    /// <summary>True once broken; a broken joint holds nothing.</summary>
    public bool IsBroken { get; internal set; }

    /// <summary>The body on the joint's own object.</summary>
    public RigidBody? Body => GetComponent<RigidBody>();

    [NotCopied]
    internal bool registered;

    internal override void PlatformEnable()
    {
        if (!SceneObject.IsTemplate && !IsBroken) Runtime.Physics.Register(this);
    }

    internal override void PlatformDisable()
    {
        if (registered) Runtime.Physics.Unregister(this);
    }

    internal override void PlatformCloned()
    {
        IsBroken = false;
        CurrentForce = Vector3.Zero;
        CurrentTorque = Vector3.Zero;
    }
}
