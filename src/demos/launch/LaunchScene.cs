using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// A two-stage rocket from the ground to orbit in km and world seconds. In <c>launch</c> the autopilot turns it
/// over toward +x and holds full throttle; in <c>launch-manual</c> the keys steer and throttle instead. Stages
/// drop as their fuel runs out and fly on with drag of their own.
/// </summary>
public static class LaunchScene
{
    public const string Auto = "launch";
    public const string Manual = "launch-manual";

    /// <summary>Height of the pad above the surface, km: a rocket on the surface would count as an impact at once.</summary>
    public const float PadHeight = 0.1f;

    /// <summary>World seconds over which the autopilot's curves run.</summary>
    public const float AutopilotTime = 520f;

    public static void BuildAuto() => Build(autopilot: true);

    public static void BuildManual() => Build(autopilot: false);

    private static void Build(bool autopilot)
    {
        var earth = LaunchKit.Earth();
        LaunchKit.Engine([earth], evolveAtStart: false);
        var rocket = Rocket(earth, out var model, out var engine, out var air, out var stages);
        var (earthView, shipView) = LaunchKit.Views(rocket);
        var hud = LaunchKit.OrbitDisplay(rocket, earth, active: false);
        var info = LaunchKit.Hud(rocket, earth, air, engine, rocket.GetComponent<EarthRocket>(), throttle: true);
        Kit.Banner();
        if (autopilot)
        {
            new SceneObject("LaunchController").AddComponent<LaunchController>(c =>
            {
                (c.ship, c.earth, c.engine, c.shipModel, c.timeRange) = (rocket, earth, engine, model, AutopilotTime);
                c.thrustCurve = LinearCurve.Through((0f, 1f), (1f, 1f));
                c.pitchCurve = LinearCurve.Through((0f, 1f), (0.03f, 1f), (0.3f, 0.35f), (1f, -0.1f));
            });
        }
        var ui = new SceneObject("LaunchUI");
        ui.AddComponent<LineScaler>(l => l.zoomSlope = LaunchKit.UiLineSlope);
        ui.AddComponent<LaunchUI>(u =>
        {
            (u.mainCameraBoom, u.shipCameraBoom, u.ship, u.earthNbody) = (earthView, shipView, rocket.SceneObject, earth);
            (u.stages, u.shipController, u.multiStage, u.atmosphere) = (stages, model, engine, air);
            (u.spinRate, u.orbitHUD, u.shipInfo) = (2f, hud, info);
        });
        Kit.TimeText(4, KeyBinding.ShortTimeTable);
        Panel(autopilot);
    }

    private static void Panel(bool autopilot)
    {
        KeyBinding[] common =
        [
            new("Space", "ignition, then drop a stage", Key.Space),
            new("F1 F2", "Earth view, close view", Key.F1, Key.F2),
            new("T", "trajectory prediction on, off", Key.T),
            new("J", "next stage without a drop", Key.J),
            new("X", "engine off", Key.X),
            new("R", "put the rocket on rails", Key.R),
            KeyBinding.Arrows, KeyBinding.Zoom, KeyBinding.ShortTimeKeys,
        ];
        if (autopilot)
        {
            Kit.Panel("Launch to orbit", "A gravity turn toward +x: two stages, then a 326 by 650 km orbit.",
                [new("P", "show the orbit", Key.P), .. common]);
        }
        else
        {
            Kit.Panel("Manual launch", "Steer and throttle a two-stage rocket by hand; X too early ends in an impact.",
                [new("A D W S", "steer", Key.A, Key.D, Key.W, Key.S), new("O P", "throttle down, up (P shows the orbit)", Key.O, Key.P), .. common]);
        }
    }

    /// <summary>
    /// The rocket on the pad: its body (not yet simulated), the combined engine and drag, the two stages and the
    /// payload under a turnable model, the trajectory display.
    /// </summary>
    private static NBody Rocket(NBody earth, out SpaceshipRV model, out MultiStageEngine engine, out EarthAtmosphere air, out SceneObject[] stages)
    {
        var pad = new Vector3(0f, LaunchKit.EarthRadius + PadHeight, 0f);
        var o = new SceneObject("Rocket");
        o.Transform.Position = pad;
        var body = o.AddComponent<NBody>(n => (n.initialPos, n.automaticParticleCapture) = (pad, false));
        // The combined model comes first: the integrators ask a body's first extra acceleration only.
        var rocket = o.AddComponent<EarthRocket>();
        air = o.AddComponent<EarthAtmosphere>(a => (a.earth, a.crossSectionalArea, a.coeefDrag) = (earth, 10.5, 0.5));
        var (modelObject, cone) = FlightKit.ModelWithCone(body, Vector3.UnitY, 0.3f);
        // Small, and parked inside the payload, which stays on, until a planned impulse sizes it.
        cone.Transform.LocalScale = new Vector3(0.2f, 0.2f, 0.5f);
        cone.Transform.LocalPosition = new Vector3(0f, 4.1f, 0f);
        stages = RocketModel.Stages(modelObject.Transform, out var flames);
        engine = o.AddComponent<MultiStageEngine>(e =>
        {
            e.thrustAxis = -Vector3.UnitY;
            e.payloadMass = 17_000;
            e.numStages = 2;
            e.massFuel = [400_000, 100_000];
            e.massStageEmpty = [25_000, 4_000];
            e.burnRate = [2_500, 280];
            e.thrust = [7.5e6, 9.5e5];
            e.crossSectionalArea = [10.5, 10.5];
            e.coeefDrag = [0.5, 0.5];
            e.effectObject = flames;
        });
        (rocket.engine, rocket.atmosphere) = (engine, air);
        var multiStage = engine;
        model = modelObject.AddComponent<SpaceshipRV>(s => (s.thrustCone, s.rocketEngine) = (cone, multiStage));
        LaunchKit.Trajectory(body);
        return body;
    }
}
