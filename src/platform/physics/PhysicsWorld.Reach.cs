using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Platform;

public sealed partial class PhysicsWorld
{
    /// <summary>World units round every swept box. Our overlap tests and the engine's contacts both act at
    /// touch, and the engine finds a pair of shapes in the step after both are in its tree, so the margin
    /// covers that and rounding.</summary>
    private const float ReachMargin = 0.25f;

    /// <summary>Every compound and fixed collider that can pair, ordered by the low x of its swept box.</summary>
    private readonly List<ReachEntry> reachOrder = new();

    /// <summary>
    /// Brings the engine up to date just before a step of <paramref name="dt"/> seconds, and decides which
    /// compounds and fixed colliders take the full step. Each one's box over the step (where it was after the
    /// last step, where it is now or is driven to, and for a dynamic compound how far it can go) is compared with
    /// every other's; two whose boxes meet and whose layers meet either moved as one (both still, or carried by
    /// the same transform with nothing below it changed: their relative pose is exactly as it was, so are their
    /// overlaps) or they make each other loud. Loudness spreads through what moved as one. A loud compound is in
    /// the engine's tree and its moved colliders are tested; a quiet one is parked out of the tree, untested,
    /// with only its pose written, and its pairs carried. Linear in what there is, plus what actually meets.
    /// </summary>
    private void SyncForStep(float dt)
    {
        long step = StepCount;
        SyncClusters(step);
        RefreshAwake();
        foreach (var g in awakeGroups) SyncGroup(g, step, dt);
        foreach (var c in awakeColliders)
        {
            if (c.state.Attached is null && c.state.Host is not null && CanPair(c)) SyncFixed(c, step);
        }
        Partition(step);
        foreach (var e in reachOrder)
        {
            if (e.Group is { } g)
            {
                ApplyReach(g, e);
                if (!e.Loud) ConsiderSleep(g, e);
            }
            else if (e.Fixed is { } c && e.Moved)
            {
                if (e.Loud) MarkMoved(c);
                else c.state.Drifted = true;
            }
            else if (e.Cluster is { } k && e.Loud) loudClusters.Add(k);
        }
        // Something can reach these sleeping clusters: their compounds take this step in full.
        foreach (var k in loudClusters) Wake(k, true);
        loudClusters.Clear();
        RefreshAwake();
    }

    private void SyncGroup(BodyGroup g, long step, float dt)
    {
        var e = g.Reach ??= new ReachEntry(g, null);
        List(e, step);
        bool moved = false;
        Transform? carrier = null;
        RigidBody? mover = null;
        if (g.Driver is { } k)
        {
            moved = Follow(e, k.Transform, out carrier);
            if (k.Transform.Version != k.state.PoseVersion) mover = k;
        }
        else
        {
            foreach (var m in g.Members)
            {
                if (m.Transform.Version == m.state.PoseVersion) continue;
                mover = m;
                break;
            }
            moved = mover is not null;
        }
        if (mover is not null)
        {
            var (origin, rot) = BodyGroup.FrameAt(mover);
            g.SetFramePoseBeforeStep(origin, rot);
            mover.state.PoseVersion = mover.Transform.Version;
            moved = true;
        }
        e.Moved = moved;
        e.Carrier = carrier;
        var (lo, hi) = g.WorldBox(g.Origin, g.Rotation);
        bool loud = !g.Kinematic || g.MassDirty || g.NeedsRebuild || !e.HasLast;
        foreach (var m in g.Members)
        {
            if (!MoveTarget(m, out var origin, out var rot)) continue;
            // A move asked for by code sweeps (kinematic) or jumps (dynamic) there during the step.
            var (tlo, thi) = g.WorldBox(origin, rot);
            lo = Vector3.Min(lo, tlo);
            hi = Vector3.Max(hi, thi);
            loud = true;
        }
        if (!g.Kinematic)
        {
            // Where the step's motion can take it, twice over: the engine pairs new shapes a step late.
            float radius = (hi - lo).Length() * 0.5f;
            float reach = 2f * dt * (g.LinearVelocity.Length() + g.AngularVelocity.Length() * radius + gravity.Length() * dt);
            lo -= new Vector3(reach);
            hi += new Vector3(reach);
        }
        int layers = 0, meets = 0;
        foreach (var c in g.Colliders)
        {
            if (c.state.Moved) loud = true;
            if (!CanPair(c)) continue;
            layers |= 1 << (c.SceneObject.Layer & 31);
            meets |= layerCollisions[c.SceneObject.Layer & 31];
        }
        Sweep(e, lo, hi, layers, meets, loud);
    }

