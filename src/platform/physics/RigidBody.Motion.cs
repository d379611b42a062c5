using System.Numerics;

namespace Platform;

public sealed partial class RigidBody
{
    /// <summary>World position of the body's object (as simulated; the transform is written after each step).</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set
        {
            Transform.Position = value;
            state.MovePosition = null;
        }
    }

    /// <summary>World rotation of the body's object.</summary>
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            state.MoveRotation = null;
        }
    }

    /// <summary>World velocity of the body's centre of mass, units per second. Setting it on a member of a
    /// compound moves the compound so that this member's centre gets that velocity.</summary>
    public Vector3 Velocity
    {
        get
        {
            // The centre of mass brings the compounds up to date first (a joint added this frame may
            // re-form them), so take it before choosing the group.
            var center = WorldCenterOfMass;
            return state.Group is { IsSimulated: true } g ? g.PointVelocity(center) : state.Velocity;
        }
        set
        {
            if (!IsFinite(value)) return;
            var center = WorldCenterOfMass;
            state.Group?.Disturb();
            if (state.Group is { IsSimulated: true } g) g.SetPointVelocity(center, value);
            else state.Velocity = value;
        }
    }

    /// <summary>World angular velocity in radians per second (shared by a whole compound).</summary>
    public Vector3 AngularVelocity
    {
        get => state.Group is { IsSimulated: true } g ? g.AngularVelocity : state.AngularVelocity;
        set
        {
            if (!IsFinite(value)) return;
            state.Group?.Disturb();
            if (state.Group is { IsSimulated: true } g) g.AngularVelocity = value;
            else state.AngularVelocity = value;
        }
    }

    /// <summary>World position of this body's own centre of mass: the centre of its own colliders' box, or its origin.</summary>
    public Vector3 WorldCenterOfMass => Transform.TransformPoint(state.HasOwnBox ? LocalCenterOfMass : Vector3.Zero);

    /// <summary>The centre of mass in the object's local units.</summary>
    public Vector3 LocalCenterOfMass
    {
        get
        {
            Runtime.Physics.Prepare(placeUnpaired: false);
            var s = Transform.LossyScale;
            return state.HasOwnBox ? new Vector3(Div(state.OwnCenter.X, s.X), Div(state.OwnCenter.Y, s.Y), Div(state.OwnCenter.Z, s.Z)) : Vector3.Zero;
        }
    }

    /// <summary>Principal moments of inertia of this body alone, kg·units², in its own axes: from the box of its
    /// colliders (triggers included) at the present mass, or (1, 1, 1) without colliders.</summary>
    public Vector3 InertiaTensor
    {
        get
        {
            Runtime.Physics.Prepare(placeUnpaired: false);
            return state.HasOwnBox ? state.OwnInertiaPerKg * mass : Vector3.One;
        }
    }

    /// <summary>The whole compound's mass when the body is joined to others, else its own.</summary>
    public float CompoundMass => state.Group?.Mass ?? mass;

    /// <summary>Moves the body to <paramref name="position"/> during the next fixed step: a kinematic body
    /// sweeps there and pushes what is in the way, a dynamic one is put there.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!IsFinite(position)) return;
        state.MovePosition = position;
        state.Group?.Disturb();
    }

    /// <summary>Turns the body to <paramref name="rotation"/> during the next fixed step, like <see cref="MovePosition"/>.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        state.MoveRotation = Quaternion.Normalize(rotation.OrIdentity());
        state.Group?.Disturb();
    }

    /// <summary>The velocity of the body at a world point, units per second.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        state.Group is { IsSimulated: true } g ? g.PointVelocity(worldPoint) : Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    private static float Div(float a, float b) => b == 0f ? a : a / b;

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
