using System.Numerics;

namespace Platform;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    /// <summary>The collider hit.</summary>
    public Collider Collider { get; internal set; }

    /// <summary>World point of the hit.</summary>
    public Vector3 Point { get; internal set; }

    /// <summary>Unit surface normal at the hit, in world axes.</summary>
    public Vector3 Normal { get; internal set; }

    /// <summary>Distance from the ray's origin, world units.</summary>
    public float Distance { get; internal set; }

    /// <summary>Index of the triangle hit in a <see cref="MeshCollider"/>'s mesh; -1 for other colliders.</summary>
    public int TriangleIndex { get; internal set; }

    /// <summary>The collider's rigid body, or null.</summary>
    public readonly RigidBody? RigidBody => Collider?.state.Attached;

    public readonly Transform Transform => (RigidBody?.SceneObject ?? Collider.SceneObject).Transform;
}
