using System.Numerics;

namespace Platform;

public sealed partial class PhysicsWorld
{
    /// <summary>Steps between two tries to put to sleep a compound that touches something that cannot sleep with it.</summary>
    private const long SleepRetrySteps = 64;

    /// <summary>Sleeping clusters in the order they formed, and by anchor.</summary>
    private readonly List<ReachCluster> clusters = new();
    private readonly Dictionary<Transform, ReachCluster> clusterByAnchor = new(ReferenceEqualityComparer.Instance);

    /// <summary>The compounds and colliders that take part in a step, in the order of <see cref="groups"/> and
    /// <see cref="colliders"/>: all but the sleeping ones, and but fixed colliders whose layer meets none (a ray cast
    /// places those). Made again after a compound falls asleep or wakes, or a layer changes.</summary>
    private readonly List<BodyGroup> awakeGroups = new();
    private readonly List<Collider> awakeColliders = new();
    private bool awakeDirty = true;

    /// <summary>Quiet compounds found able to sleep in this step, with their roots; they fall asleep at its end.</summary>
    private readonly List<(BodyGroup Group, Transform Anchor)> sleepCandidates = new();
    private readonly List<ReachCluster> loudClusters = new();
    private readonly HashSet<Transform> watchScratch = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<BodyGroup, Transform> candidateRoots = new(ReferenceEqualityComparer.Instance);

    /// <summary>Compounds asleep in clusters. Main thread.</summary>
    public int SleepingCount
    {
        get
        {
            int n = 0;
            foreach (var k in clusters) n += k.Groups.Count;
            return n;
        }
    }

    private void RefreshAwake()
    {
        if (!awakeDirty) return;
        awakeDirty = false;
        awakeGroups.Clear();
        foreach (var g in groups)
        {
            if (g.Sleep is null) awakeGroups.Add(g);
        }
        awakeColliders.Clear();
        foreach (var c in colliders)
        {
            if (c.state.Attached is { } b ? b.state.Group?.Sleep is null : CanPair(c)) awakeColliders.Add(c);
        }
    }

    /// <summary>Each sleeping cluster whose anchor moved with all below it as it was (or nothing moved) goes into
    /// the reach pass as one box; any other change wakes it, and its compounds take this step in full.</summary>
    private void SyncClusters(long step)
    {
        for (int i = clusters.Count - 1; i >= 0; i--)
        {
            var k = clusters[i];
            if (!StillRigid(k))
            {
                Wake(k, false);
                continue;
            }
            var a = k.Anchor;
            var e = k.Entry;
            List(e, step);
            long v = a.Version;
            k.Moved = v != k.AnchorVersion;
            k.AnchorVersion = v;
            k.PreviousPosition = k.NowPosition;
            k.PreviousRotation = k.NowRotation;
            if (k.Moved)
            {
                k.NowPosition = a.Position;
                k.NowRotation = a.Rotation;
            }
            e.Moved = k.Moved;
            e.Carrier = k.Moved ? a : null;
            var (lo, hi) = k.WorldBox();
            Sweep(e, lo, hi, k.Layers, k.Meets, false);
        }
    }

    private static bool StillRigid(ReachCluster k)
    {
        if (k.Disturbed) return false;
        if (k.Anchor.LossyScale != k.Scale) return false;
        foreach (var (t, v) in k.Watch)
        {
            if (t.LocalVersion != v) return false;
        }
        return true;
    }

    /// <summary>A quiet, parked kinematic compound held by a member, that moved rigidly with the transform that
    /// carried it (or did not move: then its root stands in), with every member and collider at or below that
    /// transform, may sleep; it falls asleep at the end of the step.</summary>
    private void ConsiderSleep(BodyGroup g, ReachEntry e)
    {
        if (g.Driver is null || g.MassDirty || g.NeedsRebuild || e.Chain.Count == 0) return;
        if (g.SleepRefusedStep > StepCount - SleepRetrySteps) return;
        Transform anchor;
        if (!e.Moved) anchor = e.Chain[^1];
        else if (e.Carrier is { } carrier) anchor = carrier;
        else return;
        foreach (var m in g.Members)
        {
            if (m.state.MovePosition is not null || m.state.MoveRotation is not null || !Below(m.Transform, anchor)) return;
        }
        foreach (var c in g.Colliders)
        {
            if (c.state.Moved || !Below(c.Transform, anchor)) return;
        }
        sleepCandidates.Add((g, anchor));
    }

