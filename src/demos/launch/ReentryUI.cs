using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// The keyboard and display switches of the reentry: the two views (F1, F2), the orbit display (P), the
/// prediction (T); it refreshes the head-up display and switches the orbit display off once the capsule is
/// below 50 km. Main thread, once per rendered frame.
/// </summary>
public sealed class ReentryUI : Component
{
    /// <summary>Altitude (km) below which the orbit display goes off.</summary>
    public const float HUD_ENABLE_ALTITUTE = 50f;

    /// <summary>Model scale in the Earth view.</summary>
    public const float SHIP_AT_EARTH_SCALE = 60f;

    /// <summary>Line zoom in the Earth view.</summary>
    public const float EARTH_LINE_SCALE = 300f;

    /// <summary>Line zoom in the close view: 20 m, thin enough that an orbit line passing by the camera does not
    /// fill the view; the lines' least pixel width keeps them visible from afar.</summary>
    public const float SHIP_LINE_SCALE = 0.02f;

    /// <summary>The Earth view and the close view, the capsule's model and object, the orbit display.</summary>
    public SceneObject? mainCameraBoom, shipCameraBoom, shipModel, ship, orbitHUD;

    /// <summary>The capsule's drag model.</summary>
    public EarthAtmosphere? atmosphere;

    /// <summary>The head-up display.</summary>
    public ShipInfo? shipInfo;

    /// <summary>The model's scale at start.</summary>
    public Vector3 initialShipScale = Vector3.One;

    /// <summary>The orbit display is on and waits for the descent below 50 km; set by the scene.</summary>
    public bool orbitPredictorOn;

    /// <summary>Re-collect and zoom the lines every frame.</summary>
    public bool doLineScale;

    [NotCopied]
    private LineScaler? lineScaler;

    protected override void Start()
    {
        mainCameraBoom?.SetActive(false);
        shipCameraBoom?.SetActive(true);
        lineScaler = GetComponent<LineScaler>();
        if (shipModel is not null) initialShipScale = shipModel.Transform.LocalScale;
    }

    protected override void Frame()
    {
        var ov = Orbivant.Instance();
        if (ov is null) return;
        if (Input.GetKeyUp(Key.F1)) View(true, new Vector3(SHIP_AT_EARTH_SCALE));
        else if (Input.GetKeyUp(Key.F2)) View(false, initialShipScale);
        if (Input.GetKeyUp(Key.P)) orbitHUD?.SetActive(true);
        if (Input.GetKeyUp(Key.T)) ov.SetTrajectoryPrediction(!ov.trajectoryPrediction);
        shipInfo?.SetTextInfo(0f, Vector3.Zero);
        if (doLineScale && lineScaler is not null)
        {
            lineScaler.FindAll();
            lineScaler.SetZoom(EarthView ? EARTH_LINE_SCALE : SHIP_LINE_SCALE);
        }
        if (shipInfo is not null && shipInfo.altitudeNow < HUD_ENABLE_ALTITUTE && orbitPredictorOn)
        {
            orbitHUD?.SetActive(false);
            orbitPredictorOn = false;
            doLineScale = true;
        }
    }

    private bool EarthView => mainCameraBoom is { ActiveSelf: true };

    private void View(bool earth, Vector3 modelScale)
    {
        mainCameraBoom?.SetActive(earth);
        shipCameraBoom?.SetActive(!earth);
        lineScaler?.SetZoom(earth ? EARTH_LINE_SCALE : SHIP_LINE_SCALE);
        if (shipModel is not null) shipModel.Transform.LocalScale = modelScale;
    }
}