    private void SyncFixed(Collider c, long step)
    {
        var e = c.state.Reach ??= new ReachEntry(null, c);
        List(e, step);
        e.Moved = Follow(e, c.Transform, out e.Carrier);
        var t = c.Transform;
        long v = t.Version;
        if (v != c.state.PoseVersion)
        {
            if (t.LossyScale != c.state.BuiltScale) BuildFixedCollider(c);
            else
            {
                c.state.Host!.SetPose(t.Position, t.Rotation);
                c.state.PoseVersion = v;
            }
            e.Moved = true;
        }
        var box = c.LocalBounds.Transformed(t.LocalToWorld);
        int layer = c.SceneObject.Layer & 31;
        Sweep(e, box.Min, box.Max, 1 << layer, layerCollisions[layer], c.state.Moved || !e.HasLast);
    }

    private void List(ReachEntry e, long step)
    {
        e.Step = step;
        if (e.InOrder) return;
        e.InOrder = true;
        reachOrder.Add(e);
    }

    /// <summary>The entry's box over the step: from where it was after the last step to <paramref name="lo"/>..<paramref name="hi"/>.</summary>
    private static void Sweep(ReachEntry e, Vector3 lo, Vector3 hi, int layers, int meets, bool loud)
    {
        var margin = new Vector3(ReachMargin);
        e.Min = (e.HasLast ? Vector3.Min(lo, e.LastMin) : lo) - margin;
        e.Max = (e.HasLast ? Vector3.Max(hi, e.LastMax) : hi) + margin;
        e.LastMin = lo;
        e.LastMax = hi;
        e.HasLast = true;
        e.Layers = layers;
        e.Meets = meets;
        e.Loud = loud;
    }

    /// <summary>Whether anything on the chain from <paramref name="t"/> to its root changed since the last step;
    /// <paramref name="carrier"/> is the changed transform nearest <paramref name="t"/>, whose world move the
    /// object followed rigidly, or null when the chain itself or the object's scale changed.</summary>
    private static bool Follow(ReachEntry e, Transform t, out Transform? carrier)
    {
        carrier = null;
        bool same = e.HasLast;
        int lowest = -1, i = 0;
        for (var x = t; x is not null; x = x.Parent, i++)
        {
            long v = x.LocalVersion;
            if (i < e.Chain.Count && e.Chain[i] == x)
            {
                if (e.Versions[i] == v) continue;
                if (lowest < 0) lowest = i;
                e.Versions[i] = v;
                continue;
            }
            same = false;
            if (i < e.Chain.Count)
            {
                e.Chain[i] = x;
                e.Versions[i] = v;
            }
            else
            {
                e.Chain.Add(x);
                e.Versions.Add(v);
            }
        }
        if (i < e.Chain.Count)
        {
            same = false;
            e.Chain.RemoveRange(i, e.Chain.Count - i);
            e.Versions.RemoveRange(i, e.Versions.Count - i);
        }
        var scale = t.LossyScale;
        if (scale != e.Scale) same = false;
        e.Scale = scale;
        if (!same) return true;
        if (lowest < 0) return false;
        carrier = e.Chain[lowest];
        return true;
    }

