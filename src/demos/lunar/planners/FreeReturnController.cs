using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Plans a free return to the moon in a fixed frame (the moon on +x, every orbit in the x-y plane): a Lambert arc
/// (universal variables) from the ship's circular orbit to a point of the moon's sphere-of-influence circle, the
/// passage about the moon and the mirror exit, drawn by an orbit predictor, two arcs and two marker bodies. The
/// scene plans paused; K and L move the target point, W and S stretch the flight, the mouse drags the point. X turns
/// the plan by the angle the moon travels during the flight and flies it, integrated or on rails (three
/// <see cref="KeplerSequence"/> segments). After arrival C circularizes about the moon and R raises that circle.
/// Main thread; physics units (planet fixed at the origin, moon on a circular on-rails ellipse).
/// </summary>
public sealed partial class FreeReturnController : Component, IPatchedConicChange
{
    /// <summary>Step of the S and W keys.</summary>
    public const double tFlightAdjust = 0.005;

    /// <summary>Designer setting: the ship on a circular orbit about the planet; with <see cref="onRails"/> also a sequence.</summary>
    public NBody? spaceship;

    /// <summary>Designer setting: the planet (fixed at the origin).</summary>
    public NBody? planet;

    /// <summary>Designer setting: the moon, on an on-rails <see cref="OrbitEllipse"/>.</summary>
    public NBody? moonBody;

    /// <summary>Designer settings: massless marker bodies placed at the entry to and the exit from the sphere of influence.</summary>
    public NBody? shipEnterSOI, shipExitSOI;

    /// <summary>Designer setting: the transfer orbit, shown from a script-fed velocity while planning, then following the ship.</summary>
    public OrbitPredictor? toMoonOrbit;

    /// <summary>Designer settings: the arcs from the start point to the entry marker, and about the moon to the exit marker.</summary>
    public OrbitSegment? toMoonSegment, aroundMoonSegment;

    /// <summary>Designer setting: optional text hidden once the transfer runs.</summary>
    public Text? instructions;

    /// <summary>Designer setting: fly on rails (three sequence segments) instead of by integration.</summary>
    public bool onRails;

    /// <summary>Designer setting: the path direction asked of the Lambert solver first.</summary>
    public bool shortPath = true;

    /// <summary>Designer setting: step of the K and L keys, degrees.</summary>
    public float dAngleDegrees = 0.1f;

    /// <summary>Angle of the start point on the ship's orbit, degrees; refreshed from <see cref="shipAngle"/> while planning.</summary>
    public float shipAngleDeg = 180f;

    /// <summary>Angle of the target point on the sphere-of-influence circle, degrees; refreshed from <see cref="soiAngle"/>.</summary>
    public float soiAngleDeg = 108.00001f;

    /// <summary>Designer setting: time of flight as a multiple of the minimum transfer time, within 0.1..1.5.</summary>
    public double tflightFactor = 1;

    /// <summary>
    /// Designer setting: on rails, turn the exit velocity relative to the moon by the moon's motion during the passage.
    /// Off by default: the passage is computed in the inertial frame, and turning makes the velocity jump at the exit.
    /// </summary>
    public bool turnExitVelocity;

    /// <summary>Angles of the start and target points, radians.</summary>
    public float shipAngle, soiAngle;

    private float soiRadius, shipRadius, moonRadius;

    /// <summary>Start and target of the transfer in the planning frame, physics units.</summary>
    public Vector3d startPoint, targetPoint;

    /// <summary>The last Lambert solution.</summary>
    public LambertUniversal? lambertU;

    /// <summary>The transfer has been executed.</summary>
    public bool running;

    /// <summary>True when the latest computation gave a plan that X may execute.</summary>
    public bool PlanValid { get; private set; }

    /// <summary>Time of flight of the executed (or planned) transfer, physics time.</summary>
    public double TimeOfFlight => tflightFactor * (lambertU?.t_min ?? double.NaN);

    /// <summary>Perilune of the planned passage and perigee of the planned return, physics units (NaN before a plan).</summary>
    public double Perilune { get; private set; } = double.NaN;

    private Orbivant? ov;
    private Vector3d finalVelocity;

    protected override void Start()
    {
        ov = Orbivant.Instance();
        shipAngle = shipAngleDeg * 0.017453292f;
        soiAngle = soiAngleDeg * 0.017453292f;
        SetOrbitDisplays(false);
        if (ov is null || planet is null || moonBody is null || spaceship is null)
        {
            DemoLog.Error("FreeReturnController needs the engine, planet, moonBody and spaceship");
            return;
        }
        soiRadius = OrbitUtils.SoiRadius(planet, moonBody);
        if (toMoonOrbit is not null) toMoonOrbit.hyperDisplayRadius = soiRadius;
        var moonEllipse = moonBody.GetComponent<OrbitEllipse>();
        moonRadius = moonEllipse?.a_scaled ?? 0f;
        targetPoint = new Vector3d(moonRadius, soiRadius, 0);
        float inclination = 0f;
        if (spaceship.GetComponent<OrbitEllipse>() is { } shipEllipse) (shipRadius, inclination) = (shipEllipse.a_scaled, shipEllipse.inclination);
        else if (spaceship.GetComponent<OrbitUniversal>() is { } shipOrbit) (shipRadius, inclination) = ((float)shipOrbit.GetApogee(), (float)shipOrbit.inclination);
        if (Math.Abs(inclination - (moonEllipse?.inclination ?? 0f)) > 0.001f)
            DemoLog.Warning("Ship inclination and moon inclination are not equal.");
        startPoint = new Vector3d(0, -shipRadius, 0);
        UpdateSoiPosition();
        UpdateStartPosition();
    }

    /// <summary>The target point on the sphere-of-influence circle at <see cref="soiAngle"/>.</summary>
    public void UpdateSoiPosition() =>
        targetPoint = new Vector3d(moonRadius + soiRadius * Math.Cos(soiAngle), soiRadius * Math.Sin(soiAngle), 0);

    /// <summary>The start point on the ship's circle at <see cref="shipAngle"/>.</summary>
    public void UpdateStartPosition() =>
        startPoint = new Vector3d(shipRadius * Math.Cos(shipAngle), shipRadius * Math.Sin(shipAngle), 0);

    /// <summary>Activates or deactivates the objects of the transfer orbit and of both arcs.</summary>
    public void SetOrbitDisplays(bool state)
    {
        toMoonOrbit?.SceneObject.SetActive(state);
        toMoonSegment?.SceneObject.SetActive(state);
        aroundMoonSegment?.SceneObject.SetActive(state);
    }

    /// <summary>Integrated flight: the transfer orbit follows the body of influence the patched-conic watcher reports.</summary>
    public void OnNewInfluencer(NBody newObject, NBody oldObject) => toMoonOrbit?.SetCenterObject(newObject.SceneObject);
}
