namespace Platform;

public sealed partial class PhysicsWorld
{
    /// <summary>Registered rigid bodies (enabled, on active objects). Main thread.</summary>
    public int BodyCount => bodies.Count;

    /// <summary>Registered colliders (enabled, on active objects). Main thread.</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Registered fixed joints. Main thread.</summary>
    public int JointCount => joints.Count;
}
