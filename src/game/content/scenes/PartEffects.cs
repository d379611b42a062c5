using Platform;

namespace Game;

/// <summary>
/// The looks of the effects a part template carries, given when the part is dressed: an additive flame cone
/// and soft white exhaust smoke pointing down from the nozzle, a faint vapour round the nose on the pad and a
/// white vapour burst for the sound barrier. Only the looks: when they play, and the flame's lifetime and
/// speed with the throttle, stay with the part's code. Materials are shared by every part.
/// </summary>
public static class PartEffects
{
    private static Material? flame, smoke, vapour;

    private static Material Flame => flame ??= new Material(ShaderKind.Additive, "Exhaust Flame") { MainTexture = SpriteTextures.Flame };

    // Additive: the engine's smoke gradient runs from white to black over a particle's life, and black adds nothing.
    private static Material Smoke => smoke ??= new Material(ShaderKind.Additive, "Exhaust Smoke") { MainTexture = SpriteTextures.Smoke };

    private static Material Vapour => vapour ??= new Material(ShaderKind.Transparent, "Vapour") { MainTexture = SpriteTextures.Smoke };

    /// <summary>Styles the effect children of a freshly built part template.</summary>
    public static void Style(SceneObject root)
    {
        foreach (var t in root.Transform.Children)
        {
            var o = t.SceneObject;
            if (o.GetComponent<ParticleSystem>() is not { } p) continue;
            if (o.Tag == Tags.EngineParticleEffect) StyleFlame(o, p);
            else if (o.Name == "Smoke") StyleSmoke(o, p);
            else if (o.Name == "Gas Effect") StyleVapour(p, 0.28f, 0.6f);
            else if (o.Name == "Sound Barrier Effect") StyleVapour(p, 0.55f, 3f);
        }
    }

    private static void StyleFlame(SceneObject o, ParticleSystem p)
    {
        // Cones emit along +z: point it down, out of the nozzle.
        o.Transform.LocalRotation = Rotations.LookRotation(-System.Numerics.Vector3.UnitY, System.Numerics.Vector3.UnitZ);
        (p.Shape, p.ShapeRadius, p.ShapeAngle, p.RateOverTime, p.MaxParticles) = (ParticleShape.Cone, 0.3f, 5f, 70f, 300);
        (p.StartSpeed, p.StartSize) = (new FloatRange(3.5f, 5f), new FloatRange(2.4f, 3.2f));
        p.StartColor = new Color(1f, 0.86f, 0.55f, 1f);
        p.ColorOverLifetime = new Gradient(
            [new(new Color(1f, 0.97f, 0.85f), 0f), new(new Color(1f, 0.6f, 0.2f), 0.25f), new(new Color(0.9f, 0.3f, 0.1f), 1f)],
            [new(1f, 0f), new(0.5f, 0.3f), new(0f, 0.7f)]);
        p.SizeOverLifetime = new Curve(new Keyframe(0f, 0.8f), new Keyframe(0.3f, 1f), new Keyframe(1f, 0.3f));
        p.Material = Flame;
    }

    private static void StyleSmoke(SceneObject o, ParticleSystem p)
    {
        o.Transform.LocalRotation = Rotations.LookRotation(-System.Numerics.Vector3.UnitY, System.Numerics.Vector3.UnitZ);
        (p.Shape, p.ShapeRadius, p.ShapeAngle, p.RateOverTime, p.MaxParticles) = (ParticleShape.Cone, 0.4f, 12f, 24f, 200);
        (p.StartLifetime, p.StartSpeed, p.StartSize) = (new FloatRange(1.5f, 2.5f), new FloatRange(3f, 5f), new FloatRange(1.5f, 2.2f));
        p.StartColor = new Color(1f, 1f, 1f, 0.5f);
        // Its colour over a particle's life is the engine's own.
        p.SizeOverLifetime = new Curve(new Keyframe(0f, 0.6f), new Keyframe(1f, 3f));
        p.SimulationSpace = ParticleSimulationSpace.World;
        p.Material = Smoke;
    }

    private static void StyleVapour(ParticleSystem p, float alpha, float speed)
    {
        (p.Shape, p.ShapeRadius, p.RateOverTime, p.MaxParticles) = (ParticleShape.Sphere, 0.8f, 14f, 80);
        (p.StartLifetime, p.StartSpeed, p.StartSize) = (new FloatRange(0.8f, 1.6f), new FloatRange(speed * 0.5f, speed), new FloatRange(0.8f, 1.6f));
        p.StartColor = new Color(1f, 1f, 1f, alpha);
        p.ColorOverLifetime = new Gradient([new(Color.White, 0f), new(Color.White, 1f)], [new(0f, 0f), new(1f, 0.2f), new(0f, 1f)]);
        p.SizeOverLifetime = new Curve(new Keyframe(0f, 0.7f), new Keyframe(1f, 1.8f));
        p.SimulationSpace = ParticleSimulationSpace.World;
        p.Material = Vapour;
    }
}
