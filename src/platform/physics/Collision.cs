using System.Numerics;

namespace Platform;

/// <summary>
/// One side's view of a contact between two solid colliders, handed to <see cref="Component.OnCollisionEnter"/>,
/// <see cref="Component.OnCollisionStay"/> and <see cref="Component.OnCollisionExit"/>. "This" is the receiving
/// side, "other" the far side. The world reuses the object for the pair's later events.
/// </summary>
public sealed class Collision
{
    internal readonly List<ContactPoint> contacts = new(4);

    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The other collider's rigid body (the member part of a compound that was touched), or null.</summary>
    public RigidBody? RigidBody { get; internal set; }

    /// <summary>The other body's object, or the other collider's object when it has no body.</summary>
    public SceneObject SceneObject => RigidBody?.SceneObject ?? Collider.SceneObject;

    public Transform Transform => SceneObject.Transform;

    /// <summary>Our collider that touched.</summary>
    public Collider ThisCollider { get; internal set; } = null!;

    /// <summary>Our member part that was hit (the body our collider belongs to), or null for a fixed collider.</summary>
    public RigidBody? ThisBody { get; internal set; }

    /// <summary>Velocity of the other side minus ours at the contact, just before the step, units per second.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>Contact points of the step, normals pointing from the other collider towards ours. Empty on exit.</summary>
    public IReadOnlyList<ContactPoint> Contacts => contacts;

    public int ContactCount => contacts.Count;

    public ContactPoint GetContact(int index) => contacts[index];
}

/// <summary>A point where two colliders touch, in world units.</summary>
/// <param name="Point">World position of the contact.</param>
/// <param name="Normal">Unit normal from the other collider towards this one.</param>
/// <param name="Separation">Distance between the surfaces along the normal; negative while they overlap.</param>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation);
