using System.Numerics;

namespace Platform.Tests.Physics;

/// <summary>Small builders shared by the physics tests.</summary>
internal static class PhysicsTestScene
{
    public static RigidBody Box(string name, Vector3 position, Vector3 size, float mass = 1f)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>(c => c.Size = size);
        return o.AddComponent<RigidBody>(b => b.Mass = mass);
    }

    /// <summary>A craft's part: a unit box with a kinematic body, a child of <paramref name="root"/> at <paramref name="local"/>.</summary>
    public static Transform CraftPart(string name, Transform root, Vector3 local)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(root, keepWorldPose: false);
        o.Transform.LocalPosition = local;
        o.AddComponent<BoxCollider>(c => c.Size = Vector3.One);
        o.AddComponent<RigidBody>(b => b.IsKinematic = true);
        return o.Transform;
    }

    /// <summary>A large fixed box whose top face is at height 0.</summary>
    public static BoxCollider Ground()
    {
        var o = new SceneObject("Ground");
        o.Transform.Position = new Vector3(0f, -5f, 0f);
        return o.AddComponent<BoxCollider>(c => c.Size = new Vector3(400f, 10f, 400f));
    }

    /// <summary>Parts stacked along +y from <paramref name="baseY"/>, each joined to the one above.</summary>
    public static RigidBody[] Stack(int count, float baseY, float partHeight = 1f, float mass = 10f)
    {
        var parts = new RigidBody[count];
        for (int i = 0; i < count; i++)
        {
            parts[i] = Box("Part" + i, new Vector3(0f, baseY + (i + 0.5f) * partHeight, 0f), new Vector3(1f, partHeight, 1f), mass);
            parts[i].Drag = 0.1f;
            parts[i].AngularDrag = 0.1f;
        }
        for (int i = 0; i + 1 < count; i++)
        {
            var below = parts[i];
            var above = parts[i + 1];
            below.SceneObject.AddComponent<FixedJoint>(j =>
            {
                j.ConnectedBody = above;
                j.EnablePreprocessing = false;
            });
        }
        return parts;
    }

    public static Vector3 Momentum(params RigidBody[] bodies)
    {
        var p = Vector3.Zero;
        foreach (var b in bodies) p += b.Mass * b.Velocity;
        return p;
    }
}
