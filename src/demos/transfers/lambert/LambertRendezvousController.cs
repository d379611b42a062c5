using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Plans the Lambert rendezvous of its ship with the ship's target body every frame, drawing the arc, until M or T
/// queues it; Space pauses. A commit without a plan only warns and planning goes on. Main thread.
/// </summary>
public sealed class LambertRendezvousController : Component
{
    /// <summary>Setting: the ship, carrying a <see cref="TransferShip"/>.</summary>
    public NBody? spaceship;

    /// <summary>Setting: script-fed predictor drawing the transfer orbit.</summary>
    public OrbitPredictor? maneuverOrbitPredictor;

    /// <summary>Setting: arc drawn up to the meeting point.</summary>
    public OrbitSegment? maneuverSegment;

    private TransferShip? transferShip;
    private ManeuverRenderer? maneuverRenderer;
    private Orbivant? ov;
    private bool maneuverDone;

    /// <summary>True once the plan has been queued.</summary>
    public bool Done => maneuverDone;

    protected override void Start()
    {
        LambertPreview.Show(maneuverOrbitPredictor, maneuverSegment, false);
        maneuverRenderer = GetComponent<ManeuverRenderer>();
        transferShip = LambertPreview.Ship(spaceship, TransferShip.Transfer.LAMBERT_RDVS);
        ov = Orbivant.Instance();
        ov?.AddOVStartCallback(() => LambertPreview.ShowFrom(maneuverOrbitPredictor, maneuverSegment, spaceship));
    }

    protected override void Frame()
    {
        if (maneuverDone || transferShip is null || ov is null || !ov.IsSetup()) return;
        if (Input.GetKeyDown(Key.Space)) LambertPreview.TogglePause(ov);
        if (Input.GetKeyDown(Key.M) || Input.GetKeyDown(Key.T))
        {
            bool viaShip = !Input.GetKeyDown(Key.M);
            if (Commit(viaShip)) return;
        }
        Compute();
        var list = transferShip.GetTransfer()?.maneuvers;
        if (list is { Count: > 0 }) maneuverRenderer?.ShowManeuvers(list);
    }

    /// <summary>Queues the plan, directly (M) or through the transfer ship (T); false, with a warning, when there is none.</summary>
    private bool Commit(bool viaShip)
    {
        transferShip!.ComputeTransfer();
        var list = transferShip.GetTransfer()?.maneuvers;
        if (list is null || list.Count == 0)
        {
            DemoLog.Warning("Lambert failed to find solution. Nothing to commit.");
            return false;
        }
        if (viaShip) transferShip.DoTransfer(null);
        else ov!.AddManeuvers(list);
        LambertPreview.Show(maneuverOrbitPredictor, maneuverSegment, false);
        maneuverRenderer?.Clear();
        maneuverDone = true;
        return true;
    }

    private void Compute()
    {
        if (LambertPreview.Solve(transferShip!, maneuverSegment, 2) is not { } list) return;
        var v = transferShip!.GetTransferVelocity();
        LambertPreview.Feed(maneuverOrbitPredictor, maneuverSegment, v);
        maneuverSegment?.SetDestination(list[1].physPosition.ToVector3());
    }
}
