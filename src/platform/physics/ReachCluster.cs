using System.Numerics;

namespace Platform;

/// <summary>
/// Kinematic compounds asleep under one anchor transform: everything below the anchor kept its local pose since
/// they fell asleep, so they move with the anchor as one rigid piece, and nothing that did not move with them could
/// reach them. The reach pass sees the cluster as one box, the anchor's; the compounds take no part in the step
/// (no pose sync, no sweep, no transform write) until the cluster wakes. Owned by the world, main thread only.
/// </summary>
internal sealed class ReachCluster : ITransformWatcher
{
    public ReachCluster(Transform anchor)
    {
        Anchor = anchor;
        Entry = new ReachEntry(this);
        Scale = anchor.LossyScale;
        AnchorVersion = anchor.Version;
        NowPosition = PreviousPosition = anchor.Position;
        NowRotation = PreviousRotation = anchor.Rotation;
    }

    /// <summary>The transform the compounds hang from: the one whose moves carried them, or their root.</summary>
    public Transform Anchor { get; }

    /// <summary>The cluster's view in the reach pass.</summary>
    public ReachEntry Entry { get; }

    public readonly List<BodyGroup> Groups = new();

    /// <summary>Every transform below the anchor on the way to a member or a collider: a change of any wakes the
    /// cluster. Those it watches itself tell it (<see cref="Disturbed"/>); one that another already watches is
    /// kept with its <see cref="Transform.LocalVersion"/> and read at each step.</summary>
    public readonly List<Transform> Watched = new();
    public readonly List<(Transform Transform, long Version)> Watch = new();

    public void TransformChanged() => Disturbed = true;

    /// <summary>Stops watching, when the cluster wakes.</summary>
    public void Unwatch()
    {
        foreach (var t in Watched)
        {
            if (t.Watcher == this) t.Watcher = null;
        }
        Watched.Clear();
        Watch.Clear();
    }

    /// <summary>The box of every collider of the cluster in the anchor's local axes and units.</summary>
    public Vector3 LocalMin = new(float.MaxValue), LocalMax = new(float.MinValue);

    /// <summary>Layers of its colliders that can pair, and the layers those meet.</summary>
    public int Layers, Meets;

    /// <summary>The anchor's world scale when the cluster formed: a scaled anchor is no rigid move.</summary>
    public Vector3 Scale;

    /// <summary>The anchor's <see cref="Transform.Version"/> at the last step: a change is a move.</summary>
    public long AnchorVersion;

    /// <summary>The anchor's world pose at the last step and at this one, to carry the contacts of the
    /// cluster's pairs.</summary>
    public Vector3 PreviousPosition, NowPosition;
    public Quaternion PreviousRotation, NowRotation;

    /// <summary>The anchor moved since the last step.</summary>
    public bool Moved;

    /// <summary>A member's settings changed (mass, kinematic, constraints, velocity, a move asked for, a collider's
    /// shape): the cluster wakes at the next step.</summary>
    public bool Disturbed;

    /// <summary>Folds a box given by its eight corners in world space, with the anchor's present world-to-local
    /// matrix, into <see cref="LocalMin"/>..<see cref="LocalMax"/>.</summary>
    public void AddWorldBox(Vector3 min, Vector3 max, in Matrix4x4 worldToLocal)
    {
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var local = Vector3.Transform(corner, worldToLocal);
            LocalMin = Vector3.Min(LocalMin, local);
            LocalMax = Vector3.Max(LocalMax, local);
        }
    }

    /// <summary>World box of the local box at the anchor's present pose.</summary>
    public (Vector3 Min, Vector3 Max) WorldBox()
    {
        var m = Anchor.LocalToWorld;
        var c = Vector3.Transform((LocalMin + LocalMax) * 0.5f, m);
        var e = (LocalMax - LocalMin) * 0.5f;
        var ext = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return (c - ext, c + ext);
    }
}