    /// <summary><paramref name="t"/> is <paramref name="anchor"/> or one of its descendants.</summary>
    private static bool Below(Transform t, Transform anchor)
    {
        for (var x = t; x is not null; x = x.Parent)
        {
            if (x == anchor) return true;
        }
        return false;
    }

    /// <summary>Puts this step's candidates to sleep, after the step wrote every pose. A candidate that touches
    /// something which neither sleeps nor falls asleep with it under the same root stays awake: a cluster's pairs
    /// are its own.</summary>
    private void FallAsleep()
    {
        if (sleepCandidates.Count == 0) return;
        candidateRoots.Clear();
        foreach (var (g, root) in sleepCandidates) candidateRoots[g] = root;
        bool changed = true;
        while (changed)
        {
            changed = false;
            foreach (var p in pairOrder)
            {
                if (p.Cluster is not null) continue;
                var ga = p.A.state.Attached?.state.Group;
                var gb = p.B.state.Attached?.state.Group;
                bool ca = ga is not null && candidateRoots.ContainsKey(ga);
                bool cb = gb is not null && candidateRoots.ContainsKey(gb);
                if (!ca && !cb) continue;
                if (SleepsWith(ga, ca, gb, cb)) continue;
                if (ca && candidateRoots.Remove(ga!)) ga!.SleepRefusedStep = StepCount;
                if (cb && candidateRoots.Remove(gb!)) gb!.SleepRefusedStep = StepCount;
                changed = true;
            }
        }
        bool any = false;
        foreach (var (g, root) in sleepCandidates)
        {
            if (!candidateRoots.ContainsKey(g) || !g.IsSimulated || g.Sleep is not null) continue;
            if (!clusterByAnchor.TryGetValue(root, out var k))
            {
                k = new ReachCluster(root);
                clusterByAnchor[root] = k;
                clusters.Add(k);
            }
            Join(k, g);
            any = true;
        }
        sleepCandidates.Clear();
        candidateRoots.Clear();
        if (!any) return;
        awakeDirty = true;
        foreach (var p in pairOrder)
        {
            if (p.Cluster is null && p.A.state.Attached?.state.Group?.Sleep is { } k && p.B.state.Attached?.state.Group?.Sleep == k) p.Cluster = k;
        }
    }

    /// <summary>Both sides of a pair end up asleep in one cluster: each is a candidate or already asleep, under one root.</summary>
    private bool SleepsWith(BodyGroup? ga, bool ca, BodyGroup? gb, bool cb)
    {
        if (ga is null || gb is null) return false;
        var ra = ca ? candidateRoots[ga] : ga.Sleep?.Anchor;
        var rb = cb ? candidateRoots[gb] : gb.Sleep?.Anchor;
        return ra is not null && ra == rb;
    }

    private void Join(ReachCluster k, BodyGroup g)
    {
        var root = k.Anchor;
        var toLocal = root.WorldToLocal;
        var (lo, hi) = g.WorldBox(g.Origin, g.Rotation);
        k.AddWorldBox(lo, hi, toLocal);
        watchScratch.Clear();
        foreach (var t in k.Watched) watchScratch.Add(t);
        foreach (var (t, _) in k.Watch) watchScratch.Add(t);
        foreach (var m in g.Members) WatchChain(k, m.Transform, root);
        foreach (var c in g.Colliders)
        {
            WatchChain(k, c.Transform, root);
            if (!CanPair(c)) continue;
            k.Layers |= 1 << (c.SceneObject.Layer & 31);
            k.Meets |= layerCollisions[c.SceneObject.Layer & 31];
        }
        g.Sleep = k;
        k.Groups.Add(g);
        Deactivate(g);
    }

