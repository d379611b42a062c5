using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// The keyboard of the launch: ignition and staging (Space), the two views (F1, F2), the orbit display (P), the
/// prediction (T), the next stage without a drop (J), engine off (X), throttle (O, P), attitude (A D W S), on
/// rails (R); it drops each stage when its fuel is gone, shows the orbit once the rocket is high enough and
/// takes the rocket out of the simulation when it meets the ground. Main thread, once per rendered frame.
/// </summary>
public sealed partial class LaunchUI : Component
{
    /// <summary>Altitude (km) above which the orbit display comes on.</summary>
    public const float HUD_ENABLE_ALTITUTE = 50f;

    /// <summary>Physics time after ignition before the impact test applies.</summary>
    public const float LAUNCH_LOCKOUT = 5f;

    /// <summary>Model scale in the Earth view.</summary>
    public const float SHIP_AT_EARTH_SCALE = 700f;

    /// <summary>Line zoom in the Earth view.</summary>
    public const float EARTH_LINE_SCALE = 300f;

    /// <summary>Line zoom in the close view: 20 m, thin enough that an orbit line passing by the camera does not
    /// fill the view; the lines' least pixel width keeps them visible from afar.</summary>
    public const float SHIP_LINE_SCALE = 0.02f;

    /// <summary>Throttle step per key, percent.</summary>
    public const float THRUST_CHANGE_PER_KEY = 2f;

    /// <summary>The Earth view and the close view; exactly one is active.</summary>
    public SceneObject? mainCameraBoom, shipCameraBoom;

    /// <summary>The rocket's object (it carries the body).</summary>
    public SceneObject? ship;

    public NBody? earthNbody;

    /// <summary>The stage models, index = stage number.</summary>
    public SceneObject[] stages = [];

    /// <summary>The rocket model.</summary>
    public SpaceshipRV? shipController;

    public MultiStageEngine? multiStage;

    /// <summary>The rocket's atmosphere model, copied to dropped stages.</summary>
    public EarthAtmosphere? atmosphere;

    /// <summary>Degrees per attitude key press.</summary>
    public float spinRate;

    /// <summary>The orbit display.</summary>
    public SceneObject? orbitHUD;

    /// <summary>The head-up display.</summary>
    public ShipInfo? shipInfo;

    /// <summary>Ignition done.</summary>
    public bool running;

    /// <summary>The rocket met the ground and left the simulation; the flight keys are dead from then on.</summary>
    public bool impacted;

    /// <summary>The body of <see cref="ship"/>, taken at start.</summary>
    public NBody? shipNbody;

    /// <summary>Physics time of ignition.</summary>
    public float launchTime;

    /// <summary>The orbit display has been switched on by altitude.</summary>
    public bool orbitPredictorOn;

    /// <summary>Throttle set by keys, percent.</summary>
    public float thrustPercent = 100f;

    /// <summary>Re-collect and zoom the lines every frame.</summary>
    public bool doLineScale;

    [NotCopied]
    private LineScaler? lineScaler;

    protected override void Start()
    {
        mainCameraBoom?.SetActive(false);
        shipCameraBoom?.SetActive(true);
        shipNbody = ship?.GetComponent<NBody>();
        lineScaler = GetComponent<LineScaler>();
    }

    protected override void Frame()
    {
        var ov = Orbivant.Instance();
        if (ov is null) return;
        Cameras();
        if (impacted) return;
        if (Input.GetKeyUp(Key.Space))
        {
            if (running) DropStage();
            else Ignition(ov);
        }
        if (Input.GetKeyUp(Key.P)) orbitHUD?.SetActive(true);
        if (Input.GetKeyUp(Key.T)) ov.SetTrajectoryPrediction(!ov.trajectoryPrediction);
        if (!running || multiStage is null) return;
        EngineKeys(ov);
        bool turned = UpdateThrustAxis();
        float fuel = multiStage.GetFuel();
        if (multiStage.engineOn)
        {
            if (!(fuel > 0f)) DropStage();
            else if (turned && ov.trajectoryPrediction) ov.TrajectoryRestart();
        }
        if (Input.GetKeyDown(Key.R) && shipNbody is not null) ov.BodyOnRails(shipNbody, earthNbody);
        shipInfo?.SetTextInfo(fuel, shipController is null ? Vector3.Zero : shipController.Transform.Rotation.ToEuler());
        float h = shipInfo?.altitudeNow ?? 0f;
        if (ov.GetPhysicalTime() - launchTime > LAUNCH_LOCKOUT && h < 0f)
        {
            Impact(ov);
            return;
        }
        if (doLineScale) ZoomLines();
        if (h > HUD_ENABLE_ALTITUTE && !orbitPredictorOn)
        {
            orbitHUD?.SetActive(true);
            doLineScale = true;
            orbitPredictorOn = true;
        }
    }

    /// <summary>True when an attitude key (A, D, W, S; the first that applies) turned the model this frame.</summary>
    public bool UpdateThrustAxis()
    {
        if (shipController is null) return false;
        Vector3 axis;
        float sign;
        if (Input.GetKeyUp(Key.A)) (axis, sign) = (Vector3.UnitZ, 1f);
        else if (Input.GetKeyUp(Key.D)) (axis, sign) = (Vector3.UnitZ, -1f);
        else if (Input.GetKeyUp(Key.W)) (axis, sign) = (Vector3.UnitX, 1f);
        else if (Input.GetKeyUp(Key.S)) (axis, sign) = (Vector3.UnitX, -1f);
        else return false;
        shipController.Rotate(sign * spinRate, axis);
        return true;
    }

    private void Ignition(Orbivant ov)
    {
        if (ship is null || multiStage is null) return;
        if (!ov.evolveAtStart) ov.SetEvolve(true);
        ov.AddBody(ship);
        running = true;
        multiStage.SetEngine(true);
        launchTime = (float)(ov.GetWorldState()?.time ?? 0);
        DisplayManager.Instance()?.DisplayMessage("Ignition");
    }

    private void EngineKeys(Orbivant ov)
    {
        if (multiStage is null) return;
        if (Input.GetKeyUp(Key.J))
        {
            multiStage.NextStage();
            if (ov.trajectoryPrediction) ov.TrajectoryRestart();
        }
        else if (Input.GetKeyUp(Key.X))
        {
            multiStage.SetEngine(false);
        }
        else if (Input.GetKeyUp(Key.O) || Input.GetKeyUp(Key.P))
        {
            thrustPercent = Input.GetKeyUp(Key.O)
                ? Math.Max(0f, thrustPercent - THRUST_CHANGE_PER_KEY)
                : Math.Min(100f, thrustPercent + THRUST_CHANGE_PER_KEY);
            multiStage.SetThrottlePercent(thrustPercent);
        }
    }

    /// <summary>
    /// The rocket met the ground: it leaves the simulation and its engine goes out, once. The labels keep the
    /// last reading; only the view keys still act.
    /// </summary>
    private void Impact(Orbivant ov)
    {
        impacted = true;
        DisplayManager.Instance()?.DisplayMessage("Impact");
        multiStage?.SetEngine(false);
        if (ship is not null && shipNbody?.engineRef is not null) ov.RemoveBody(ship);
    }
}
