using System.Numerics;
using Jitter2.Dynamics;

namespace Platform;

public sealed partial class PhysicsWorld
{
    private readonly List<ShapeInfo> shapeScratch = new();
    private readonly List<RigidBody> componentScratch = new();
    private int[] unionParent = Array.Empty<int>();
    private bool[] unionAnchored = Array.Empty<bool>();

    /// <summary>Brings the engine up to date with the scene: compounds formed or split, shapes built, and
    /// bodies and colliders moved by code put where their transforms are. Called before each step and
    /// each query; cheap when nothing changed. Without <paramref name="placeUnpaired"/> (a step, or a body's
    /// properties) fixed colliders that can form no pair stay where they were: only ray casts see them, and a
    /// ray cast places them first.</summary>
    internal void Prepare(bool placeUnpaired = true)
    {
        if (topologyDirty) RebuildTopology();
        // A query sees every shape where it is: sleeping compounds wake, and parked ones go back in the tree
        // until the next step.
        if (placeUnpaired)
        {
            WakeAll();
            UnparkAll();
        }
        SyncFromTransforms(placeUnpaired);
    }

    /// <summary><see cref="Prepare"/> at the start of a step of <paramref name="dt"/> seconds: kinematic compounds
    /// moved by code are left for the engine's step to put in its tree, or parked out of it.</summary>
    private void PrepareStep(float dt)
    {
        if (topologyDirty) RebuildTopology();
        SyncForStep(dt);
    }

    private void RebuildTopology()
    {
        topologyDirty = false;
        // Compounds are formed and split again: none stays asleep across that, and a collider may move to another body.
        WakeAll();
        awakeDirty = true;
        PhysicsCallbacks.HandlersChanged();
        ResolveAttachments();
        int n = bodies.Count;
        if (unionParent.Length < n)
        {
            unionParent = new int[n * 2];
            unionAnchored = new bool[n * 2];
        }
        for (int i = 0; i < n; i++)
        {
            bodies[i].state.Index = i;
            unionParent[i] = i;
            unionAnchored[i] = false;
        }
        foreach (var j in joints)
        {
            if (j.IsBroken || j.IsDestroyed) continue;
            var a = j.Body;
            if (a is null || !a.state.Registered) continue;
            var b = j.ConnectedBody;
            if (b is null) unionAnchored[Find(a.state.Index)] = true;
            else if (b.state.Registered && b != a) Union(a.state.Index, b.state.Index);
        }
        for (int i = 0; i < n; i++)
        {
            if (unionAnchored[i]) unionAnchored[Find(i)] = true;
        }
        // Union keeps the smallest index as root, so a component's root is its first member.
        for (int i = 0; i < n; i++)
        {
            if (Find(i) != i) continue;
            componentScratch.Clear();
            for (int k = i; k < n; k++)
            {
                if (Find(k) == i) componentScratch.Add(bodies[k]);
            }
            FormGroup(componentScratch, unionAnchored[i]);
        }
        foreach (var b in bodies) b.state.Depth = DepthOf(b.Transform);
        groups.Sort(static (x, y) => x.Members[0].state.Id.CompareTo(y.Members[0].state.Id));
        foreach (var c in colliders)
        {
            if (c.state.Attached is null && (c.state.ShapeDirty || c.state.Host is null)) BuildFixedCollider(c);
        }
    }

    private int Find(int i)
    {
        while (unionParent[i] != i)
        {
            unionParent[i] = unionParent[unionParent[i]];
            i = unionParent[i];
        }
        return i;
    }

    private void Union(int a, int b)
    {
        int ra = Find(a), rb = Find(b);
        if (ra == rb) return;
        if (ra < rb) unionParent[rb] = ra;
        else unionParent[ra] = rb;
    }