    /// <summary>Sorts the entries by the low x of their boxes (insertion sort: the order changes little from
    /// step to step), then sweeps along x for boxes that meet.</summary>
    private void Partition(long step)
    {
        int n = 0;
        for (int i = 0; i < reachOrder.Count; i++)
        {
            var e = reachOrder[i];
            if (e.Step != step)
            {
                e.InOrder = false;
                continue;
            }
            reachOrder[n++] = e;
        }
        reachOrder.RemoveRange(n, reachOrder.Count - n);
        for (int i = 1; i < n; i++)
        {
            var e = reachOrder[i];
            float x = e.Min.X;
            int j = i - 1;
            while (j >= 0 && reachOrder[j].Min.X > x)
            {
                reachOrder[j + 1] = reachOrder[j];
                j--;
            }
            reachOrder[j + 1] = e;
        }
        for (int i = 0; i < n; i++) reachOrder[i].Index = reachOrder[i].Parent = i;
        for (int i = 0; i < n; i++)
        {
            var a = reachOrder[i];
            if (a.Layers == 0) continue;
            for (int j = i + 1; j < n; j++)
            {
                var b = reachOrder[j];
                if (b.Min.X > a.Max.X) break;
                if (b.Layers == 0 || (a.Meets & b.Layers) == 0) continue;
                if (b.Min.Y > a.Max.Y || a.Min.Y > b.Max.Y || b.Min.Z > a.Max.Z || a.Min.Z > b.Max.Z) continue;
                if (MovedAsOne(a, b)) UnionEntries(a.Index, b.Index);
                else a.Loud = b.Loud = true;
            }
        }
        for (int i = 0; i < n; i++)
        {
            if (reachOrder[i].Loud) reachOrder[FindEntry(i)].Loud = true;
        }
        for (int i = 0; i < n; i++) reachOrder[i].Loud = reachOrder[FindEntry(i)].Loud;
    }

    private static bool MovedAsOne(ReachEntry a, ReachEntry b) =>
        (!a.Moved && !b.Moved) || (a.Carrier is not null && a.Carrier == b.Carrier);

    private int FindEntry(int i)
    {
        while (reachOrder[i].Parent != i)
        {
            reachOrder[i].Parent = reachOrder[reachOrder[i].Parent].Parent;
            i = reachOrder[i].Parent;
        }
        return i;
    }

    private void UnionEntries(int a, int b)
    {
        int ra = FindEntry(a), rb = FindEntry(b);
        if (ra != rb) reachOrder[Math.Max(ra, rb)].Parent = Math.Min(ra, rb);
    }

    private void ApplyReach(BodyGroup g, ReachEntry e)
    {
        if (e.Loud)
        {
            if (g.Parked) Unpark(g);
            if (e.Moved)
            {
                foreach (var c in g.Colliders) MarkMoved(c);
            }
            return;
        }
        if (!g.Parked) Park(g);
        if (!e.Moved) return;
        foreach (var c in g.Colliders) c.state.Drifted = true;
    }

    /// <summary>Where a member's pending move puts its group's frame; false without one.</summary>
    private static bool MoveTarget(RigidBody m, out Vector3 origin, out Quaternion rotation)
    {
        var s = m.state;
        origin = default;
        rotation = Quaternion.Identity;
        if (s.MovePosition is null && s.MoveRotation is null) return false;
        rotation = Quaternion.Normalize((s.MoveRotation ?? m.Transform.Rotation) * Quaternion.Conjugate(s.LocalRotation));
        origin = (s.MovePosition ?? m.Transform.Position) - rotation.Rotate(s.LocalPosition);
        return true;
    }

    /// <summary>Takes a compound's shapes out of the engine's tree.</summary>
    private void Park(BodyGroup g)
    {
        var tree = world.DynamicTree;
        foreach (var c in g.Colliders)
        {
            foreach (var s in c.state.Shapes)
            {
                if (InTree(s.Shape)) tree.RemoveProxy(s.Shape);
            }
        }
        g.Parked = true;
    }

    /// <summary>Puts a parked compound's shapes back in the engine's tree where its pose now puts them.</summary>
    private void Unpark(BodyGroup g)
    {
        if (!g.Parked) return;
        g.Parked = false;
        var tree = world.DynamicTree;
        foreach (var c in g.Colliders)
        {
            foreach (var s in c.state.Shapes)
            {
                if (InTree(s.Shape) || s.Shape.RigidBody != g.Body) continue;
                ((IUpdatableBoundingBox)s.Shape).UpdateWorldBoundingBox(0f);
                tree.AddProxy(s.Shape, g.Body.IsActive);
            }
        }
    }

    /// <summary>Every parked compound back in the tree, for a query that must see them all.</summary>
    private void UnparkAll()
    {
        foreach (var g in groups) Unpark(g);
    }

    private bool InTree(RigidBodyShape shape)
    {
        var tree = world.DynamicTree;
        int node = ((IDynamicTreeProxy)shape).NodePtr;
        return node >= 0 && node < tree.Nodes.Length && tree.Nodes[node].Proxy == (IDynamicTreeProxy)shape;
    }
}
