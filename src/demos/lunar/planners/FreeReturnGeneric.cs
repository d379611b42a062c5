using System.Globalization;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Plans a free return about the moon for a ship on rails on a circular orbit about the planet, in any plane, with
/// ghost copies of the moon (at the entry to and the exit from its sphere of influence) and of the ship (the
/// injection point, the transfer, the entry point, the passage and the orbit after the exit). The transfer is a
/// Lambert arc by Battin's method with the flight time a multiple of the Hohmann time; the plan is recomputed every
/// rendered frame, paused or running. X appends the three segments to the ship's <see cref="KeplerSequence"/>; after
/// arrival C circularizes about the moon and R raises that circle. Main thread; physics units (the planet fixed at
/// the origin, the moon on a circular on-rails orbit).
/// </summary>
public sealed partial class FreeReturnGeneric : Component
{
    public const int TLI = 0, TO_MOON = 1, ENTER_SOI = 2, SOI_HYPER = 3, EXIT_SOI = 4;

    /// <summary>Number of ghost ships.</summary>
    public const int NUM_GHOST_SHIPS = 5;

    public const int MOON_SOI_ENTER = 0, MOON_SOI_EXIT = 1;

    /// <summary>Change per frame of the time factor while S or W is held.</summary>
    public const double tFlightAdjust = 0.001;

    /// <summary>Designer setting: the ship, on rails about the planet, with a <see cref="KeplerSequence"/> and a child predictor.</summary>
    public NBody? spaceship;

    /// <summary>Designer setting: the planet (fixed at the origin).</summary>
    public NBody? planet;

    /// <summary>Designer setting: the moon, with an on-rails <see cref="OrbitUniversal"/> and a child predictor.</summary>
    public NBody? moonBody;

    /// <summary>Designer setting: ghost-ship template (an on-rails orbit and a child predictor with a polyline).</summary>
    public SceneObject? shipSOITemplate;

    /// <summary>Designer settings: line materials of the arcs to the moon, about it and away from it; null keeps the template's.</summary>
    public Material? toMoonMaterial, aroundMoonMaterial, fromMoonMaterial;

    /// <summary>Designer setting: optional text hidden once the transfer runs.</summary>
    public Text? instructions;

    /// <summary>Designer setting: optional text with perilune, return perigee and the time to the sphere of influence.</summary>
    public Text? freeReturnInfo;

    /// <summary>Designer setting: width of the ghosts' orbit lines, scene units.</summary>
    public float lineWidth = 0.1f;

    /// <summary>Designer setting: the path direction asked of the Lambert solver first.</summary>
    public bool shortPath = true;

    /// <summary>Designer setting: change per frame of the held angle keys, degrees.</summary>
    public float dAngleDegrees = 0.1f;

    /// <summary>Designer setting: phase of the entry point about the moon, from the moon's phase at arrival, degrees.</summary>
    public float soiAngleDeg = 108.00001f;

    /// <summary>Designer setting: phase of the injection point beyond the point opposite the moon at arrival, degrees.</summary>
    public float shipTLIAngleDeg = 10f;

    /// <summary>Designer setting: inclination of the entry orbit relative to the ship's orbit, degrees in −180..180.</summary>
    public float soiInclination;

    /// <summary>Designer setting: time of flight as a multiple of <see cref="timeHohmann"/>, within 0.1..1.5.</summary>
    public double tflightFactor = 1;

    private Orbivant? ov;
    private OrbitUniversal? shipOrbit;
    private OrbitPredictor? shipOrbitPredictor;
    private float soiRadius;
    private double shipRadius, moonRadius;

    /// <summary>Hohmann time of flight from the ship's orbit to the moon's, physics time.</summary>
    public double timeHohmann;

    /// <summary>The planned exit from the sphere of influence, physics time.</summary>
    public double t_soiExit;

    /// <summary>The transfer has been executed.</summary>
    public bool running;

    /// <summary>The last Lambert solution.</summary>
    public LambertBattin? lambertB;

    /// <summary>True when the latest computation gave a complete plan that X may execute.</summary>
    public bool PlanValid { get; private set; }

    /// <summary>Passage time from entry to exit of the sphere of influence, physics time.</summary>
    public double PassageTime { get; private set; }

    /// <summary>Closest approach to the moon on the planned passage, physics units.</summary>
    public double Perilune { get; private set; } = double.NaN;

    /// <summary>Perigee of the planned orbit after the exit, physics units.</summary>
    public double ReturnPerigee { get; private set; } = double.NaN;

    /// <summary>Time of flight to the sphere of influence, physics time.</summary>
    public double TimeToSoi => timeHohmann * tflightFactor;

    protected override void Start()
    {
        ov = Orbivant.Instance();
        if (ov is null || planet is null || moonBody is null || spaceship is null)
        {
            DemoLog.Error("FreeReturnGeneric needs the engine, planet, moonBody and spaceship");
            return;
        }
        soiRadius = OrbitUtils.SoiRadius(planet, moonBody);
        if (moonBody.GetComponent<OrbitUniversal>() is not { } moonOrbit)
        {
            DemoLog.Error("Moon is required to have OrbitUniversal");
            return;
        }
        moonRadius = moonOrbit.GetMajorAxis();
        shipOrbit = LunarKit.RailsOrbit(spaceship);
        if (shipOrbit is null) return;
        shipRadius = shipOrbit.GetApogee();
        shipOrbitPredictor = spaceship.GetComponentInChildren<OrbitPredictor>();
        ov.AddOVStartCallback(OVStarted);
    }

    /// <summary>Engine start callback: the ghosts, and the Hohmann time.</summary>
    public void OVStarted()
    {
        if (ov is null || planet is null) return;
        AddGhostBodies();
        double a = (moonRadius + shipRadius) * 0.5 / ov.physToWorldFactor;
        timeHohmann = Math.Sqrt(a * a * a / ov.GetMass(planet)) * 3.141593;
    }

    protected override void Frame()
    {
        if (ov is null) return;
        if (running)
        {
            if (Input.GetKeyUp(Key.C)) CircularizeAroundMoon();
            else if (Input.GetKeyUp(Key.R)) NewCircularOrbit(1.3f);
            return;
        }
        if (!ghostsReady) return;
        AdjustTimeOfFlight();
        UpdateManeuverSymbols();
        HandleMouseSOIInput();
        ComputeTransfer();
        if (freeReturnInfo is not null)
        {
            freeReturnInfo.Content = string.Format(CultureInfo.InvariantCulture,
                "Perilune = {0:0.0}\nReturn Perigee={1:0.0}\nTime to SOI = {2:0.0}\n{3}",
                Perilune, ReturnPerigee, TimeToSoi, GravityScaler.GetWorldTimeFormatted(TimeToSoi, ov.units));
        }
        if (Input.GetKeyUp(Key.X)) ExecuteTransfer();
        else if (Input.GetKeyUp(Key.Space) && ov.IsSetup()) ov.SetEvolve(!ov.GetEvolve());
    }

    /// <summary>
    /// What X does, once: appends the plan to the ship's sequence, removes the ghosts, hides the instructions and runs
    /// the simulation. Nothing unless the latest computation succeeded.
    /// </summary>
    public void ExecuteTransfer()
    {
        if (running || !PlanValid || ov is null) return;
        TransferOnRails();
        RemoveGhostBodies();
        instructions?.SceneObject.SetActive(false);
        running = true;
        PlanValid = false;
        ov.SetEvolve(true);
    }
}
