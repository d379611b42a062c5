using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Platform;

/// <summary>
/// A compound: the <see cref="RigidBody"/> components joined by fixed joints (or a single one), simulated as
/// one engine body whose position is the compound's centre of mass. The group's frame is the pose of its
/// first member when the group was formed; each member keeps a fixed pose in it. Mass, centre and inertia
/// are summed from the members' present masses and own boxes before every step in which one changed.
/// </summary>
internal sealed partial class BodyGroup
{
    public BodyGroup(JBody body) => Body = body;

    /// <summary>Members in registration order; the first names the frame.</summary>
    public readonly List<RigidBody> Members = new();

    /// <summary>Colliders carried by the members.</summary>
    public readonly List<Collider> Colliders = new();

    public JBody Body { get; }

    public bool IsSimulated => Body.World is not null && !removed;

    private bool removed;

    public void MarkRemoved() => removed = true;

    public float Mass { get; private set; } = 1f;

    /// <summary>Centre of mass in the group's frame.</summary>
    public Vector3 ComLocal { get; private set; }

    private Matrix4x4 inverseInertia = Matrix4x4.Identity;
    private Matrix4x4 inertia = Matrix4x4.Identity;

    public float LinearDrag { get; private set; }

    public float AngularDrag { get; private set; }

    public BodyConstraints Constraints { get; private set; }

    /// <summary>The kinematic member that holds the compound, if any.</summary>
    public RigidBody? Driver { get; private set; }

    /// <summary>Held to the world by a joint without a connected body.</summary>
    public bool Anchored { get; set; }

    public bool Kinematic => Driver is not null || Anchored;

    public bool MassDirty { get; private set; } = true;

    /// <summary>Motion just before the engine's step, for the relative velocity of contacts.</summary>
    public Vector3 PreVelocity;
    public Vector3 PreAngularVelocity;
    public Vector3 PreCenter;

    /// <summary>Where a kinematic driver's move puts the frame at the end of this step.</summary>
    public bool DrivenThisStep;
    public Vector3 DriveOrigin;
    public Quaternion DriveRotation = Quaternion.Identity;

    public Vector3 PrePointVelocity(Vector3 p) => PreVelocity + Vector3.Cross(PreAngularVelocity, p - PreCenter);

    public void MarkMassChanged()
    {
        MassDirty = true;
        Disturb();
    }

    /// <summary>Members, colliders or joints changed: the group is formed again before the next step.</summary>
    public bool NeedsRebuild
    {
        get => needsRebuild;
        set
        {
            needsRebuild = value;
            if (value) Disturb();
        }
    }

    private bool needsRebuild;

    public Quaternion Rotation => Body.Orientation.ToQ();

    /// <summary>World centre of mass.</summary>
    public Vector3 Center => Body.Position.ToV();

    /// <summary>World position of the group frame's origin.</summary>
    public Vector3 Origin => Center - Rotation.Rotate(ComLocal);

    public Vector3 LinearVelocity
    {
        get => Body.Velocity.ToV();
        set => Body.Velocity = value.ToJ();
    }

    public Vector3 AngularVelocity
    {
        get => Body.AngularVelocity.ToV();
        set => Body.AngularVelocity = value.ToJ();
    }

    public Vector3 PointVelocity(Vector3 p) => LinearVelocity + Vector3.Cross(AngularVelocity, p - Center);

    public void SetPointVelocity(Vector3 p, Vector3 v) => LinearVelocity = v - Vector3.Cross(AngularVelocity, p - Center);

    /// <summary>World pose of a member from the group's present pose.</summary>
    public (Vector3 Position, Quaternion Rotation) MemberPose(RigidBody m)
    {
        var r = Rotation;
        return (Origin + r.Rotate(m.state.LocalPosition), Quaternion.Normalize(r * m.state.LocalRotation));
    }

    /// <summary>The frame pose that puts member <paramref name="m"/> where its transform now is.</summary>
    public static (Vector3 Origin, Quaternion Rotation) FrameAt(RigidBody m)
    {
        var t = m.Transform;
        var rot = Quaternion.Normalize(t.Rotation * Quaternion.Conjugate(m.state.LocalRotation));
        return (t.Position - rot.Rotate(m.state.LocalPosition), rot);
    }

    /// <summary>Puts the group frame at a world pose (a move by code, not by the simulation). A parked group's
    /// shapes are in no tree, so only its pose is written.</summary>
    public void SetFramePose(Vector3 origin, Quaternion rotation)
    {
        if (Parked) Body.SetPoseBeforeStep(origin + rotation.Rotate(ComLocal), rotation);
        else Body.SetPose(origin + rotation.Rotate(ComLocal), rotation);
    }

    /// <summary><see cref="SetFramePose"/> just before the engine's step, which places the shapes itself.</summary>
    public void SetFramePoseBeforeStep(Vector3 origin, Quaternion rotation)
    {
        Body.SetPoseBeforeStep(origin + rotation.Rotate(ComLocal), rotation);
    }

    /// <summary>World inertia times a world angular rate.</summary>
    public Vector3 ApplyInertia(Vector3 w) => Rotate(w, inertia);

