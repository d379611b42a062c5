using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// An oblate Earth in kilometres and hours (a hundred km to a scene unit, an hour in ten seconds): two satellites
/// start together on a 7000 km circle at 51.6 degrees, one integrated under J2 gravity and one on rails, so the
/// integrated plane falls behind in node about 4.5 degrees a day; a third, slowed a little every step and dragged
/// by the air, spirals in from 9000 km and stops on the ground.
/// </summary>
public static partial class OblateEarthScene
{
    public const string Name = "oblate-earth-and-decay";

    /// <summary>Earth's mass (1E24 kg) and equatorial radius (km).</summary>
    public const float EarthMass = 5.972f;

    public const double EarthRadiusKm = 6378.137;

    /// <summary>The two satellites' circle: radius (km) and inclination (degrees).</summary>
    public const double CircleKm = 7000, Inclination = 51.6;

    /// <summary>Where the decaying satellite starts, km.</summary>
    public const double DecayStartKm = 9000;

    private static readonly Color IntegratedColor = new(0.4f, 0.9f, 1f), RailsColor = new(1f, 0.75f, 0.35f), DecayColor = new(1f, 0.45f, 0.6f);

    public static void Build()
    {
        var engine = Kit.Engine(ov =>
        {
            ov.units = GravityScaler.Units.ORBITAL;
            (ov.lengthScale, ov.timeScale) = (0.01f, 10f);
            ov.force = ForceChooser.Forces.Custom;
        });
        engine.SceneObject.AddComponent<J2Gravity>();
        var earth = Earth();

        var integrated = Satellite("Integrated", earth, IntegratedColor, onRails: false);
        var rails = Satellite("On rails", earth, RailsColor, onRails: true);
        integrated.SceneObject.AddComponent<LogPositionVelocity>();
        Decaying(earth);

        var light = Kit.Sunlight();
        Camera(light.SceneObject);
        CompareButton(integrated, rails);
        ElementsPanel(integrated);
        Kit.Panel("Oblate Earth and decay", "J2 turns the integrated orbit's plane against the one on rails; a third body spirals down.",
            new("L", "log the integrated body's position, velocity", Key.L),
            new("Drag", "turn the view; right button: the light"), new("Wheel", "zoom in, out"),
            KeyBinding.TimeKeys);
        Kit.TimeText();
    }

    /// <summary>A fixed Earth with the Earth's J2 about the z axis, its model sized in kilometres by a <see cref="GlobalScaler"/>.</summary>
    private static NBody Earth()
    {
        var earth = Kit.Planet("Earth", EarthMass, Vector3.Zero, radius: (float)EarthRadiusKm, color: new Color(0.3f, 0.55f, 0.95f));
        earth.Transform.Find("Model")!.SceneObject.AddComponent<GlobalScaler>();
        earth.SceneObject.AddComponent<FixedObject>();
        earth.SceneObject.AddComponent<J2ForceData>(j => j.R = EarthRadiusKm);
        return earth;
    }

    /// <summary>A massless satellite on the 7000 km, 51.6 degree circle with its predicted orbit.</summary>
    private static NBody Satellite(string name, NBody earth, Color color, bool onRails)
    {
        var body = Kit.Ship(name, Vector3.Zero, size: 3f, color: color);
        Kit.Orbit(body, earth, CircleKm, inclination: Inclination, onRails: onRails);
        Kit.Predictor(body, earth.SceneObject, color.WithAlpha(0.6f), 0.4f);
        return body;
    }

    /// <summary>
    /// The third satellite, a child of the Earth on a 9000 km circle at 20 degrees: slowed by one part in 10^4 of its
    /// speed every fixed step, with the drag of a 1 m² body of 100 kg below 1000 km, and stopped where it meets the ground.
    /// </summary>
    private static void Decaying(NBody earth)
    {
        var body = Kit.Ship("Decaying", Vector3.Zero, size: 3f, color: DecayColor);
        Kit.Orbit(body, earth, DecayStartKm, inclination: 20);
        Kit.Trail(body, DecayColor, seconds: 60f, width: 0.4f);
        body.SceneObject.AddComponent<OrbitSimpleDecay>(d => d.logDecayFactor = 4f);
        var impact = body.SceneObject.AddComponent<EarthImpact>();
        body.SceneObject.AddComponent<EarthAtmosphere>(a =>
        {
            (a.earth, a.impactTrigger) = (earth, impact);
            (a.crossSectionalArea, a.inertialMassKg) = (1.0, 100.0);
        });
    }
}