    private static int DepthOf(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) d++;
        return d;
    }

    /// <summary>Each collider belongs to the nearest registered body on its object or an ancestor.</summary>
    private void ResolveAttachments()
    {
        foreach (var c in colliders)
        {
            RigidBody? found = null;
            for (var t = c.Transform; t is not null && found is null; t = t.Parent)
            {
                var b = t.SceneObject.GetComponent<RigidBody>();
                if (b is not null && b.state.Registered) found = b;
            }
            if (found == c.state.Attached) continue;
            if (c.state.Attached?.state.Group is { } old) old.NeedsRebuild = true;
            if (found?.state.Group is { } now) now.NeedsRebuild = true;
            RemoveShapes(c);
            c.state.ShapeDirty = true;
            c.state.Attached = found;
        }
        foreach (var c in colliders)
        {
            if (c is MeshCollider { MeshChanged: true } && c.state.Attached?.state.Group is { } g) g.NeedsRebuild = true;
            else if (c is MeshCollider { MeshChanged: true }) c.state.ShapeDirty = true;
        }
    }

    private void FormGroup(List<RigidBody> members, bool anchored)
    {
        var existing = members[0].state.Group;
        if (existing is { NeedsRebuild: false } && existing.Anchored == anchored && existing.Members.Count == members.Count)
        {
            bool same = true;
            foreach (var m in members) same &= m.state.Group == existing;
            if (same) return;
        }
        foreach (var m in members)
        {
            if (m.state.Group is { } old) DestroyGroup(old);
        }
        topologyDirty = false;
        var body = world.CreateRigidBody();
        body.AffectedByGravity = false;
        body.Damping = (0f, 0f);
        body.EnableCcd = true;
        var g = new BodyGroup(body) { Anchored = anchored };
        body.Tag = g;
        var frameRot = members[0].Transform.Rotation;
        var framePos = members[0].Transform.Position;
        body.Position = framePos.ToJ();
        body.Orientation = frameRot.ToJ();
        var toFrame = Inverse(Rigid(framePos, frameRot));
        var inv = Quaternion.Conjugate(frameRot);
        g.FrameBounds = default;
        bool anyBounds = false;
        foreach (var m in members)
        {
            g.Members.Add(m);
            m.state.Group = g;
            var t = m.Transform;
            m.state.LocalPosition = inv.Rotate(t.Position - framePos);
            m.state.LocalRotation = Quaternion.Normalize(inv * t.Rotation);
            m.state.PoseVersion = t.Version;
            ComputeOwnBox(m);
        }
        foreach (var c in colliders)
        {
            if (c.state.Attached?.state.Group != g) continue;
            RemoveShapes(c);
            var toBody = c.Transform.LocalToWorld * toFrame;
            c.BuildShapes(toBody, true, c.state.Shapes);
            AddShapes(body, c, c.state.Shapes);
            c.state.ShapeDirty = false;
            c.state.Moved = true;
            g.Colliders.Add(c);
            var box = c.LocalBounds.Transformed(toBody);
            if (anyBounds) g.FrameBounds.Encapsulate(box);
            else g.FrameBounds = box;
            anyBounds = true;
        }
        groups.Add(g);
        g.RecomputeMass();
        g.ShiftShapes();
        if (!g.Kinematic) SetInitialMotion(g);
        else
        {
            g.LinearVelocity = Vector3.Zero;
            g.AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>The group starts with the members' summed momentum and angular momentum.</summary>
    private static void SetInitialMotion(BodyGroup g)
    {
        Vector3 p = default, l = default;
        var c = g.Center;
        foreach (var m in g.Members)
        {
            var (pos, rot) = g.MemberPose(m);
            var center = pos + rot.Rotate(m.state.HasOwnBox ? m.state.OwnCenter : default);
            p += m.Mass * m.state.Velocity;
            l += m.Mass * Vector3.Cross(center - c, m.state.Velocity);
            var own = m.state.HasOwnBox ? m.state.OwnInertiaPerKg * m.Mass : Vector3.One;
            l += rot.Rotate(own * Quaternion.Conjugate(rot).Rotate(m.state.AngularVelocity));
        }
        g.LinearVelocity = p / g.Mass;
        g.AngularVelocity = g.ApplyInverseInertia(l);
    }

    /// <summary>The box of a body's own colliders (triggers too) in its own axes, and its inertia per kilogram.</summary>
    private void ComputeOwnBox(RigidBody m)
    {
        var t = m.Transform;
        var toOwn = Inverse(Rigid(t.Position, t.Rotation));
        bool any = false;
        Bounds box = default;
        foreach (var c in colliders)
        {
            if (c.state.Attached != m) continue;
            var b = c.LocalBounds.Transformed(c.Transform.LocalToWorld * toOwn);
            if (!any) box = b;
            else box.Encapsulate(b);
            any = true;
        }
        m.state.HasOwnBox = any;
        if (!any)
        {
            m.state.OwnCenter = Vector3.Zero;
            m.state.OwnInertiaPerKg = Vector3.One;
            return;
        }
        var s = box.Size;
        m.state.OwnCenter = box.Center;
        m.state.OwnInertiaPerKg = Vector3.Max(new Vector3(s.Y * s.Y + s.Z * s.Z, s.X * s.X + s.Z * s.Z, s.X * s.X + s.Y * s.Y) / 12f, new Vector3(1e-6f));
    }

    /// <summary>A collider without a body gets a static engine body of its own at its object's pose.</summary>
    private void BuildFixedCollider(Collider c)
    {
        RemoveShapes(c);
        var t = c.Transform;
        var body = world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.Position = t.Position.ToJ();
        body.Orientation = t.Rotation.ToJ();
        var toBody = t.LocalToWorld * Inverse(Rigid(t.Position, t.Rotation));
        c.BuildShapes(toBody, false, c.state.Shapes);
        AddShapes(body, c, c.state.Shapes);
        // A static body never moves in the engine's step (its pose is ours to write), and an active one has its
        // shapes' boxes refreshed and refitted in the engine's tree at every step: one map icon per craft is
        // hundreds. Asleep it is still met by whatever moves.
        world.ForceSleepIsland(body.Island);
        c.state.OwnsHost = true;
        c.state.ShapeDirty = false;
        c.state.PoseVersion = t.Version;
        c.state.BuiltScale = t.LossyScale;
        c.state.Moved = true;
    }

    private static Matrix4x4 Rigid(Vector3 p, Quaternion q) => Matrix4x4.CreateFromQuaternion(q) * Matrix4x4.CreateTranslation(p);

    private static Matrix4x4 Inverse(in Matrix4x4 m) => Matrix4x4.Invert(m, out var inv) ? inv : Matrix4x4.Identity;
}
