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

    /// <summary>
    /// <see cref="SetPose"/> for a kinematic body just before the engine steps: the engine's own step puts the
    /// shapes of every moving body where they now are, in one pass over its tree, so the pose is written
    /// straight into the body's data and only the saved contacts are dropped. A kinematic body's world inertia
    /// is zero whatever its orientation. Other bodies take <see cref="SetPose"/>.
    /// </summary>
    public static void SetPoseBeforeStep(this JBody body, Vector3 position, Quaternion rotation)
    {
        if (body.MotionType != Jitter2.Dynamics.MotionType.Kinematic)
        {
            body.SetPose(position, rotation);
            return;
        }
        ref var data = ref body.Data;
        data.Orientation = rotation.ToJ();
        data.Position = position.ToJ();
        if (body.Contacts.Count > 0) body.ClearContactCache();
    }
}
