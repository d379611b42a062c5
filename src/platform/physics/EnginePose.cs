using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Platform;

internal static class EnginePose
{
    /// <summary>Puts an engine body at a world pose. Each of the engine's pose setters refreshes the shapes'
    /// bounds and drops saved contacts, so the orientation is set only when it changes (bodies moved by code
    /// mostly translate); the position is always set, which drops the contacts as a move must.</summary>
    public static void SetPose(this JBody body, Vector3 position, Quaternion rotation)
    {
        var q = rotation.ToJ();
        var o = body.Orientation;
        if (o.X != q.X || o.Y != q.Y || o.Z != q.Z || o.W != q.W) body.Orientation = q;
        body.Position = position.ToJ();
    }
}
