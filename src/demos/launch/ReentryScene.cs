/*
 * Assembles the reentry demo in one call to Build. The capsule object carries the body, impact and
 * drag components, while its visible model and its engine hang below it as separate children. The
 * displays and cameras are made from those parts first, then handed to ReentryUI, which drives
 * them each frame.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// A capsule from a 200 km orbit, a little slow for it, down through the air to the ground in km and world
/// seconds, turned into its direction of flight; the orbit display goes off below 50 km.
/// </summary>
public static class ReentryScene
{
    public const string Name = "reentry";

    public static void Build()
    {
        var earth = LaunchKit.Earth();
        LaunchKit.Engine(null, evolveAtStart: true);
        // 6571 km from the Earth's centre is the 6371 km mean radius plus 200 km of altitude.
        var start = new Vector3(6571f, 0f, 0f);
        var o = new SceneObject("Capsule");
        o.Transform.Position = start;
        // At 27,720 km/h, or 7.7 km/s, the capsule flies about 1 % below the circular speed of
        // roughly 7.79 km/s here, so its path dips into the air.
        var capsule = o.AddComponent<NBody>(n => (n.initialPos, n.vel, n.automaticParticleCapture) = (start, new Vector3(0f, 27_720f, 0f), false));
        var impact = o.AddComponent<EarthImpact>();
        var air = o.AddComponent<EarthAtmosphere>(a =>
            (a.earth, a.inertialMassKg, a.crossSectionalArea, a.coeefDrag, a.impactTrigger) = (earth, 5000, 12, 1.3, impact));
        // Kept apart from the body's object so that ReentryAttitude can turn it, and ReentryUI
        // scale it, without affecting the engine object.
        var model = new SceneObject("CapsuleModel");
        model.Transform.SetParent(o.Transform, false);
        model.AddComponent<ReentryAttitude>(r => r.nbody = capsule);
        RocketModel.Capsule(model.Transform);
        var retro = new SceneObject("RetroEngine");
        retro.Transform.SetParent(o.Transform, false);
        // Empty mass plus fuel, 4,500 + 500, matches the 5,000 kg given to the drag model.
        var engine = retro.AddComponent<OneStageEngine>(e => (e.massEmpty, e.massFuel, e.burnRate, e.thrust) = (4_500, 500, 10, 20_000));
        LaunchKit.Trajectory(capsule);
        var hud = LaunchKit.OrbitDisplay(capsule, earth, active: true);
        var (earthView, shipView) = LaunchKit.Views(capsule);
        var info = LaunchKit.Hud(capsule, earth, air, engine, null, throttle: true);
        var ui = new SceneObject("ReentryUI");
        // Must share the object with ReentryUI, whose Start finds it by GetComponent.
        ui.AddComponent<LineScaler>(l => l.zoomSlope = LaunchKit.UiLineSlope);
        ui.AddComponent<ReentryUI>(u =>
        {
            (u.mainCameraBoom, u.shipCameraBoom, u.shipModel, u.ship, u.orbitHUD) = (earthView, shipView, model, o, hud);
            (u.atmosphere, u.shipInfo, u.orbitPredictorOn) = (air, info, true);
        });
        Kit.TimeText(5, KeyBinding.ShortTimeTable);
        Kit.Panel("Reentry", "A capsule falls from orbit; drag peaks near 37 km and it lands at its terminal speed.",
            new("F1 F2", "Earth view, close view", Key.F1, Key.F2),
            new("P", "show the orbit", Key.P),
            new("T", "trajectory prediction on, off", Key.T),
            KeyBinding.Arrows, KeyBinding.Zoom, KeyBinding.ShortTimeKeys);
    }
}
