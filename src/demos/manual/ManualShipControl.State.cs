/*
 * Moves the axis editor between idle, handles shown and handle held, running the old state's exit
 * step before the new state's entry step. The edit is kept in two parts, velocityChange for the
 * latest drag and shipManeuverVelocityNet for earlier ones; their sum plus the ship's velocity
 * feeds the preview predictor. Waking enters IDLE first, and HandleMouseInput starts a drag only
 * from AXIS_DISPLAYED.
 */
using System.Numerics;
using Mechanics;

namespace Demos;

public sealed partial class ManualShipControl
{
    /// <summary>Logs the change, runs the old state's exit step, stores <paramref name="next"/> and runs its entry step.</summary>
    public void SetState(UIState next)
    {
        DemoLog.Info($"{Name}:State change {uiState} => {next}");
        switch (uiState)
        {
            case UIState.IDLE:
                if (pauseOnManeuver && ov is not null && ov.GetEvolve()) ov.SetEvolve(false);
                TakeShipVelocity();
                break;
            case UIState.AXIS_DISPLAYED:
                TakeShipVelocity();
                // Folded on leaving this state, not on mouse release, so the last drag stays
                // separate until another handle is picked. EditedChange is unaffected: 2 + 1
                // becomes 3 + 0.
                shipManeuverVelocityNet += velocityChange;
                velocityChange = Vector3.Zero;
                break;
        }
        uiState = next;
        switch (next)
        {
            case UIState.IDLE:
                velocityChange = shipManeuverVelocityNet = Vector3.Zero;
                DestroyAxisEndPoints();
                DestroyLines();
                if (orbitPredictor is not null) orbitPredictor.velocityFromScript = false;
                break;
            case UIState.AXIS_DISPLAYED:
                UpdateScreenLines();
                ShowAxisEndPoints();
                ComputeVelocityScale();
                InitLines();
                if (orbitPredictor is not null) orbitPredictor.velocityFromScript = true;
                UpdateOrbit();
                break;
            case UIState.AXIS_SELECTED:
                for (int i = 0; i < axisEndObjects.Length; i++)
                {
                    // The caller sets axisEndSelected before entering; the hidden handles return
                    // through ShowAxisEndPoints when the drag ends.
                    if (i != axisEndSelected) axisEndObjects[i]?.SetActive(false);
                }
                break;
            default:
                DemoLog.Error("Unsupported state: " + next);
                break;
        }
    }

    private void TakeShipVelocity()
    {
        // A body outside the engine keeps the last velocity read.
        if (shipNbody is not null && ov is not null && shipNbody.engineRef is not null)
            shipVelocity = ov.GetVelocityDoubleV3(shipNbody);
    }

    /// <summary>1.5 times the circular speed at the ship's distance from the centre; without a centre the ship's speed (at least 1).</summary>
    private void ComputeVelocityScale()
    {
        if (shipNbody is null || ov is null) return;
        if (orbitCenter is not null)
        {
            double r = (ov.GetPositionDoubleV3(shipNbody) - ov.GetPositionDoubleV3(orbitCenter)).magnitude;
            // With mass 1000 at distance 10 the circular speed is 10, so the scale is 15.
            v_scale = (float)(1.5 * Math.Sqrt(ov.GetMass(orbitCenter) / r));
            return;
        }
        v_scale = MathF.Max(ov.GetVelocity(shipNbody).Length(), 1f);
    }

    /// <summary>Feeds the ship's velocity plus the edited change to the preview predictor.</summary>
    private void UpdateOrbit() => orbitPredictor?.SetVelocity(new Vector3d(EditedChange) + shipVelocity);
}
