using System.Numerics;

namespace Platform;

public sealed partial class PhysicsWorld
{
    /// <summary>Bodies and colliders whose transforms code has moved since the physics last wrote them are put
    /// there (a jump, not a sweep); a compound follows the first such member, a kinematic one its driver. Without
    /// <paramref name="placeUnpaired"/>, fixed colliders whose layer meets none are left for the next ray cast:
    /// placing one puts its shapes in the engine's tree again, a search of every box it overlaps. A step syncs
    /// through <see cref="SyncForStep"/> instead.</summary>
    private void SyncFromTransforms(bool placeUnpaired)
    {
        foreach (var g in groups)
        {
            RigidBody? moved = null;
            if (g.Driver is { } k)
            {
                if (k.Transform.Version != k.state.PoseVersion) moved = k;
            }
            else
            {
                foreach (var m in g.Members)
                {
                    if (m.Transform.Version != m.state.PoseVersion)
                    {
                        moved = m;
                        break;
                    }
                }
            }
            if (moved is null) continue;
            var (origin, rot) = BodyGroup.FrameAt(moved);
            g.SetFramePose(origin, rot);
            moved.state.PoseVersion = moved.Transform.Version;
            // A sleeping compound only has its engine pose brought up to date; its cluster carries its pairs.
            if (g.Sleep is not null) continue;
            foreach (var c in g.Colliders) MarkMoved(c);
        }
        foreach (var c in colliders)
        {
            if (c.state.Attached is not null || c.state.Host is null || (!placeUnpaired && !CanPair(c))) continue;
            var t = c.Transform;
            long v = t.Version;
            if (v == c.state.PoseVersion) continue;
            if (t.LossyScale != c.state.BuiltScale)
            {
                BuildFixedCollider(c);
                continue;
            }
            c.state.Host.SetPose(t.Position, t.Rotation);
            c.state.PoseVersion = v;
            MarkMoved(c);
        }
    }

    /// <summary>The collider's overlaps are tested again after this step. Setting an engine body's pose already
    /// refreshed its shapes' world boxes; a shape is put in the tree again only when its box has left the
    /// enlarged box the tree keeps for it, as the engine itself does for the bodies it moves.</summary>
    private void MarkMoved(Collider c)
    {
        c.state.Moved = true;
        if (c.state.Attached?.state.Group is { Parked: true }) return;
        var tree = world.DynamicTree;
        foreach (var s in c.state.Shapes)
        {
            var shape = s.Shape;
            int node = ((Jitter2.Collision.IDynamicTreeProxy)shape).NodePtr;
            if (node >= 0 && node < tree.Nodes.Length && tree.Nodes[node].Proxy == (Jitter2.Collision.IDynamicTreeProxy)shape)
            {
                var box = shape.WorldBoundingBox;
                if (tree.Nodes[node].ExpandedBox.Contains(box)) continue;
            }
            tree.Update(shape);
        }
    }

    /// <summary>Writes the simulated poses to the members' transforms, parents before children.</summary>
    private void WriteTransforms()
    {
        writeOrder.Clear();
        foreach (var g in awakeGroups)
        {
            foreach (var m in g.Members)
            {
                if (m == g.Driver && !g.DrivenThisStep) continue;
                writeOrder.Add(m);
            }
        }
        writeOrder.Sort(static (a, b) => a.state.Depth != b.state.Depth ? a.state.Depth.CompareTo(b.state.Depth) : a.state.Id.CompareTo(b.state.Id));
        foreach (var m in writeOrder)
        {
            var (p, r) = m.state.Group!.MemberPose(m);
            m.Transform.SetPositionAndRotation(p, r);
        }
        foreach (var g in awakeGroups)
        {
            foreach (var m in g.Members) m.state.PoseVersion = m.Transform.Version;
        }
    }

    private readonly List<RigidBody> writeOrder = new();
}
