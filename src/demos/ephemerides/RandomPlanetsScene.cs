/*
 * Builds a fixed star of mass 100 and leaves the making of its planets to a RandomPlanets
 * component, which receives the ranges to draw from and two templates to copy. The templates are
 * massless bodies moved by Kepler's equation, with a predictor for their path. RegisterTemplates
 * must have run before Build, which loads both by key.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>Twenty random ellipses of different size and tilt about a fixed star, copied from two on-rails templates.</summary>
public static class RandomPlanetsScene
{
    public const string Name = "random-planets";

    public const string RockTemplate = "demos/ephemerides/random-rock";
    public const string IceTemplate = "demos/ephemerides/random-ice";

    public static void Build()
    {
        Kit.Engine(ov => ov.evolveAtStart = false);
        var star = Kit.Star("Star", 100f, Vector3.Zero, 1.5f);
        // Keeps the star in place as the common centre of the ellipses.
        star.SceneObject.AddComponent<FixedObject>();
        var rt = Runtime.Require();
        star.SceneObject.AddComponent<RandomPlanets>(r =>
        {
            // The count is also written out in the panel text below and in the catalog's
            // description of this scene.
            r.numPlanets = 20;
            (r.scale_min, r.scale_max) = (0.25f, 0.6f);
            (r.a_min, r.a_max) = (5f, 20f);
            // The exclamation marks only silence the compiler: an unregistered key would still put
            // a null in this array.
            r.planetTemplates = [rt.LoadTemplate(RockTemplate)!, rt.LoadTemplate(IceTemplate)!];
        });
        Kit.Camera(60f);
        Kit.Panel("Random planets", "Twenty random ellipses about a star of mass 100, with periods of about 7 to 65 s.",
            KeyBinding.Arrows, KeyBinding.Zoom, KeyBinding.TimeKeys);
        Kit.TimeText();
    }

    public static void RegisterTemplates(TemplateCatalog templates)
    {
        templates.Add(RockTemplate, () => Planet("Rock", new Color(0.85f, 0.6f, 0.4f)));
        templates.Add(IceTemplate, () => Planet("Ice", new Color(0.6f, 0.85f, 1f)));
    }

    /// <summary>A massless body on rails with its predicted orbit; the orbit's elements are drawn when copied.</summary>
    private static SceneObject Planet(string name, Color color)
    {
        // Zero mass keeps the planets from pulling on the star or on one another.
        var body = Kit.Planet(name, 0f, Vector3.Zero, radius: 0.4f, color: color);
        body.SceneObject.AddComponent<OrbitUniversal>(u => u.evolveMode = OrbitUniversal.EvolveMode.KEPLERS_EQN);
        Kit.Predictor(body, color: color.WithAlpha(0.5f));
        return body.SceneObject;
    }
}
