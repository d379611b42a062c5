/*
 * Runs the mini-game's state machine and its per-frame input. SetState drops repeated requests,
 * then Enter stops or starts the engine, swaps the panels, sets the ship controller's mode and
 * records the state. Frame lets the space bar toggle the engine, lets a click pick a target while
 * objectives are offered, and during MANEUVER has ShowManeuvers refresh the text. ShowManeuvers
 * leaves for SELECT_OBJECTIVE as soon as the burn list is empty, so burns must be queued before
 * MANEUVER is entered.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Mechanics;
using Platform;

namespace Demos;

public sealed partial class OrbitMGController
{
    /// <summary>Enters <paramref name="newState"/>; a request for the current state does nothing, not even the log line.</summary>
    public void SetState(State newState)
    {
        // Start calls Enter directly because state already holds SELECT_OBJECTIVE by then, and
        // this test would skip the panel setup.
        if (newState == state) return;
        DemoLog.Info($"{Name}:State change {state} => {newState}");
        Enter(newState);
    }

    /// <summary>
    /// The state field is written last: calls made inside the switch still see the old state, and a
    /// value without a case, such as RUNNING, leaves it unchanged.
    /// </summary>
    private void Enter(State newState)
    {
        var ov = Orbivant.Instance();
        // COURSE_CHANGE is not in the stopping list, so the engine carries on as it was while the
        // player chooses.
        if (Array.IndexOf(stopping, newState) >= 0)
        {
            running = false;
            ov?.SetEvolve(false);
        }
        switch (newState)
        {
            case State.SELECT_OBJECTIVE:
                Panels();
                SetTrajectoryPrediction(false);
                spaceshipCtrl?.SetState(SpaceshipController.UIState.IDLE);
                objectivePanel?.SetActive(true);
                ov?.SetEvolve(true);
                break;
            case State.COURSE_CHANGE:
                Panels();
                courseChangePanel?.SetActive(true);
                break;
            case State.INTERCEPT_SELECTION:
            case State.MANUAL:
                // Keeps the choice the player last made with the toggle; with no toggle wired,
                // trajectories are shown.
                SetTrajectoryPrediction(trajectoryToggle?.IsOn ?? true);
                Panels();
                manualPanel?.SetActive(true);
                spaceshipCtrl?.SetState(SpaceshipController.UIState.AXIS_DISPLAYED);
                break;
            case State.ORBIT_SELECTION:
                Panels();
                orbitXferPanel?.SetActive(true);
                orbitSelectionPanel?.SetActive(true);
                CalculateTransfers();
                spaceshipCtrl?.SetState(SpaceshipController.UIState.IDLE);
                break;
            case State.MANEUVER_CIRCULARIZE:
                Panels();
                maneuverCircularizePanel?.SetActive(true);
                break;
            case State.MANEUVER:
                // ShowManeuvers compares counts only when at least one burn is pending, so 0 can't
                // match and the text is rewritten on entry.
                shownCount = 0;
                running = true;
                SetTrajectoryPrediction(false);
                ov?.SetEvolve(true);
                trajIntercepts?.ClearMarkers();
                Panels();
                maneuverPanel?.SetActive(true);
                break;
            default:
                DemoLog.Error("Internal error - unknown state");
                return;
        }
        state = newState;
    }

    /// <summary>Every panel off.</summary>
    private void Panels()
    {
        foreach (var p in (SceneObject?[])[objectivePanel, courseChangePanel, manualPanel, maneuverPanel, orbitXferPanel, orbitSelectionPanel, maneuverCircularizePanel])
            p?.SetActive(false);
    }

    /// <summary>Trajectories or orbit previews, never both; switching trajectories off also drops the widgets and marks.</summary>
    private void SetTrajectoryPrediction(bool enable)
    {
        Orbivant.Instance()?.SetTrajectoryPrediction(enable);
        foreach (var p in orbitPredictors) p.SceneObject.SetActive(!enable);
        foreach (var r in orbitRenderers) r.SceneObject.SetActive(!enable);
        if (enable) return;
        ClearUIWidgets();
        trajIntercepts?.ClearMarkers();
    }

    protected override void Frame()
    {
        var ov = Orbivant.Instance();
        if (Input.GetKeyUp(Key.Space) && ov is not null)
        {
            // This controller's own flag toggles: a scene that runs while the flag is clear (as after a return to
            // the objective) keeps running on one press.
            running = !running;
            ov.SetEvolve(running);
        }
        if (state == State.SELECT_OBJECTIVE && Input.GetMouseButtonDown(0)) PickTarget();
        if (state == State.MANEUVER) ShowManeuvers(ov);
    }

    private void PickTarget()
    {
        if (Camera.Main is not { } cam) return;
        var mouse = Input.MousePosition;
        foreach (var t in targets)
        {
            var s = cam.WorldToScreenPoint(t.Transform.Position);
            // Z at or below 0 means the target is not in front of the camera. The first target in
            // array order within the radius wins, not the nearest: an offset of (12, 15) is about
            // 19.2 pixels and picks, (12, 16) is exactly 20 and does not.
            if (s.Z <= 0 || (new Vector2(s.X, s.Y) - mouse).Length() >= MouseSelectRadius) continue;
            target = t;
            return;
        }
    }

    /// <summary>Back to the objectives once nothing is pending; else the pending burns, rewritten only when the text would change.</summary>
    private void ShowManeuvers(Orbivant? ov)
    {
        int count = spaceshipCtrl?.maneuverList.Count ?? 0;
        if (count == 0)
        {
            SetState(State.SELECT_OBJECTIVE);
            return;
        }
        if (maneuverText is null) return;
        // Rounding to tenths limits rewrites: 12.31 and 12.34 both give 12.3, shown as 012.3.
        float time = ov?.GetWorldState() is null ? 0f : MathF.Round(ov.GetPhysicalTime(), 1);
        float zoom = ov?.GetTimeZoom() ?? 1f;
        if (time == shownTime && zoom == shownZoom && count == shownCount) return;
        (shownTime, shownZoom, shownCount) = (time, zoom, count);
        var text = shown ??= new StringBuilder();
        text.Clear();
        text.AppendFormat(CultureInfo.InvariantCulture, "World Time: {0:000.0} [x{1}]\n", time, zoom);
        text.Append("\nManeuvers Pending:\n");
        foreach (var l in spaceshipCtrl!.ManeuverString()) text.Append(l).Append('\n');
        maneuverText.Content = text.ToString();
    }

    [NotCopied]
    private StringBuilder? shown;

    /// <summary>
    /// NaN equals nothing, so the first comparison fails and the text gets written.
    /// </summary>
    private float shownTime = float.NaN, shownZoom;
    private int shownCount;
}
