using System.Numerics;

namespace Platform;

/// <summary>Run-time bookkeeping of a registered <see cref="RigidBody"/>, owned by the <see cref="PhysicsWorld"/>.</summary>
internal sealed class BodyState
{
    public bool Registered;

    /// <summary>Registration order; the lowest id of a compound names its frame.</summary>
    public int Id;

    /// <summary>Position in the world's body list while compounds are formed.</summary>
    public int Index;

    public BodyGroup? Group;

    /// <summary>Pose in the group's frame: fixed while the group lasts.</summary>
    public Vector3 LocalPosition;
    public Quaternion LocalRotation = Quaternion.Identity;

    /// <summary>Centre of the body's own box in its own axes (world units), and the principal moments of
    /// inertia of that box at the present mass, per kilogram.</summary>
    public Vector3 OwnCenter;
    public Vector3 OwnInertiaPerKg = Vector3.One;
    public bool HasOwnBox;

    /// <summary>Velocity kept while the body is not simulated (before its group exists, or kinematic).</summary>
    public Vector3 Velocity;
    public Vector3 AngularVelocity;

    /// <summary>Accumulated for the next step, in world axes: force at the body's centre, torque, impulse and
    /// angular impulse.</summary>
    public Vector3 Force;
    public Vector3 Torque;
    public Vector3 Impulse;
    public Vector3 AngularImpulse;

    /// <summary>The force (at the body's centre) that acted in the last step, for joint loads.</summary>
    public Vector3 LastForce;

    public Vector3? MovePosition;
    public Quaternion? MoveRotation;

    /// <summary>Transform version after the last write by the physics, to tell moves by code apart.</summary>
    public long PoseVersion = -1;

    /// <summary>Depth in the object hierarchy, so that parents are written before children.</summary>
    public int Depth;
}
