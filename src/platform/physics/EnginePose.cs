using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Platform;

internal static class EnginePose
{
    /// <summary>Puts an engine body at a world pose. Each of the engine's pose setters puts the body's shapes in
    /// its tree again (a search of every box they overlap), updates the world inertia and drops saved contacts,
    /// all from the pose it finds; so the orientation is written straight into the body's data and the position
    /// setter then does that work once, for both.</summary>
    public static void SetPose(this JBody body, Vector3 position, Quaternion rotation)
    {
        body.Data.Orientation = rotation.ToJ();
        body.Position = position.ToJ();
    }
}
