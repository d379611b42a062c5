using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// One-line builders for the parts every demonstration needs, so that a scene function reads as an example of
/// the library: the engine, stars, planets, ships, trails and orbit lines (this file and its partials), the camera,
/// the title and key panel and the time text. Each makes objects in the current creation target; main thread only.
/// Lengths are scene units, masses the engine's designer units.
/// </summary>
public static partial class Kit
{
    /// <summary>The engine on an object named "Orbivant" (the name the library's components search for).</summary>
    public static Orbivant Engine(Action<Orbivant>? configure = null) =>
        new SceneObject("Orbivant").AddComponent<Orbivant>(configure ?? (_ => { }));

    /// <summary>A glowing star of <paramref name="mass"/> and radius <paramref name="radius"/>, with the scene's light.</summary>
    public static NBody Star(string name, float mass, Vector3 position, float radius = 1f, Color? color = null)
    {
        var c = color ?? new Color(1f, 0.85f, 0.45f);
        var o = Sphere(name, position, radius, StarSurface(c));
        o.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Range = 10_000f;
            l.Color = c;
        });
        return o.AddComponent<NBody>(n =>
        {
            n.mass = mass;
            n.size = radius;
            n.automaticParticleCapture = false;
        });
    }

    /// <summary>A distant white light from over the viewer's shoulder, for scenes without a star; one a scene, so a
    /// second call returns the first light.</summary>
    public static Light Sunlight()
    {
        if (SceneObject.Find("Sunlight")?.GetComponent<Light>() is { } existing) return existing;
        var o = new SceneObject("Sunlight");
        o.Transform.Rotation = Rotations.LookRotation(new Vector3(0.4f, -0.5f, 1f), Vector3.UnitY);
        return o.AddComponent<Light>(l => (l.Kind, l.Intensity) = (LightKind.Directional, 1.1f));
    }

    /// <summary>A planet (or any massive round body) with its designer initial velocity.</summary>
    public static NBody Planet(string name, float mass, Vector3 position, Vector3 velocity = default, float radius = 0.5f,
        Color? color = null, Transform? parent = null)
    {
        var o = Sphere(name, position, radius, Surface(color ?? new Color(0.35f, 0.6f, 1f)));
        if (parent is not null) o.Transform.SetParent(parent, true);
        return o.AddComponent<NBody>(n =>
        {
            n.mass = mass;
            n.vel = velocity;
            n.size = radius;
            n.automaticParticleCapture = false;
        });
    }

    /// <summary>A massless craft: a small bright sphere that shows where it is at any zoom.</summary>
    public static NBody Ship(string name, Vector3 position, Vector3 velocity = default, float size = 0.2f, Color? color = null)
    {
        var ship = Planet(name, 0f, position, velocity, size, color ?? Widgets.Accent);
        ship.Transform.Find("Model")?.SceneObject.AddComponent<MinPixelSize>();
        return ship;
    }

    /// <summary>An object at <paramref name="position"/> drawing the unit sphere scaled to <paramref name="radius"/>.</summary>
    public static SceneObject Sphere(string name, Vector3 position, float radius, Material material)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var model = new SceneObject("Model");
        model.Transform.SetParent(o.Transform, false);
        model.Transform.LocalScale = new Vector3(radius);
        model.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = SphereMesh.Unit;
            r.Material = material;
        });
        return o;
    }

    /// <summary>A lit surface with a soft highlight.</summary>
    public static Material Surface(Color color)
    {
        var m = new Material(ShaderKind.Lit, "surface") { Color = color };
        m.SetFloat("_Glossiness", 0.35f);
        return m;
    }

    /// <summary>A star's surface: its own light at the full colour on top of the shading, so that it burns brighter
    /// than its colour, towards white, as a star should; markers use <see cref="Glow"/>, which keeps the hue.</summary>
    public static Material StarSurface(Color color)
    {
        var m = new Material(ShaderKind.Lit, "star") { Color = color };
        m.SetColor("_EmissionColor", color);
        return m;
    }

    /// <summary>Share of a glowing surface's colour that is its own light; the rest is shaded, so a sphere still looks round.</summary>
    public const float GlowEmission = 0.85f;

    /// <summary>
    /// A self-lit surface for markers that keeps its hue under any light: it gives off
    /// <see cref="GlowEmission"/> of the colour and shades the rest, matte, so that a fully lit side comes to the
    /// colour itself instead of saturating towards white.
    /// </summary>
    public static Material Glow(Color color)
    {
        float shaded = 1f - GlowEmission;
        var m = new Material(ShaderKind.Lit, "glow") { Color = new Color(color.R * shaded, color.G * shaded, color.B * shaded, color.A) };
        m.SetColor("_EmissionColor", new Color(color.R * GlowEmission, color.G * GlowEmission, color.B * GlowEmission, color.A));
        m.SetFloat("_Glossiness", 0f);
        return m;
    }
}