    /// <summary>World inverse inertia times a world torque or angular impulse.</summary>
    public Vector3 ApplyInverseInertia(Vector3 t) => Rotate(t, inverseInertia);

    private Vector3 Rotate(Vector3 v, in Matrix4x4 localTensor)
    {
        var r = Rotation;
        var local = Quaternion.Conjugate(r).Rotate(v);
        return r.Rotate(Vector3.TransformNormal(local, localTensor));
    }

    /// <summary>Sums mass, centre, inertia, drag and constraints of the members again, keeping the frame where
    /// it is and the motion of the bodies as it was, and shifts the shapes to the new centre.</summary>
    public void RecomputeMass()
    {
        MassDirty = false;
        var origin = Origin;
        var rot = Rotation;
        var oldCom = ComLocal;
        float m = 0f, drag = 0f, angularDrag = 0f;
        var sum = Vector3.Zero;
        var constraints = BodyConstraints.None;
        RigidBody? driver = null;
        foreach (var b in Members)
        {
            float mi = b.Mass;
            m += mi;
            sum += mi * MemberCenter(b);
            drag += mi * b.Drag;
            angularDrag += mi * b.AngularDrag;
            constraints |= b.Constraints;
            if (b.IsKinematic && driver is null) driver = b;
        }
        Mass = m;
        var com = sum / m;
        LinearDrag = drag / m;
        AngularDrag = angularDrag / m;
        Constraints = constraints;
        Driver = driver;
        var tensor = new Matrix4x4 { M44 = 1f };
        foreach (var b in Members) AddMemberInertia(ref tensor, b, com);
        inertia = tensor;
        if (!Matrix4x4.Invert(tensor, out inverseInertia)) inverseInertia = Matrix4x4.Identity;
        ComLocal = com;

        var motion = Kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (Body.MotionType != motion) Body.MotionType = motion;
        // Continuous detection stops fast dynamic bodies at what they would pass through; a kinematic compound
        // goes where it is put, and its sweep against the tree would only cost time.
        if (Body.EnableCcd == Kinematic) Body.EnableCcd = !Kinematic;
        if (com != oldCom)
        {
            var w = AngularVelocity;
            var v = LinearVelocity;
            Body.Position = (origin + rot.Rotate(com)).ToJ();
            if (!Kinematic) LinearVelocity = v + Vector3.Cross(w, rot.Rotate(com - oldCom));
            ShiftShapes();
        }
        if (!Kinematic)
        {
            var j = JitterConvert.ToJSymmetric(tensor);
            Body.SetMassInertia(j, m, false);
        }
        var allowed = AllowedMotion(constraints);
        if (Body.AllowedMotion != allowed) Body.AllowedMotion = allowed;
    }

    private static Vector3 MemberCenter(RigidBody b) =>
        b.state.LocalPosition + b.state.LocalRotation.Rotate(b.state.HasOwnBox ? b.state.OwnCenter : Vector3.Zero);

    private static void AddMemberInertia(ref Matrix4x4 t, RigidBody b, Vector3 com)
    {
        var own = b.state.HasOwnBox ? b.state.OwnInertiaPerKg * b.Mass : Vector3.One;
        var r = Matrix4x4.CreateFromQuaternion(b.state.LocalRotation);
        var d = Matrix4x4.CreateScale(own);
        var rotated = Matrix4x4.Transpose(r) * d * r;
        var o = MemberCenter(b) - com;
        float m = b.Mass, dd = o.LengthSquared();
        t.M11 += rotated.M11 + m * (dd - o.X * o.X);
        t.M22 += rotated.M22 + m * (dd - o.Y * o.Y);
        t.M33 += rotated.M33 + m * (dd - o.Z * o.Z);
        float xy = rotated.M12 - m * o.X * o.Y, xz = rotated.M13 - m * o.X * o.Z, yz = rotated.M23 - m * o.Y * o.Z;
        t.M12 += xy;
        t.M21 += xy;
        t.M13 += xz;
        t.M31 += xz;
        t.M23 += yz;
        t.M32 += yz;
    }

    /// <summary>Moves every shape so that the body's origin stays at the centre of mass.</summary>
    public void ShiftShapes()
    {
        foreach (var c in Colliders)
        {
            foreach (var s in c.state.Shapes)
            {
                if (s.Shape is TransformedShape ts) ts.Translation = (s.FrameOffset - ComLocal).ToJ();
            }
        }
    }

    private static MotionAxes AllowedMotion(BodyConstraints c)
    {
        var m = MotionAxes.Linear | MotionAxes.Angular;
        if ((c & BodyConstraints.FreezePositionX) != 0) m &= ~MotionAxes.LinearX;
        if ((c & BodyConstraints.FreezePositionY) != 0) m &= ~MotionAxes.LinearY;
        if ((c & BodyConstraints.FreezePositionZ) != 0) m &= ~MotionAxes.LinearZ;
        if ((c & BodyConstraints.FreezeRotationX) != 0) m &= ~MotionAxes.AngularX;
        if ((c & BodyConstraints.FreezeRotationY) != 0) m &= ~MotionAxes.AngularY;
        if ((c & BodyConstraints.FreezeRotationZ) != 0) m &= ~MotionAxes.AngularZ;
        return m;
    }
}
