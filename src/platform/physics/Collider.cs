using System.Numerics;

namespace Platform;

/// <summary>
/// A solid shape or a trigger volume on an object. It belongs to the nearest <see cref="RigidBody"/> on its
/// object or an ancestor; with none it is a fixed collider that follows its transform each physics step.
/// Solid colliders block each other and report collisions; a trigger (<see cref="IsTrigger"/>) never blocks
/// and reports enter, stay and exit. Main thread.
/// </summary>
public abstract partial class Collider : Component
{
    private bool isTrigger;

    /// <summary>True for a trigger volume: it reports overlaps and never blocks anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            MarkShapeChanged();
        }
    }

    /// <summary>The rigid body this collider moves with, or null for a fixed collider.</summary>
    public RigidBody? AttachedRigidBody
    {
        get
        {
            if (state.Registered)
            {
                Runtime.Physics.Prepare(placeUnpaired: false);
                return state.Attached;
            }
            return GetComponentInParent<RigidBody>() is { IsDestroyed: false } b ? b : null;
        }
    }

    /// <summary>The world-space box around the collider at its present pose.</summary>
    public Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    /// <summary>The box around the shape in the object's own axes and units (before its scale).</summary>
    public abstract Bounds LocalBounds { get; }

    [NotCopied]
    internal ColliderState state = new();

    /// <summary>Appends the physics shapes of this collider, with <paramref name="toBody"/> taking the object's
    /// local coordinates to the frame of the body that carries them.</summary>
    internal abstract void BuildShapes(in Matrix4x4 toBody, bool wrap, List<ShapeInfo> into);

    /// <summary>Shape settings changed: the shapes are built again before the next step or query.</summary>
    protected void MarkShapeChanged()
    {
        if (state.Registered) Runtime.Physics.OnColliderChanged(this);
    }

    internal override void PlatformEnable()
    {
        if (!SceneObject.IsTemplate) Runtime.Physics.Register(this);
    }

    internal override void PlatformDisable()
    {
        if (state.Registered) Runtime.Physics.Unregister(this);
    }

    internal override void PlatformCloned() => state = new ColliderState();
}
