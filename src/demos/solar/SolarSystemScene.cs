using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// The sun with the nine planets, two comets and fifty asteroids laid out from the built-in element tables for the
/// epoch 2016, all on rails, so that a typed date moves every body there at once. One AU is ten scene units and
/// a year ten seconds.
/// </summary>
public static partial class SolarSystemScene
{
    public const string Name = "solar-system";

    /// <summary>Epoch of physics time 0, decimal years.</summary>
    public const float Epoch = 2016f;

    public static void Build()
    {
        Kit.Engine(ov =>
        {
            ov.units = GravityScaler.Units.SOLAR;
            (ov.lengthScale, ov.timeScale) = (10f, 10f);
        });
        var sun = Kit.Star("Sun", SolarSystem.mass_sun, Vector3.Zero, 2f);
        sun.SceneObject.AddComponent<FixedObject>();
        var rt = Runtime.Require();
        var system = sun.SceneObject.AddComponent<SolarSystem>(s =>
        {
            (s._epochTime, s._planetScale) = (Epoch, 0.5f);
            s.planetTemplate = rt.LoadTemplate(PlanetTemplate);
            s.cometTemplate = rt.LoadTemplate(CometTemplate);
            s.asteroidTemplate = rt.LoadTemplate(AsteroidTemplate);
        });
        sun.SceneObject.AddComponent<SolarSystemPopulator>(p =>
        {
            (p.planets, p.comets, p.asteroids) = (9, ["1P/Halley", "2P/Encke"], 50);
            (p.planetLabelColors, p.cometLabelColor) = (PlanetColors, CometColor);
        });

        Kit.Camera(75f);
        DateControls(system);
        Kit.Panel("Solar system", "Planets, Halley, Encke and 50 asteroids from the element tables, on rails; a date moves them all.",
            KeyBinding.Arrows, KeyBinding.Zoom, KeyBinding.TimeKeys);
        Kit.TimeText();
    }
}
