using Mechanics;

namespace Demos;

public sealed partial class SpaceshipController
{
    /// <summary>AXIS_DISPLAYED when <paramref name="show"/>, else IDLE.</summary>
    public void ShowManueverAxes(bool show) => SetState(show ? UIState.AXIS_DISPLAYED : UIState.IDLE);

    /// <summary>Ends an edit without its change: the ship's velocity returns to the snapshot. Nothing to undo in IDLE.</summary>
    public void Cancel()
    {
        if (uiState != UIState.IDLE && spaceShipNbody is not null && Orbivant.Instance() is { } ov)
        {
            ov.SetVelocityDouble(spaceShipNbody, ref shipVelocity);
            spaceShipNbody.UpdateVelocity();
        }
        SetState(UIState.IDLE);
    }

    /// <summary>
    /// Ends an edit with its change: snapshot plus every drag's change, once. In IDLE there is no edit, so no
    /// velocity changes (the snapshot may describe an edit that has ended). Evolution is not switched on here.
    /// </summary>
    public void Execute()
    {
        if (uiState != UIState.IDLE) ApplyEdit();
        SetState(UIState.IDLE);
    }

    /// <summary>Sets the ship to the snapshot plus (adjust + net) × <see cref="uiToPhysVelocityScale"/>.</summary>
    private void ApplyEdit()
    {
        if (spaceShipNbody is null || Orbivant.Instance() is not { } ov) return;
        ov.SetVelocityDouble(spaceShipNbody, ref shipVelocity);
        ov.ApplyImpulseInternal(spaceShipNbody, (shipManeuverAdjust + shipManeuverVelocityNet) * uiToPhysVelocityScale, true);
        spaceShipNbody.UpdateVelocity();
    }

    /// <summary>
    /// Leaves the current state (IDLE pauses the engine and takes the velocity snapshot; AXIS_DISPLAYED folds the
    /// drag's change into the net) and enters <paramref name="newState"/>, even when it is the current one.
    /// </summary>
    public void SetState(UIState newState)
    {
        var ov = Orbivant.Instance();
        switch (uiState)
        {
            case UIState.IDLE:
                if (ov is not null && ov.GetEvolve()) ov.SetEvolve(false);
                if (ov is not null && spaceShipNbody is not null) ov.GetVelocityDouble(spaceShipNbody, ref shipVelocity);
                break;
            case UIState.AXIS_DISPLAYED:
                shipManeuverVelocityNet += shipManeuverAdjust;
                shipManeuverAdjust = default;
                break;
            case UIState.NONE:
            case UIState.AXIS_SELECTED:
                break;
            default:
                DemoLog.Error("Unsupported state: " + newState);
                break;
        }
        uiState = newState;
        switch (newState)
        {
            case UIState.IDLE:
                shipManeuverAdjust = shipManeuverVelocityNet = default;
                DeleteAxisEndPoints();
                DestroyLines();
                break;
            case UIState.AXIS_DISPLAYED:
                lastImpulseUpdate = 0;
                UpdateScreenLines();
                ShowAxisEndPoints();
                InitLines();
                break;
            case UIState.AXIS_SELECTED:
                HideAxisEndPoints(axisEndSelected);
                break;
            default:
                DemoLog.Error("Unsupported state: " + newState);
                break;
        }
    }
}
