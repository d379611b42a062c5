using System.Numerics;
using Platform;

namespace Demos;

/// <summary>
/// The look of the launch rocket and the reentry capsule, turned on a lathe: a banded first stage with its bell,
/// a slimmer second stage and the payload's nose, about 4.6 km tall at model scale 1 with the bell's exit at the
/// model's origin; a blunt capsule.
/// </summary>
internal static class RocketModel
{
    private static readonly Color Hull = new(0.92f, 0.93f, 0.95f);
    private static readonly Color Band = new(0.15f, 0.17f, 0.22f);
    private static readonly Color Nozzle = new(0.35f, 0.33f, 0.32f);

    /// <summary>The two stages under <paramref name="model"/>, their origins at the model's, with their flames.</summary>
    public static SceneObject[] Stages(Transform model, out SceneObject?[] flames)
    {
        var first = new SceneObject("Stage1");
        first.Transform.SetParent(model, false);
        LaunchKit.Part("Stage1Tank", first.Transform, Hull, V(0f, 0.4f), V(0.36f, 0.4f), V(0.36f, 2.7f), V(0f, 2.7f));
        LaunchKit.Part("Stage1Band", first.Transform, Band, V(0f, 2.4f), V(0.37f, 2.4f), V(0.37f, 2.6f), V(0f, 2.6f));
        LaunchKit.Part("Stage1Bell", first.Transform, Nozzle, V(0.3f, 0f), V(0.2f, 0.25f), V(0.12f, 0.4f), V(0f, 0.4f));
        var second = new SceneObject("Stage2");
        second.Transform.SetParent(model, false);
        LaunchKit.Part("Stage2Tank", second.Transform, Hull, V(0f, 2.7f), V(0.3f, 2.7f), V(0.3f, 3.8f), V(0f, 3.8f));
        LaunchKit.Part("Stage2Band", second.Transform, Band, V(0f, 3.55f), V(0.31f, 3.55f), V(0.31f, 3.7f), V(0f, 3.7f));
        LaunchKit.Part("Payload", model, Hull, V(0f, 3.8f), V(0.3f, 3.8f), V(0.26f, 4.2f), V(0.15f, 4.5f), V(0f, 4.65f));
        flames = [LaunchKit.Flame(first.Transform, 0f, 0.28f, 1.6f), LaunchKit.Flame(second.Transform, 2.7f, 0.2f, 1.0f)];
        return [first, second];
    }

    /// <summary>A capsule whose heat shield faces the model's +z, about 0.5 km across at model scale 1.</summary>
    public static void Capsule(Transform model)
    {
        var shape = LaunchKit.Part("Capsule", model, Hull, V(0f, 0f), V(0.25f, 0.03f), V(0.26f, 0.08f), V(0.12f, 0.45f), V(0f, 0.47f));
        shape.Transform.LocalRotation = Rotations.FromTo(-Vector3.UnitY, Vector3.UnitZ);
        LaunchKit.Part("HeatShield", shape.Transform, new Color(0.45f, 0.28f, 0.18f), V(0f, -0.02f), V(0.255f, 0.02f), V(0.255f, 0.04f), V(0f, 0.04f));
    }

    private static Vector2 V(float r, float y) => new(r, y);
}