    /// <summary>The engine's step leaves an inactive body alone. The engine puts a body to sleep with its shapes in
    /// its tree, so they go in for that and out again: the compound stays parked.</summary>
    private void Deactivate(BodyGroup g)
    {
        var tree = world.DynamicTree;
        foreach (var c in g.Colliders)
        {
            foreach (var s in c.state.Shapes)
            {
                if (!InTree(s.Shape) && s.Shape.RigidBody == g.Body) tree.AddProxy(s.Shape, true);
            }
        }
        world.ForceSleepIsland(g.Body.Island);
        foreach (var c in g.Colliders)
        {
            foreach (var s in c.state.Shapes)
            {
                if (InTree(s.Shape)) tree.RemoveProxy(s.Shape);
            }
        }
    }

    private void WatchChain(ReachCluster k, Transform t, Transform root)
    {
        for (var x = t; x is not null && x != root; x = x.Parent)
        {
            if (!watchScratch.Add(x)) continue;
            if (x.Watcher is null)
            {
                x.Watcher = k;
                k.Watched.Add(x);
            }
            else k.Watch.Add((x, x.LocalVersion));
        }
    }

    /// <summary>Wakes a cluster: each compound's pose is brought up to date from its driver's transform, and it
    /// takes the next step in full. <paramref name="now"/> (in a step, for a cluster that something can reach)
    /// also puts it back in the engine's tree at once and has its colliders tested in this step.</summary>
    private void Wake(ReachCluster k, bool now)
    {
        clusters.Remove(k);
        clusterByAnchor.Remove(k.Anchor);
        awakeDirty = true;
        foreach (var g in k.Groups)
        {
            if (g.Sleep != k) continue;
            g.Sleep = null;
            if (!g.IsSimulated) continue;
            // The engine activates it at the start of its next step, its shapes back in the tree by then.
            g.Body.SetActivationState(true);
            if (g.Driver is { } d)
            {
                var (origin, rot) = BodyGroup.FrameAt(d);
                g.SetFramePose(origin, rot);
                d.state.PoseVersion = d.Transform.Version;
            }
            if (g.Reach is { } e) e.HasLast = false;
            if (!now) continue;
            Unpark(g);
            foreach (var c in g.Colliders) MarkMoved(c);
        }
        foreach (var p in pairOrder)
        {
            if (p.Cluster != k) continue;
            p.Cluster = null;
            // The contacts were carried with the anchor up to now; later carries start from the body's present pose.
            if (p.A.state.Host is { } ha)
            {
                p.ContactsAt = ha.Position.ToV();
                p.ContactsTurn = ha.Orientation.ToQ();
            }
        }
        k.Groups.Clear();
        k.Unwatch();
    }

    /// <summary>A sleeping cluster knows its colliders' layers from when they fell asleep: a change wakes it.</summary>
    internal void OnLayerChanged(SceneObject obj)
    {
        awakeDirty = true;
        if (clusters.Count == 0) return;
        foreach (var c in obj.ComponentList)
        {
            if (c is Collider { state.Attached.state.Group.Sleep: { } k }) Wake(k, false);
        }
    }

    /// <summary>Every cluster awake, for a change that any of them may depend on.</summary>
    private void WakeAll()
    {
        for (int i = clusters.Count - 1; i >= 0; i--) Wake(clusters[i], false);
    }

    /// <summary>A cluster pair is seen again; its contacts follow the anchor's move since the last step.</summary>
    private static void CarryClusterPair(ContactPair p, ReachCluster k, long step)
    {
        p.SeenStep = step;
        if (!k.Moved || p.Trigger) return;
        var move = Quaternion.Normalize(k.NowRotation * Quaternion.Conjugate(k.PreviousRotation));
        Carry(p.ForA.contacts, move, k.PreviousPosition, k.NowPosition);
        Carry(p.ForB.contacts, move, k.PreviousPosition, k.NowPosition);
    }
}
