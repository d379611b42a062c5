/*
 * Registers builders for the explosion's fireball and flash, passes the catalog on to the puff
 * template, and offers two methods that set up a particle system the caller owns. Sparks and Smoke
 * only write settings, so a caller can override them afterwards, as the fireball's smoke child
 * does. Both builders return a new root that is switched off, and every particle system here has
 * PlayOnAwake off, so a copy must be activated and its particles told to play.
 */
using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// The particle effects of the launch site: pad sparks, launch smoke, and the explosion's fireball and
/// flash, which the explosion object copies below itself when it goes off. Flames and sparks are additive,
/// smoke is soft.
/// </summary>
public static class EffectTemplates
{
    public const string Fireball = "Effects/Explosion Fireball";
    public const string Flash = "Effects/Explosion Flash";

    public static void Register(ContentCatalog content)
    {
        // Hands over the builder method itself, not a finished object.
        content.Templates.Add(Fireball, BuildFireball);
        content.Templates.Add(Flash, BuildFlash);
        PuffTemplate.Register(content);
    }

    /// <summary>Sparks showering from the pad while a finished rocket waits.</summary>
    public static void Sparks(ParticleSystem p)
    {
        (p.PlayOnAwake, p.Shape, p.ShapeRadius, p.RateOverTime) = (false, ParticleShape.Sphere, 0.3f, 60f);
        (p.StartLifetime, p.StartSpeed, p.StartSize, p.GravityModifier) = (new FloatRange(0.3f, 0.8f), new FloatRange(2f, 5f), new FloatRange(0.03f, 0.08f), 1f);
        p.StartColor = new Color(1f, 0.8f, 0.35f, 1f);
        p.Material = new Material(ShaderKind.Additive, "Spark") { MainTexture = SpriteTextures.Spark };
        p.SimulationSpace = ParticleSimulationSpace.World;
    }

    /// <summary>Soft grey smoke rolling over the ground; its start size and speed follow the engine.</summary>
    public static void Smoke(ParticleSystem p)
    {
        (p.PlayOnAwake, p.EmissionEnabled, p.Shape, p.ShapeRadius, p.RateOverTime) = (false, false, ParticleShape.Sphere, 1f, 40f);
        (p.StartLifetime, p.StartSpeed, p.StartSize) = (new FloatRange(2f, 4f), 1f, 1f);
        p.StartColor = new Color(0.82f, 0.82f, 0.8f, 0.6f);
        p.ColorOverLifetime = new Gradient([new(Color.White, 0f), new(Color.White, 1f)], [new(0.8f, 0f), new(0f, 1f)]);
        p.SizeOverLifetime = new Curve(new Keyframe(0f, 0.5f), new Keyframe(1f, 2.5f));
        p.Material = new Material(ShaderKind.Transparent, "Smoke") { MainTexture = SpriteTextures.Smoke };
        p.SimulationSpace = ParticleSimulationSpace.World;
        p.MaxParticles = 400;
    }

    private static SceneObject BuildFireball()
    {
        var root = new SceneObject("Explosion Fireball");
        root.AddComponent<ParticleSystem>(p =>
        {
            (p.PlayOnAwake, p.Looping, p.Duration, p.RateOverTime, p.Shape) = (false, false, 0.5f, 0f, ParticleShape.Sphere);
            // With a rate of 0 and no looping, this burst of 60 at time 0 is all the fireball
            // emits.
            p.Bursts = [new ParticleBurst(0f, 60)];
            (p.StartLifetime, p.StartSpeed, p.StartSize) = (new FloatRange(0.6f, 1.4f), new FloatRange(2f, 6f), new FloatRange(1f, 2.5f));
            // Colour and alpha have separate keys: a particle living 1 s is orange at 0.4 s, still
            // 0.9 opaque at 0.5 s, and faded out at 1 s.
            p.ColorOverLifetime = new Gradient(
                [new(new Color(1f, 0.95f, 0.6f), 0f), new(new Color(1f, 0.45f, 0.1f), 0.4f), new(new Color(0.25f, 0.22f, 0.2f), 1f)],
                [new(1f, 0f), new(0.9f, 0.5f), new(0f, 1f)]);
            p.SizeOverLifetime = new Curve(new Keyframe(0f, 0.6f), new Keyframe(1f, 2f));
            p.Material = new Material(ShaderKind.Additive, "Fireball") { MainTexture = SpriteTextures.Flame };
        });
        var smoke = new SceneObject("Explosion Smoke");
        smoke.Transform.SetParent(root.Transform, false);
        smoke.AddComponent<ParticleSystem>(p =>
        {
            // Must come first: it turns emission off and sets rate, speed and size, which the
            // lines below replace.
            Smoke(p);
            (p.Looping, p.Duration, p.EmissionEnabled, p.RateOverTime) = (false, 1f, true, 0f);
            // Starts 0.1 s after the fire; 40 particles stay well under the limit of 400 set by
            // Smoke.
            p.Bursts = [new ParticleBurst(0.1f, 40)];
            p.StartSpeed = new FloatRange(1f, 3f);
            p.StartSize = new FloatRange(1.5f, 3f);
        });
        // Switching off the root also covers the smoke child.
        root.SetActive(false);
        return root;
    }

    private static SceneObject BuildFlash()
    {
        var root = new SceneObject("Explosion Flash");
        root.AddComponent<Light>(l => (l.Kind, l.Color, l.Intensity) = (LightKind.Point, new Color(1f, 0.7f, 0.35f), 4f));
        root.SetActive(false);
        return root;
    }
}
