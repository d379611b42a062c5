using System.Numerics;

namespace Platform;

/// <summary>
/// What the reach pass of a <see cref="PhysicsWorld"/> step knows of one compound or one fixed collider that can
/// pair: the box it sweeps over the step and how it moved. Owned by the world, main thread only.
/// </summary>
internal sealed class ReachEntry
{
    public ReachEntry(BodyGroup? group, Collider? fixedCollider)
    {
        Group = group;
        Fixed = fixedCollider;
    }

    public ReachEntry(ReachCluster cluster) => Cluster = cluster;

    public BodyGroup? Group { get; }

    public Collider? Fixed { get; }

    /// <summary>A cluster of sleeping compounds, seen as one.</summary>
    public ReachCluster? Cluster { get; }

    /// <summary>The object's transform and its ancestors up to the root, with the <see cref="Transform.LocalVersion"/>
    /// of each at the last step: the one nearest the object whose count changed is what carried it.</summary>
    public readonly List<Transform> Chain = new();
    public readonly List<long> Versions = new();

    /// <summary>The object's world scale at the last step: a change of scale is no rigid move.</summary>
    public Vector3 Scale;

    /// <summary>World box at the end of the last step; none before the first.</summary>
    public Vector3 LastMin, LastMax;
    public bool HasLast;

    /// <summary>World box swept over this step, with the margin.</summary>
    public Vector3 Min, Max;

    /// <summary>Moved since the last step.</summary>
    public bool Moved;

    /// <summary>The transform whose move carried it rigidly, or null for any other move: two entries with the same
    /// carrier kept their relative pose exactly, so whatever they touched before, they touch now.</summary>
    public Transform? Carrier;

    /// <summary>Something that did not move with it can reach it this step: it takes the full step.</summary>
    public bool Loud;

    /// <summary>Layers of its colliders that can pair (bit per layer), and the layers those meet.</summary>
    public int Layers, Meets;

    /// <summary>Place in the sorted order, and the union-find parent among entries that move as one.</summary>
    public int Index, Parent;

    /// <summary>The step that listed it last; older entries leave the order.</summary>
    public long Step = -1;

    public bool InOrder;
}
