using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// A ship on rails on an ellipse about the planet (periapsis 20, apoapsis 114) meets the moon near its apoapsis.
/// While it is inside the moon's sphere of influence its orbit and its drawn orbit are about the moon, outside about
/// the planet: the sphere-of-influence tracker tells the ship's stock listener, which re-centres both from the ship's
/// state at the crossing. The pass bends the orbit; the ship leaves on a new ellipse about the planet.
/// </summary>
public static class SoiSwitchScene
{
    public const string Name = "soi-switch";

    /// <summary>Apses of the ship's ellipse about the planet, physics units.</summary>
    public const double Periapsis = 20, Apoapsis = 114;

    /// <summary>
    /// Where the moon starts, degrees: it arrives at 0 degrees, the ship's apoapsis direction, when the ship does, after
    /// half the ship's period (pi * sqrt(a^3 / 1000)) at the moon's rate sqrt(1012.3 / 100^3).
    /// </summary>
    public static double MoonStartPhase
    {
        get
        {
            double a = (Periapsis + Apoapsis) / 2;
            double halfPeriod = Math.PI * Math.Sqrt(a * a * a / 1000.0);
            double rate = Math.Sqrt(1012.3 / Math.Pow(LunarKit.MoonDistance, 3));
            return 360.0 - halfPeriod * rate * Mathd.Rad2Deg;
        }
    }

    public static void Build()
    {
        XferKit.Engine();
        LunarKit.Camera(45f, 0f, 200f);
        var planet = LunarKit.Planet();
        var moon = LunarKit.Moon(planet, phase: MoonStartPhase);
        LunarKit.Soi(planet, moon);
        double ecc = (Apoapsis - Periapsis) / (Apoapsis + Periapsis);
        var ship = Kit.Ship("Spaceship", System.Numerics.Vector3.Zero, size: 2.4f);
        ship.SceneObject.AddComponent<OrbitUniversal>(u =>
        {
            u.centerNbody = planet;
            (u.p_inspector, u.eccentricity, u.omega_lc, u.phase) = (Periapsis * (1 + ecc), ecc, 180, 0);
            u.evolveMode = OrbitUniversal.EvolveMode.KEPLERS_EQN;
        });
        ship.SceneObject.AddComponent<KeplerSequence>();
        Kit.Trail(ship, LunarKit.EscapeColor, seconds: 12f, width: 0.6f);
        var predictor = Kit.Predictor(ship, planet.SceneObject, Widgets.Accent.WithAlpha(0.7f), 0.3f);
        // The pass about the moon is a hyperbola: drawn out to a little beyond the sphere (radius about 17).
        predictor.hyperDisplayRadius = 25f;
        ship.SceneObject.AddComponent<OrbitUniversalSOIChange>(c => c.orbitPredictor = predictor);
        new SceneObject("PatchedConicSOI").AddComponent<PatchedConicSOI>(p =>
            (p.body1, p.body2, p.spaceship, p.conicChange) = (planet, moon, ship, ship.SceneObject));
        new SceneObject("SpaceToPause").AddComponent<SpaceToPause>();
        var note = Kit.StatusText("Instructions", 0f);
        note.Content = "Blue circle: the moon's sphere of influence. Inside it the ship's orbit is drawn about the moon. Orange: its path.";
        Kit.TimeText(initialZoomKey: 3);
        Kit.Panel("Sphere of influence", "A ship on rails passes the moon: its orbit is re-centred on whichever body rules it.",
            KeyBinding.Pause, KeyBinding.TimeKeys);
    }
}
