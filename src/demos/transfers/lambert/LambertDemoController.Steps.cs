/*
 * Drives the Lambert planner as a state machine, advanced once per frame by the keyboard. Choosing
 * an ellipse leads to planning, where MarkerStep passes the chosen phase and flight-time factor to
 * the transfer ship, solves and refreshes the preview and text. Execute commits the plan and hands
 * over to the flight state, which lasts until the ship's callback, TransferDone, returns to
 * selection.
 */
using System.Globalization;
using Mechanics;
using Platform;

namespace Demos;

public sealed partial class LambertDemoController
{
    protected override void Frame()
    {
        if (transferShip is null || ov is null || targetEllipses.Count == 0) return;
        // The state's number is the index, so the help texts must follow the order of the enum,
        // one for each state.
        if (statefulHelp is not null) statefulHelp.Content = stateHelpText[(int)state];
        var selected = targetEllipses[selectedEllipse];
        switch (state)
        {
            case State.SELECT_DEST:
                // Hidden on every frame of this state, so leaving planning with N needs no hiding
                // of its own.
                LambertPreview.Show(maneuverOrbitPredictor, maneuverSegment, false);
                if (Input.GetKeyDown(Key.N))
                {
                    // The old ellipse's symbol is hidden before the index moves on; with two
                    // ellipses, index 1 wraps to 0.
                    selected.maneuverSymbol?.SetActive(false);
                    SelectEllipse((selectedEllipse + 1) % targetEllipses.Count);
                }
                else if (Input.GetKeyDown(Key.M))
                {
                    SetState(State.COMPUTE_MANEUVER);
                    selected.maneuverSymbol?.SetActive(true);
                    if (maneuverSegment is not null) maneuverSegment.destination = selected.maneuverSymbol;
                    // Run at once, so the symbol is placed and the plan solved in the frame that
                    // shows them.
                    MarkerStep(selected);
                    // The world stands still during planning; Execute sets it going again.
                    if (ov.IsSetup()) ov.SetEvolve(false);
                }
                else if (Input.GetKeyDown(Key.Space)) LambertPreview.TogglePause(ov);
                break;
            case State.COMPUTE_MANEUVER:
                if (Input.GetKeyDown(Key.X)) Execute(selected);
                else if (Input.GetKeyDown(Key.N))
                {
                    SetState(State.SELECT_DEST);
                    selected.maneuverSymbol?.SetActive(false);
                }
                else if (Input.GetKeyDown(Key.F))
                {
                    flipPath = !flipPath;
                    transferShip.SetLambertReversePath(flipPath);
                    MarkerStep(selected);
                }
                else MarkerStep(selected);
                break;
            case State.DOING_XFER:
                if (Input.GetKeyDown(Key.Space)) LambertPreview.TogglePause(ov);
                break;
            default:
                DemoLog.Error("Unsupported state :" + state);
                break;
        }
    }

    /// <summary>Moves the point and the time by the held and pressed keys, places the marker, and computes for that phase.</summary>
    private void MarkerStep(TargetEllipse e)
    {
        // Held keys turn the point by scrollSpeed degrees per frame, while S and W change the time
        // factor by 0.1 per press, kept within 0.1 to 1.5.
        if (Input.GetKey(Key.A)) e.manueverPhase += scrollSpeed;
        else if (Input.GetKey(Key.D)) e.manueverPhase -= scrollSpeed;
        if (Input.GetKeyDown(Key.S)) tflightFactor = Math.Max(0.1, tflightFactor - 0.1);
        else if (Input.GetKeyDown(Key.W)) tflightFactor = Math.Min(1.5, tflightFactor + 0.1);
        transferShip!.SetTransferTimeFactor((float)tflightFactor);
        // One turn is enough while scrollSpeed stays below 360: 361 becomes 1 and -2 becomes 358.
        if (e.manueverPhase > 360) e.manueverPhase -= 360;
        if (e.manueverPhase < 0) e.manueverPhase += 360;
        var center = ov!.GetPhysicsPosition(e.ellipse.centerNbody);
        // The phase is kept in degrees; the factor 0.017453292 turns it into radians, so 90 gives
        // about 1.571.
        if (e.maneuverSymbol is not null)
            e.maneuverSymbol.Transform.Position = ov.MapToScene(e.ellipse.GetPositionForThetaRadians(e.manueverPhase * 0.017453292, center));
        // Phase and time factor must both be set before Compute, which solves with them.
        transferShip.SetTargetPhase(e.manueverPhase);
        Compute();
        TransferText();
    }

    private void Compute()
    {
        // Without a solution the predictor is not fed a new velocity.
        if (LambertPreview.Solve(transferShip!, maneuverSegment, 2) is null) return;
        LambertPreview.Feed(maneuverOrbitPredictor, maneuverSegment, transferShip!.GetTransferVelocity());
    }

    private void TransferText()
    {
        var list = transferShip!.GetTransfer()?.maneuvers;
        if (maneuverText is null || list is not { Count: > 0 }) return;
        // The first burn is the transfer velocity less the ship's present velocity; the second is
        // read from its maneuver.
        var dv1 = transferShip.GetTransferVelocity() - ov!.GetVelocity(spaceship!);
        var text = string.Format(CultureInfo.InvariantCulture, "Burn1: dV=({0:G3}, {1:G3}, {2:G3}),   |dV|={3:G3}\n", dv1.X, dv1.Y, dv1.Z, dv1.Length());
        if (list.Count > 1)
        {
            var dv2 = list[1].dVvector;
            text += string.Format(CultureInfo.InvariantCulture, "Burn2: dV=({0:G3}, {1:G3}, {2:G3}),   |dV|={3:G3}\n", dv2.x, dv2.y, dv2.z, dv2.magnitude);
            text += string.Format(CultureInfo.InvariantCulture, "Transfer Time={0:G4}", list[1].worldTime - list[0].worldTime);
        }
        maneuverText.Content = text;
        maneuverRenderer?.ShowManeuvers(list);
    }

    /// <summary>Flies the plan; without one it only warns and planning goes on.</summary>
    private void Execute(TargetEllipse e)
    {
        // The X key bypasses MarkerStep in this frame, so the plan is computed afresh here.
        transferShip!.SetTargetPhase(e.manueverPhase);
        transferShip.ComputeTransfer();
        if (transferShip.GetTransfer()?.maneuvers is not { Count: > 0 })
        {
            DemoLog.Warning("Lambert failed to find solution. Nothing to execute.");
            // The state is unchanged, so the next frame plans again.
            return;
        }
        transferShip.DoTransfer(_ => TransferDone(e));
        if (!ov!.GetEvolve()) ov.SetEvolve(true);
        LambertPreview.Show(maneuverOrbitPredictor, maneuverSegment, false);
        maneuverRenderer?.Clear();
        SetState(State.DOING_XFER);
    }

    /// <summary>
    /// Runs as the callback given to DoTransfer, with the ellipse that was flown to.
    /// </summary>
    private void TransferDone(TargetEllipse e)
    {
        if (maneuverText is not null) maneuverText.Content = "";
        e.maneuverSymbol?.SetActive(false);
        SetState(State.SELECT_DEST);
    }
}
