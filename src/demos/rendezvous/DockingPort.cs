using System.Numerics;
using Platform;

namespace Demos;

/// <summary>
/// A docking port on a child of a ship whose own object carries the ship's rigid body. Two ports capture when they
/// are close, their forward axes point the same way and the ships' rigid bodies move slowly enough relative to each
/// other. Scene units and seconds. Main thread.
/// </summary>
public sealed class DockingPort : Component
{
    /// <summary>Largest distance between the two ports, scene units.</summary>
    public float captureDeltaPos = 1f;

    /// <summary>Largest angle between the two ports' forward axes, degrees.</summary>
    public float captureDeltaAngleDeg = 1f;

    /// <summary>Largest relative speed of the two ships' rigid bodies, scene units per second.</summary>
    public float velocityLimit = 1f;

    /// <summary>The rigid body of the port's parent object, taken at start.</summary>
    public RigidBody? shipRigidBody;

    public RigidBody? GetRigidBody => shipRigidBody;

    protected override void Start()
    {
        shipRigidBody = Transform.Parent?.SceneObject.GetComponent<RigidBody>();
        if (shipRigidBody is null) DemoLog.Error("Expect docking port parent to be a rigidbody.");
    }

    /// <summary>This port's scene position minus the mate's.</summary>
    public Vector3 SeparationDistance(DockingPort matePort) => Transform.Position - matePort.Transform.Position;

    /// <summary>Angle between the two ports' forward axes, degrees (0 for a degenerate axis).</summary>
    public float AngleTo(DockingPort matePort)
    {
        var f = Transform.Rotation.Rotate(Vector3.UnitZ);
        var fm = matePort.Transform.Rotation.Rotate(Vector3.UnitZ);
        float root = MathF.Sqrt(fm.LengthSquared() * f.LengthSquared());
        return root < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(fm, f) / root, -1f, 1f)) * 57.29578f;
    }

    /// <summary>
    /// Whether this port captures <paramref name="matePort"/> now; logs "Capture" when it does. A ship whose rigid body
    /// is gone cannot capture.
    /// </summary>
    public bool Capture(DockingPort matePort)
    {
        if (shipRigidBody is not { IsDestroyed: false } mine || matePort.shipRigidBody is not { IsDestroyed: false } theirs) return false;
        if (SeparationDistance(matePort).Length() > captureDeltaPos || AngleTo(matePort) > captureDeltaAngleDeg) return false;
        if ((mine.Velocity - theirs.Velocity).Length() > velocityLimit) return false;
        DemoLog.Info("Capture");
        return true;
    }
}
