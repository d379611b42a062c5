using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Keyboard thrusters of a ship whose object carries a rigid body. Translation (I K J L U O) acts on the rigid body
/// in its own axes while docking, and on the simulated body along world axes otherwise; rotation (W S A D Q E) always
/// turns the rigid body about its own axes. At most one translation and one rotation a frame: the first key pressed
/// down this frame in table order. Scene units and seconds. Main thread, per frame.
/// </summary>
public sealed class ReactionControlSystem : Component
{
    private static readonly (Key key, Vector3 axis)[] TranslationKeys =
    [
        (Key.I, Vector3.UnitX), (Key.K, -Vector3.UnitX), (Key.J, Vector3.UnitY),
        (Key.L, -Vector3.UnitY), (Key.U, Vector3.UnitZ), (Key.O, -Vector3.UnitZ),
    ];

    private static readonly (Key key, Vector3 axis)[] RotationKeys =
    [
        (Key.W, Vector3.UnitX), (Key.S, -Vector3.UnitX), (Key.A, Vector3.UnitY),
        (Key.D, -Vector3.UnitY), (Key.Q, Vector3.UnitZ), (Key.E, -Vector3.UnitZ),
    ];

    /// <summary>Velocity change per translation pulse, scene units per second.</summary>
    public float deltaV = 1f;

    /// <summary>Torque per rotation pulse, about the body's own axes.</summary>
    public float torque = 1f;

    /// <summary>The rigid body on the same object, taken at start.</summary>
    public RigidBody? rigidBody;

    public Orbivant? ov;

    /// <summary>Translation acts on the rigid body (docking mode) rather than the simulated body.</summary>
    public bool rigidBodyEnabled;

    /// <summary>The ship's simulated body; set by the docking group or <see cref="SetNBody"/>.</summary>
    public NBody? nbody;

    public void SetNBody(NBody n) => nbody = n;

    public void SetRigidBodyEnabled(bool b) => rigidBodyEnabled = b;

    protected override void Start()
    {
        rigidBody = GetComponent<RigidBody>();
        if (rigidBody is { UseGravity: true })
        {
            DemoLog.Warning("Turning off useGravity");
            rigidBody.UseGravity = false;
        }
        ov = Orbivant.Instance();
    }

    protected override void Frame()
    {
        foreach (var (key, axis) in TranslationKeys)
        {
            if (!Input.GetKeyDown(key)) continue;
            DoTranslation(axis);
            break;
        }
        foreach (var (key, axis) in RotationKeys)
        {
            if (!Input.GetKeyDown(key)) continue;
            DoRotation(axis);
            break;
        }
    }

    /// <summary>One translation pulse of <see cref="deltaV"/> along <paramref name="axis"/>.</summary>
    public void DoTranslation(Vector3 axis)
    {
        if (rigidBodyEnabled) rigidBody?.AddRelativeForce(axis * deltaV, ForceMode.VelocityChange);
        else if (ov is not null && nbody is not null) ov.ApplyImpulse(nbody, GravityScaler.ScaleVelSceneToPhys(axis * deltaV));
    }

    /// <summary>One rotation pulse: <see cref="torque"/> about <paramref name="axis"/> of the body's own axes.</summary>
    public void DoRotation(Vector3 axis)
    {
        DemoLog.Info("rotate " + axis);
        rigidBody?.AddRelativeTorque(axis * torque, ForceMode.Force);
    }
}
