using System.Numerics;
using Platform;

namespace Demos;

/// <summary>
/// The cone that shows a planned thrust behind a ship's model: it stretches along its own z axis, which the scene
/// turns onto the thrust axis, and grows backwards from the model. Shared by the planning ships.
/// </summary>
internal static class ThrustCone
{
    /// <summary>Cone length per unit of planned thrust.</summary>
    public const float thrustScale = 3f;

    /// <summary>Scales <paramref name="cone"/> to <paramref name="size"/> from its start scale, and moves it back along <paramref name="axisN"/>.</summary>
    public static void Show(SceneObject? cone, Vector3 coneScale, Vector3 axisN, float size)
    {
        if (cone is null) return;
        cone.Transform.LocalScale = new Vector3(coneScale.X, coneScale.Y, coneScale.Z * size * thrustScale);
        cone.Transform.LocalPosition = axisN * (size * thrustScale * -0.5f);
    }

    /// <summary><paramref name="v"/> normalised, or zero below a length of 1e-5.</summary>
    public static Vector3 Unit(Vector3 v) => v.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(v);
}
