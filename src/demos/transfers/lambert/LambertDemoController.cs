using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Lambert transfers onto one of the scene's ellipses: N picks the ellipse, M starts planning, A and D move the
/// arrival point round it, W and S change the flight time, F flips the sense, X flies. The transfer's phase is set
/// before every computation. A commit without a plan only warns. Main thread.
/// </summary>
public sealed partial class LambertDemoController : Component
{
    /// <summary>Controller states.</summary>
    public enum State
    {
        SELECT_DEST = 0,
        COMPUTE_MANEUVER = 1,
        DOING_XFER = 2,
        STATE_COUNT = 3,
    }

    /// <summary>A target ellipse: its orbit, its line with the line's own material, its marker, and the chosen phase (degrees).</summary>
    public sealed class TargetEllipse
    {
        public OrbitUniversal ellipse = null!;
        public Polyline? lineRenderer;
        public Material? originalMaterial;
        public SceneObject? maneuverSymbol;
        public float manueverPhase;
    }

    /// <summary>Setting: material of the selected ellipse's line.</summary>
    public Material? selectedMaterial;

    /// <summary>Setting: the ship, carrying a <see cref="TransferShip"/>.</summary>
    public NBody? spaceship;

    /// <summary>Setting: template of the marker at the chosen point.</summary>
    public SceneObject? maneuverSymbolTemplate;

    /// <summary>Settings: the burn read-out, the state's help, and the general instructions (hidden at start).</summary>
    public Text? maneuverText, statefulHelp, instructions;

    /// <summary>Setting: degrees per frame of a held A or D.</summary>
    public float scrollSpeed = 1f;

    /// <summary>Setting: script-fed predictor drawing the transfer orbit.</summary>
    public OrbitPredictor? maneuverOrbitPredictor;

    /// <summary>Setting: arc drawn up to the arrival point.</summary>
    public OrbitSegment? maneuverSegment;

    private static readonly string[] stateHelpText =
    [
        "N to select target ellipse, M to choose maneuver",
        "A/D to move target point around ellipse\nW/S to change transfer time\nF to flip maneuver direction\nX to execute transfer",
        "Transfer in Progress. No keys active.",
    ];

    private bool flipPath;
    private int selectedEllipse;
    private readonly List<TargetEllipse> targetEllipses = [];
    private TransferShip? transferShip;
    private double tflightFactor = 1;
    private ManeuverRenderer? maneuverRenderer;
    private State state = State.SELECT_DEST;
    private Orbivant? ov;

    public State CurrentState => state;

    public IReadOnlyList<TargetEllipse> Ellipses => targetEllipses;

    public int SelectedEllipse => selectedEllipse;

    public double TimeFactor => tflightFactor;

    protected override void Start()
    {
        ov = Orbivant.Instance();
        transferShip = LambertPreview.Ship(spaceship, TransferShip.Transfer.LAMBERT_ORBIT);
        transferShip?.SetLambertReversePath(false);
        foreach (var orbit in SceneObject.FindAll<OrbitUniversal>())
        {
            var o = orbit.SceneObject;
            if (o.GetComponent<OrbitPredictor>() is not null || o.GetComponent<OrbitSegment>() is not null || o == spaceship?.SceneObject) continue;
            var line = o.GetComponentInChildren<Polyline>(true);
            var marker = maneuverSymbolTemplate is null ? null : SceneObject.Instantiate(maneuverSymbolTemplate, Transform);
            marker?.SetActive(false);
            targetEllipses.Add(new TargetEllipse { ellipse = orbit, lineRenderer = line, originalMaterial = line?.Material, maneuverSymbol = marker });
        }
        if (targetEllipses.Count > 0) SelectEllipse(0);
        instructions?.SceneObject.SetActive(false);
        LambertPreview.Show(maneuverOrbitPredictor, maneuverSegment, false);
        maneuverRenderer = GetComponent<ManeuverRenderer>();
    }

    private void SelectEllipse(int k)
    {
        var previous = targetEllipses[selectedEllipse];
        if (previous.lineRenderer is not null && previous.originalMaterial is not null) previous.lineRenderer.Material = previous.originalMaterial;
        var next = targetEllipses[k];
        if (next.lineRenderer is not null && selectedMaterial is not null) next.lineRenderer.Material = selectedMaterial;
        selectedEllipse = k;
        transferShip?.SetTargetOrbit(next.ellipse);
    }

    private void SetState(State next)
    {
        DemoLog.Info($"State transition from {state} => {next}");
        state = next;
    }
}
