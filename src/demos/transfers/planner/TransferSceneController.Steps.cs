using Mechanics;
using Platform;

namespace Demos;

public partial class TransferSceneController
{
    /// <summary>Records this frame's presses: one key of A, X, M, P, U (or the start's M), W and S counts, and a mouse press.</summary>
    protected override void Frame()
    {
        if (Input.GetKeyDown(Key.W)) timeSteps--;
        if (Input.GetKeyDown(Key.S)) timeSteps++;
        // A press that no fixed step of this frame has seen waits for the next step.
        if (Input.GetMouseButtonDown(0) && pressFrame != Time.FrameCount) mousePressed = true;
        if (lastKey != Key.None) return;
        if (maneuverAtStart && !maneuverStarted)
        {
            lastKey = Key.M;
            maneuverStarted = true;
            return;
        }
        foreach (var key in codes)
        {
            if (!Input.GetKeyDown(key)) continue;
            lastKey = key;
            return;
        }
    }

    /// <summary>Acts on a recorded key, or follows the mouse and the time keys, then recomputes when something changed.</summary>
    protected override void FixedStep()
    {
        if (lastKey != Key.None)
        {
            var key = lastKey;
            lastKey = Key.None;
            HandleKey(key);
            return;
        }
        switch (state)
        {
            case State.IDLE:
                mousePressed = false;
                timeSteps = 0;
                return;
            case State.SET_HOHMANN:
                updateTransfer |= shipOrbitPoint!.HandleMouseInput();
                break;
            case State.SET_LAMBERT_RI:
                updateTransfer |= shipOrbitPoint!.HandleMouseInput();
                updateTransfer |= CheckLambertTimeAdjust();
                break;
            case State.SET_LAMBERT_PO:
                FollowMouseForPointOrOrbit();
                updateTransfer |= CheckLambertTimeAdjust();
                break;
        }
        mousePressed = false;
        if (updateTransfer && state != State.EVOLVE_TO_MANEUVER) Recompute();
        updateTransfer = false;
    }

    private void HandleKey(Key key)
    {
        var kind = PlanningState(transferShip?.GetTransferType() ?? (TransferShip.Transfer)(-1));
        switch (key)
        {
            case Key.M when state == State.IDLE:
                if (kind is null) DemoLog.Warning("Unsupported transfer:" + transferShip?.GetTransferType());
                else if (destinationOrbitPoint is null) DemoLog.Warning("No destination marker: cannot plan");
                else SetState(kind.Value);
                break;
            case Key.M:
                SetState(State.IDLE);
                break;
            case Key.X when IsPlanning:
                Commit();
                break;
            case Key.A when IsPlanning:
                SetGhostPoint(OrbitPoint.PointType.APOAPSIS);
                break;
            case Key.P when IsPlanning:
                SetGhostPoint(OrbitPoint.PointType.PERIAPSIS);
                break;
            case Key.U when IsPlanning:
                SetGhostPoint(OrbitPoint.PointType.PHASE_FROM_MOUSE);
                break;
        }
    }

    private bool IsPlanning => state is State.SET_HOHMANN or State.SET_LAMBERT_RI or State.SET_LAMBERT_PO;

    private void SetGhostPoint(OrbitPoint.PointType type)
    {
        shipOrbitPoint!.SetPointType(type);
        Recompute();
    }

    /// <summary>
    /// In the point and orbit kinds: a press picks the nearer of ghost and marker, a held button drags it, and the
    /// transfer's destination follows the marker.
    /// </summary>
    private void FollowMouseForPointOrOrbit()
    {
        if (TakePress())
        {
            activeOrbitPoint = destinationOrbitPoint is null
                || shipOrbitPoint!.MouseDistanceToShip() < destinationOrbitPoint.MouseDistanceToShip()
                ? shipOrbitPoint
                : destinationOrbitPoint;
        }
        else if (Input.GetMouseButton(0))
        {
            updateTransfer |= activeOrbitPoint!.HandleMouseInput();
            if (activeOrbitPoint != shipOrbitPoint) activeOrbitPoint.DoUpdate(false);
        }
        FollowDestination();
    }

    /// <summary>
    /// True once per press: in the first fixed step of the frame the button went down, or in the next step when
    /// that frame had none. The choice of point must come before any drag, or the drag moves the ghost first.
    /// </summary>
    private bool TakePress()
    {
        bool pressed = mousePressed || (Input.GetMouseButtonDown(0) && pressFrame != Time.FrameCount);
        if (pressed && Input.GetMouseButtonDown(0)) pressFrame = Time.FrameCount;
        mousePressed = false;
        return pressed;
    }

    private void FollowDestination()
    {
        if (destinationOrbitPoint is null || transferShip is null) return;
        if (transferShip.GetTransferType() == TransferShip.Transfer.LAMBERT_POINT)
            transferShip.SetTargetPoint(destinationOrbitPoint.GetPositionDoubleV3());
        else
            transferShip.SetTargetPhase(destinationOrbitPoint.GetPhase());
    }

    /// <summary>Applies the recorded W and S presses to the time factor; true when there were any.</summary>
    private bool CheckLambertTimeAdjust()
    {
        bool changed = timeSteps != 0;
        xferTimeFactor += timeSteps * TIME_FACTOR_DELTA;
        timeSteps = 0;
        transferShip!.SetTransferTimeFactor(xferTimeFactor);
        return changed;
    }

    /// <summary>
    /// Moves the destination marker to where the target will be when the real ship reaches the ghost (except while
    /// the mouse drags the Lambert destination), recomputes the ghost's transfer and shows it.
    /// </summary>
    private void Recompute()
    {
        if (transferShip is null || shipOrbitPoint is null || spaceship is null) return;
        shipOrbitPoint.DoUpdate(false);
        if (state != State.SET_LAMBERT_PO && destinationOrbitPoint is not null && target is not null)
            destinationOrbitPoint.SetTime(target, shipOrbitPoint.TimeToOrbitPoint(spaceship));
        else if (state == State.SET_LAMBERT_PO)
            FollowDestination();
        transferShip.ComputeTransfer();
        var plan = transferShip.GetTransfer();
        if (plan is not null && plan.maneuvers.Count > 0) displayManeuvers?.Display(plan.maneuvers);
    }
}
