/*
 * Keeps the world's lists of bodies, colliders, joints, constant forces and compounds. Registering
 * twice does nothing, and structural changes set topologyDirty instead of regrouping on the spot.
 * Removing a body destroys its compound at once, whereas removing or changing a collider marks the
 * compound with NeedsRebuild. DestroyGroup hands motion back to the members before it cuts their
 * links to the compound.
 */
namespace Platform;

public sealed partial class PhysicsWorld
{
    private readonly List<RigidBody> bodies = new();
    private readonly List<Collider> colliders = new();
    private readonly List<FixedJoint> joints = new();
    private readonly List<ConstantForce> constantForces = new();
    private readonly List<BodyGroup> groups = new();
    private int nextBodyId;
    private int nextColliderId;
    private bool topologyDirty;

    internal void Register(RigidBody b)
    {
        if (b.state.Registered) return;
        b.state.Registered = true;
        // Ids count up and are not reused, so a body registered again gets a new one.
        b.state.Id = nextBodyId++;
        bodies.Add(b);
        bodyIterationsDirty = true;
        topologyDirty = true;
    }

    internal void Unregister(RigidBody b)
    {
        if (!b.state.Registered) return;
        // The whole compound goes, not just this body; the other members stay registered with no
        // group until the topology is worked out again.
        if (b.state.Group is { } g) DestroyGroup(g);
        b.state.Registered = false;
        bodies.Remove(b);
        bodyIterationsDirty = true;
        topologyDirty = true;
    }

    internal void Register(Collider c)
    {
        if (c.state.Registered) return;
        c.state.Registered = true;
        c.state.Id = nextColliderId++;
        c.state.ShapeDirty = true;
        colliders.Add(c);
        topologyDirty = true;
    }

    internal void Unregister(Collider c)
    {
        if (!c.state.Registered) return;
        DropPairsOf(c);
        // The compound is reached through Attached, so it must be marked before Attached is
        // cleared below.
        if (c.state.Attached?.state.Group is { } g) g.NeedsRebuild = true;
        RemoveShapes(c);
        c.state.Registered = false;
        c.state.Attached = null;
        colliders.Remove(c);
        topologyDirty = true;
    }

    internal void Register(FixedJoint j)
    {
        if (j.registered) return;
        j.registered = true;
        joints.Add(j);
        topologyDirty = true;
    }

    internal void Unregister(FixedJoint j)
    {
        if (!j.registered) return;
        j.registered = false;
        // Breaking a joint lands here while the joint loops are running; they count down, so the
        // removal does not make them skip a joint.
        joints.Remove(j);
        topologyDirty = true;
    }

    /// <summary>
    /// Constant forces do not tie bodies together, so topologyDirty is left alone.
    /// </summary>
    internal void Register(ConstantForce f)
    {
        if (f.registered) return;
        f.registered = true;
        constantForces.Add(f);
    }

    internal void Unregister(ConstantForce f)
    {
        f.registered = false;
        constantForces.Remove(f);
    }

    internal void OnColliderChanged(Collider c)
    {
        c.state.ShapeDirty = true;
        if (c.state.Attached?.state.Group is { } g) g.NeedsRebuild = true;
        topologyDirty = true;
    }

    internal void OnJointChanged() => topologyDirty = true;

    /// <summary>Removes a compound from the engine, keeping each member's velocity for the next group it joins.</summary>
    private void DestroyGroup(BodyGroup g)
    {
        // Waking comes first because it brings the compound's pose up to date from its driver, and
        // the velocities below are taken at member centres. It wakes the whole cluster, not just
        // this compound.
        if (g.Sleep is { } k) Wake(k, false);
        Unpark(g);
        // Members of a compound that is not simulated keep the velocities they already hold.
        if (g.IsSimulated)
        {
            foreach (var m in g.Members)
            {
                if (g.Kinematic)
                {
                    m.state.Velocity = default;
                    m.state.AngularVelocity = default;
                }
                else
                {
                    // Sampled at the member's own centre, so members of a spinning compound can
                    // leave with different velocities.
                    m.state.Velocity = g.PointVelocity(WorldCenter(g, m));
                    m.state.AngularVelocity = g.AngularVelocity;
                }
            }
        }
        foreach (var c in g.Colliders)
        {
            RemoveShapes(c);
            c.state.ShapeDirty = true;
        }
        foreach (var m in g.Members)
        {
            // A member that already points to another group keeps that link.
            if (m.state.Group == g) m.state.Group = null;
        }
        if (g.Body.World is not null) world.Remove(g.Body);
        g.MarkRemoved();
        groups.Remove(g);
        topologyDirty = true;
    }

    /// <summary>
    /// The centre is stored in the member's own frame, so it is turned by the member's rotation; a
    /// member without its own box uses its position.
    /// </summary>
    private static System.Numerics.Vector3 WorldCenter(BodyGroup g, RigidBody m)
    {
        var (p, r) = g.MemberPose(m);
        return p + r.Rotate(m.state.HasOwnBox ? m.state.OwnCenter : default);
    }
}
