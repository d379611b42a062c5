using Jitter2.Dynamics;

namespace Platform;

/// <summary>Run-time bookkeeping of a registered <see cref="Collider"/>, owned by the <see cref="PhysicsWorld"/>.</summary>
internal sealed class ColliderState
{
    public bool Registered;

    /// <summary>Registration order: the key of contact pairs and of the order in which events go out.</summary>
    public int Id;

    /// <summary>The body it moves with; null for a fixed collider.</summary>
    public RigidBody? Attached;

    /// <summary>The engine body that carries its shapes: its group's, or its own static body.</summary>
    public Jitter2.Dynamics.RigidBody? Host;

    /// <summary>True when <see cref="Host"/> belongs to this collider alone (a fixed collider).</summary>
    public bool OwnsHost;

    public readonly List<ShapeInfo> Shapes = new();

    /// <summary>The transform version when the host was last placed, for fixed colliders.</summary>
    public long PoseVersion = -1;

    /// <summary>Set when the collider moved or was rebuilt in this step: its overlaps are tested again.</summary>
    public bool Moved = true;

    /// <summary>Set when the collider moved in this step as one with everything it could reach: its pairs keep
    /// their state and their contacts move with it, untested.</summary>
    public bool Drifted;

    /// <summary>The reach pass's view of a fixed collider that can pair; made at its first step.</summary>
    public ReachEntry? Reach;

    /// <summary>The step in which this collider's own overlap test ran: a pair of two moving colliders is
    /// tested from the side that comes first, not again from the other.</summary>
    public long SweptStep = -1;

    public bool ShapeDirty = true;

    /// <summary>The object's world scale when the shapes of a fixed collider were built.</summary>
    public System.Numerics.Vector3 BuiltScale;

    public MotionType HostMotion => Host?.MotionType ?? MotionType.Static;
}
