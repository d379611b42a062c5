using System.Numerics;

namespace Platform;

/// <summary>
/// Position, rotation and scale of a <see cref="SceneObject"/> relative to its parent, with ordered
/// children and cached world values. Axes are left-handed, y up, z forward; the matrices are
/// System.Numerics row-vector matrices (point * matrix).
/// </summary>
public sealed partial class Transform
{
    private static long versionCounter;

    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // Cached world values, computed on read. They are valid while the local values are unchanged (!dirty) and
    // the parent's world values are the ones they were computed from (parentVersion == Parent.version). A change
    // marks only its own transform: moving a root with a large subtree costs the same as moving a leaf, and each
    // read checks the chain of ancestors (a few hops, whose values are hot in the cache) instead.
    private bool dirty = true;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3 worldScale = Vector3.One;
    private long version;
    private long parentVersion;

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
        version = Interlocked.Increment(ref versionCounter);
    }

    public SceneObject SceneObject { get; }

    public string Name => SceneObject.Name;

    public Transform? Parent { get; private set; }

    /// <summary>The topmost ancestor, or this transform.</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    public int ChildCount => children.Count;

    public IReadOnlyList<Transform> Children => children;

    internal List<Transform> ChildList => children;

    public Transform GetChild(int index) => children[index];

    /// <summary>Changes whenever this transform's world pose may have changed (its own or an ancestor's).</summary>
    public long Version
    {
        get
        {
            Refresh();
            return version;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation relative to the parent; an unset (zero) value reads as the identity.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value.OrIdentity();
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local Euler angles in degrees (z, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => localRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get
        {
            Refresh();
            return localToWorld.Translation;
        }
        set
        {
            LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
        }
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set
        {
            var v = Quaternion.Normalize(value.OrIdentity());
            LocalRotation = Parent is null ? v : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * v);
        }
    }

    /// <summary>World Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The world scale, ignoring any skew from rotated, non-uniformly scaled parents.</summary>
    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return worldScale;
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorld"/> (the identity for a singular one), kept until the world
    /// values change: setting several children's world poses in a frame inverts the parent once.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            Refresh();
            if (inverseVersion != version)
            {
                worldToLocal = Matrix4x4.Invert(localToWorld, out var inv) ? inv : Matrix4x4.Identity;
                inverseVersion = version;
            }
            return worldToLocal;
        }
    }

    private Matrix4x4 worldToLocal = Matrix4x4.Identity;
    private long inverseVersion;

    /// <summary>World +z.</summary>
    public Vector3 Forward
    {
        get => Rotation.Rotate(Vector3.UnitZ);
        set => Rotation = Rotations.LookRotation(value);
    }

    /// <summary>World +y.</summary>
    public Vector3 Up
    {
        get => Rotation.Rotate(Vector3.UnitY);
        set => Rotation = Rotations.FromTo(Vector3.UnitY, value);
    }

    /// <summary>World +x.</summary>
    public Vector3 Right
    {
        get => Rotation.Rotate(Vector3.UnitX);
        set => Rotation = Rotations.FromTo(Vector3.UnitX, value);
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        localRotation = rotation.OrIdentity();
        MarkDirty();
    }

    private void MarkDirty()
    {
        dirty = true;
        LocalVersion++;
        Watcher?.TransformChanged();
    }

    /// <summary>At most one watcher, told of every change that <see cref="LocalVersion"/> counts.</summary>
    internal ITransformWatcher? Watcher;

    /// <summary>Counts changes of this transform's own local values and parent, not of its ancestors': objects
    /// below one whose world pose changed while their own counts stayed as they were moved with it as one.</summary>
    internal long LocalVersion { get; private set; }

    private void Refresh()
    {
        var p = Parent;
        if (p is null)
        {
            if (dirty) Recompute(null);
            return;
        }
        p.Refresh();
        if (dirty || parentVersion != p.version) Recompute(p);
    }

    /// <summary>World values from the local ones and the parent's, which are up to date.</summary>
    private void Recompute(Transform? p)
    {
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
                    Matrix4x4.CreateTranslation(localPosition);
        if (p is null)
        {
            localToWorld = local;
            worldRotation = localRotation;
            worldScale = localScale;
        }
        else
        {
            localToWorld = local * p.localToWorld;
            worldRotation = Quaternion.Normalize(p.worldRotation * localRotation);
            worldScale = p.worldScale * localScale;
            parentVersion = p.version;
        }
        // Main thread only, like every pose change: a plain increment, not an atomic one, in this hot path.
        version = ++versionCounter;
        dirty = false;
    }
}
