using System.Globalization;
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// A Lambert arc from the ship to a point moved by keys or the mouse, with adjustable time of flight and sense; M
/// gives the ship the arc's velocity at once. The read-out shows the dV, the time factor and the flight time, and
/// warns when the arc hits the planet. A burn without a solution only warns. Main thread.
/// </summary>
public sealed partial class LambertToPointController : Component
{
    /// <summary>A move key and its direction (scene units per press, times <see cref="targetMoveScale"/>).</summary>
    public readonly record struct KeyForMove(Key code, Vector3 direction);

    /// <summary>Setting: the ship, carrying a <see cref="TransferShip"/>.</summary>
    public NBody? spaceship;

    /// <summary>Setting: script-fed predictor drawing the transfer orbit.</summary>
    public OrbitPredictor? maneuverOrbitPredictor;

    /// <summary>Setting: arc drawn up to the point.</summary>
    public OrbitSegment? maneuverSegment;

    /// <summary>Setting: the object marking the destination (scene position).</summary>
    public SceneObject? targetPoint;

    /// <summary>Setting: scene length of one move press.</summary>
    public float targetMoveScale = 1f;

    /// <summary>Setting: the read-out.</summary>
    public Text? dvText;

    /// <summary>Setting: the camera the mouse is read through.</summary>
    public Camera? sceneCamara;

    private KeyForMove[] keyCodes = [];
    private TransferShip? transferShip;
    private float tflightFactor = 1f;
    private ManeuverRenderer? maneuverRenderer;
    private Orbivant? ov;
    private bool maneuverDone;

    /// <summary>True once the velocity change has been applied.</summary>
    public bool Done => maneuverDone;

    protected override void Start()
    {
        keyCodes =
        [
            new(Key.A, new Vector3(-1, 0, 0)), new(Key.D, new Vector3(1, 0, 0)), new(Key.W, new Vector3(0, 1, 0)),
            new(Key.S, new Vector3(0, -1, 0)), new(Key.Q, new Vector3(0, 0, 1)), new(Key.E, new Vector3(0, 0, -1)),
        ];
        LambertPreview.Show(maneuverOrbitPredictor, maneuverSegment, false);
        maneuverRenderer = GetComponent<ManeuverRenderer>();
        transferShip = LambertPreview.Ship(spaceship, TransferShip.Transfer.LAMBERT_POINT);
        ov = Orbivant.Instance();
        if (transferShip is null || ov is null) return;
        tflightFactor = transferShip.GetTransferTimeFactor();
        if (targetPoint is not null) transferShip.SetTargetPoint(ov.UnmapFromScene(targetPoint.Transform.Position));
        ov.AddOVStartCallback(() =>
        {
            if (maneuverOrbitPredictor is null || !maneuverOrbitPredictor.SceneObject.ActiveSelf)
                LambertPreview.ShowFrom(maneuverOrbitPredictor, maneuverSegment, spaceship);
        });
    }

    protected override void Frame()
    {
        if (transferShip is null || ov is null || !ov.IsSetup()) return;
        if (Input.GetKeyDown(Key.Space)) LambertPreview.TogglePause(ov);
        if (maneuverDone) return;
        MoveTarget();
        if (Input.GetKeyDown(Key.M) && Burn()) return;
        if (Input.GetKeyDown(Key.F)) transferShip.SetLambertReversePath(!transferShip.GetLambertReversePath());
        else if (Input.GetKeyDown(Key.A)) transferShip.SetTransferTime(transferShip.GetTimeOfFlight() - 1);
        else if (Input.GetKeyDown(Key.S)) transferShip.SetTransferTime(transferShip.GetTimeOfFlight() + 1);
        if (Input.GetKeyDown(Key.Z)) SetFactor(MathF.Max(0.1f, tflightFactor - 0.1f));
        else if (Input.GetKeyDown(Key.X)) SetFactor(MathF.Min(1.5f, tflightFactor + 0.1f));
        Compute();
        var list = transferShip.GetTransfer()?.maneuvers;
        if (list is { Count: > 0 }) maneuverRenderer?.ShowManeuvers(list);
    }

    private void SetFactor(float factor)
    {
        tflightFactor = factor;
        transferShip!.SetTransferTimeFactor(factor);
    }

    /// <summary>The time factor (multiple of the minimum-energy time).</summary>
    public float TimeFactor => tflightFactor;
}
