using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

public static partial class SolarSystemScene
{
    public const string PlanetTemplate = "demos/solar/planet";
    public const string CometTemplate = "demos/solar/comet";
    public const string AsteroidTemplate = "demos/solar/asteroid";

    /// <summary>The comets' colour, for the body, its orbit line and its label.</summary>
    private static readonly Color CometColor = new(0.7f, 0.95f, 0.9f);

    /// <summary>Mercury to Pluto, in table order.</summary>
    private static readonly Color[] PlanetColors =
    [
        new(0.7f, 0.65f, 0.6f), new(0.95f, 0.8f, 0.5f), new(0.35f, 0.6f, 1f), new(0.95f, 0.45f, 0.3f), new(0.9f, 0.7f, 0.5f),
        new(0.95f, 0.85f, 0.6f), new(0.6f, 0.9f, 0.95f), new(0.4f, 0.55f, 1f), new(0.75f, 0.7f, 0.65f),
    ];

    public static void RegisterTemplates(TemplateCatalog templates)
    {
        templates.Add(PlanetTemplate, () => Universal("Planet", new Color(0.8f, 0.85f, 0.95f)));
        templates.Add(CometTemplate, () => Universal("Comet", CometColor));
        templates.Add(AsteroidTemplate, () =>
        {
            // The solar system sizes the model from the record's radius; the holder between body and model
            // exaggerates the rocks three times so that the belt shows at the scene's scale.
            var body = new SceneObject("Asteroid");
            var holder = Kit.Sphere("Holder", Vector3.Zero, 1f, Kit.Glow(new Color(0.62f, 0.52f, 0.4f)));
            holder.Transform.SetParent(body.Transform, false);
            holder.Transform.LocalScale = new Vector3(3f);
            body.AddComponent<NBody>(n => n.automaticParticleCapture = false);
            body.AddComponent<OrbitEllipse>(e => e.evolveMode = OrbitEllipse.evolveType.KEPLERS_EQN);
            body.AddComponent<SolarBody>();
            return body;
        });
    }

    /// <summary>
    /// A body on a universal orbit on rails (its centre is the parent it is copied under) with the line of its
    /// orbit; the solar system scales its model by the record's radius.
    /// </summary>
    private static SceneObject Universal(string name, Color color)
    {
        var body = Kit.Planet(name, 0f, Vector3.Zero, radius: 0.3f, color: color);
        body.SceneObject.AddComponent<OrbitUniversal>(u => u.evolveMode = OrbitUniversal.EvolveMode.KEPLERS_EQN);
        body.SceneObject.AddComponent<SolarBody>();
        var line = new SceneObject("OrbitRenderer");
        line.Transform.SetParent(body.Transform, false);
        line.AddComponent<Polyline>(l => (l.Loop, l.WidthMultiplier, l.Material) = (false, 0.04f, Kit.LineMaterial(color.WithAlpha(0.45f))));
        line.AddComponent<OrbitRenderer>(r => r.numPoints = 200);
        return body.SceneObject;
    }
}
