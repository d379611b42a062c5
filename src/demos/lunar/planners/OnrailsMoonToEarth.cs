using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Plans and flies the trans-Earth injection of a ship circling the moon on rails: every rendered frame it finds the
/// next far-side burn point, previews the escape arc, the arc where the moon will be at the sphere-of-influence exit
/// and the orbit about the planet with ghost copies of the ship and the moon, and shows the periapsis, the time to
/// it and the burn. X (released) appends the burn and the hand-over to the ship's <see cref="KeplerSequence"/>.
/// Everything is on rails. Main thread; physics units throughout (the planet is fixed at the origin and the moon is
/// on a circular, on-rails orbit).
/// </summary>
public sealed partial class OnrailsMoonToEarth : Component
{
    /// <summary>Ghost ship at the burn point, about the moon where it will be at the burn.</summary>
    public const int TEI = 0;

    /// <summary>Ghost ship on the escape arc, about the moon where it will be at the exit.</summary>
    public const int AT_SOI = 1;

    /// <summary>Ghost ship on the orbit about the planet after the exit.</summary>
    public const int AFTER_SOI = 2;

    /// <summary>Number of ghost ships.</summary>
    public const int NUM_GHOST_SHIPS = 3;

    /// <summary>Ghost moon where the moon will be at the burn.</summary>
    public const int MOON_TEI = 0;

    /// <summary>Ghost moon where the moon will be at the exit of its sphere of influence.</summary>
    public const int MOON_CROSS_SOI = 1;

    /// <summary>Designer setting: the ship, on rails about the moon, with a <see cref="KeplerSequence"/> and a child predictor.</summary>
    public NBody? spaceship;

    /// <summary>Designer setting: the planet (fixed at the origin).</summary>
    public NBody? planet;

    /// <summary>Designer setting: the moon, on a circular on-rails orbit with a child predictor.</summary>
    public NBody? moonBody;

    /// <summary>Designer setting: ghost-ship template (an on-rails orbit and a child predictor with a polyline).</summary>
    public SceneObject? shipSOITemplate;

    /// <summary>Designer setting: line material of the arcs before the exit; null keeps the template's.</summary>
    public Material? escapeMaterial;

    /// <summary>Designer setting: line material of the arcs after the exit; null keeps the template's.</summary>
    public Material? afterSoiMaterial;

    /// <summary>Designer setting: optional text hidden once the transfer runs.</summary>
    public Text? instructions;

    /// <summary>Designer setting: optional text with the periapsis, the time to it and the burn (or the refusal).</summary>
    public Text? periapsisInfo;

    /// <summary>Designer setting: burn speed as a fraction of the escape speed at the ship's orbit.</summary>
    public double escapeVelFraction = 0.9;

    /// <summary>Designer setting: width of the ghosts' orbit lines, scene units.</summary>
    public float lineWidth = 0.1f;

    /// <summary>Text shown when the burn is too weak to leave the moon's sphere of influence.</summary>
    public const string NoSoiText = "TEI burn does not reach moon/planet SOI";

    private Orbivant? ov;
    private OrbitUniversal? shipOrbit, moonOrbit;
    private OrbitPredictor? moonOrbitPredictor, shipOrbitPredictor;
    private float soiRadius;
    private double shipRadius, moonRadius, escapeVelocity, shipvelocity;

    private readonly LunarGhosts.Ghost?[] ghostShip = new LunarGhosts.Ghost?[NUM_GHOST_SHIPS];
    private readonly LunarGhosts.Ghost?[] ghostMoon = new LunarGhosts.Ghost?[2];
    private bool ghostsReady;

    /// <summary>The burn time found last (physics time); the next search starts no earlier. -1 before the first.</summary>
    public double lastTeiTime = -1;

    /// <summary>From now to the burn, physics time.</summary>
    public double timeToBurn;

    /// <summary>From the burn to the sphere-of-influence exit, physics time.</summary>
    public double timeToSoi;

    /// <summary>The transfer has been executed.</summary>
    public bool running;

    /// <summary>True when the latest computation gave a complete plan that X may execute.</summary>
    public bool PlanValid { get; private set; }

    /// <summary>Size of the planned burn, physics units (|burn velocity| − speed at start).</summary>
    public double BurnSize { get; private set; }

    /// <summary>Periapsis of the planned orbit about the planet, physics units.</summary>
    public double Periapsis { get; private set; }

    /// <summary>Apoapsis of the escape orbit about the moon (NaN for an open one), physics units.</summary>
    public double EscapeApoapsis { get; private set; }

    /// <summary>The moon's sphere-of-influence radius, physics units.</summary>
    public float SoiRadius => soiRadius;

    protected override void Start()
    {
        ov = Orbivant.Instance();
        if (ov is null || planet is null || moonBody is null || spaceship is null)
        {
            DemoLog.Error("OnrailsMoonToEarth needs the engine, planet, moonBody and spaceship");
            return;
        }
        soiRadius = OrbitUtils.SoiRadius(planet, moonBody);
        moonOrbitPredictor = moonBody.GetComponentInChildren<OrbitPredictor>();
        if (moonOrbitPredictor is null)
        {
            DemoLog.Error("Moon is required to have an OrbitPredictor");
            return;
        }
        moonOrbit = moonOrbitPredictor.GetOrbitUniversal();
        moonRadius = moonBody.GetComponent<OrbitUniversal>()?.GetMajorAxis() ?? double.NaN;
        shipOrbit = LunarKit.RailsOrbit(spaceship);
        if (shipOrbit is null) return;
        shipRadius = shipOrbit.GetApogee();
        shipOrbitPredictor = spaceship.GetComponentInChildren<OrbitPredictor>();
        ov.AddOVStartCallback(OVStarted);
    }

    /// <summary>Engine start callback: adds the ghosts and takes the escape speed and the ship's speed.</summary>
    public void OVStarted()
    {
        if (ov is null || moonBody is null || spaceship is null) return;
        AddGhostBodies();
        escapeVelocity = Math.Sqrt(2 * ov.GetMass(moonBody) / shipRadius);
        shipvelocity = (ov.GetVelocityDoubleV3(spaceship) - ov.GetVelocityDoubleV3(moonBody)).magnitude;
    }

    protected override void Frame()
    {
        if (ov is null) return;
        if (!running && ghostsReady)
        {
            ComputeTransfer();
            if (Input.GetKeyUp(Key.X)) ExecuteTransfer();
        }
        if (Input.GetKeyUp(Key.Space) && ov.IsSetup()) ov.SetEvolve(!ov.GetEvolve());
    }

    /// <summary>
    /// What X does, once: appends the plan to the ship's sequence, removes the ghosts, hides the instructions and runs
    /// the simulation. Nothing unless the latest computation succeeded, or once the transfer runs.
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
