using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

public sealed partial class SpaceshipController
{
    protected override void Frame()
    {
        var ov = Orbivant.Instance();
        if (Input.GetKeyUp(Key.Space))
        {
            // In IDLE the game controller owns Space. During an edit Space commits it exactly as Execute does
            // (so the change counts once) and resumes the world.
            if (uiState != UIState.IDLE)
            {
                Execute();
                ov?.SetEvolve(true);
            }
        }
        else if (Input.GetKeyUp(Key.M))
        {
            SetState(UIState.AXIS_DISPLAYED);
        }
        if (uiState == UIState.AXIS_SELECTED)
        {
            if (Input.GetMouseButton(0))
            {
                UpdateVelocityUI(Input.MousePosition);
                if (ov is not null && (!ov.trajectoryPrediction || Time.Now - lastImpulseUpdate >= 0.2f))
                {
                    ApplyEdit();
                    lastImpulseUpdate = (float)Time.Now;
                    lastTrajectoryUpToDate = false;
                }
            }
            else
            {
                SetState(UIState.AXIS_DISPLAYED);
            }
        }
        else if (uiState == UIState.AXIS_DISPLAYED && Input.GetMouseButtonDown(0))
        {
            PickHandle();
        }
        if (ov is not null && ov.trajectoryPrediction && trajectoryListenerIF is not null && spaceShipNbody is not null)
        {
            // Just after a drag the flag still describes the old path until the pending restart has run.
            bool upToDate = ov.TrajectoryUpToDate() && !ov.trajectoryRestart;
            if (upToDate && !lastTrajectoryUpToDate) trajectoryListenerIF.TrajectoryUpdated(spaceShipNbody);
            lastTrajectoryUpToDate = upToDate;
        }
    }

    private void PickHandle()
    {
        var camera = Camera.Main;
        if (camera is null || !Physics.Raycast(camera.ScreenPointToRay(Input.MousePosition), out var hit)) return;
        for (int i = 0; i < axisEndObjects.Length; i++)
        {
            var handle = axisEndObjects[i];
            if (handle is null || !IsWithin(hit.Collider.Transform, handle.Transform)) continue;
            axisSelected = i / 2;
            axisEndSelected = i;
            clickStartPosition = Input.MousePosition;
            SetState(UIState.AXIS_SELECTED);
            return;
        }
    }

    private static bool IsWithin(Transform? t, Transform root)
    {
        for (; t is not null; t = t.Parent) if (t == root) return true;
        return false;
    }

    /// <summary>
    /// The drag law: the pointer's travel along the on-screen direction from the ship to the handle, beyond
    /// <see cref="DV_THRESHOLD"/>, gives a change of ln(travel / threshold) along the handle's axis (negated for
    /// travel towards the ship and for a negative-side handle).
    /// </summary>
    public void UpdateVelocityUI(Vector2 pointer)
    {
        var camera = Camera.Main;
        var handle = axisEndObjects[axisEndSelected];
        if (camera is null || handle is null || spaceShipNbody is null) return;
        var s = camera.WorldToScreenPoint(spaceShipNbody.Transform.Position);
        var h = camera.WorldToScreenPoint(handle.Transform.Position);
        var diff = h - s;
        var dir = diff.Length() > 1e-5f ? Vector3.Normalize(diff) : Vector3.Zero;
        var moved = new Vector3(pointer - clickStartPosition, 0f);
        float p = Vector3.Dot(dir, moved);
        float c = dir == Vector3.Zero ? 0f : MathF.Abs(p);
        if (c <= DV_THRESHOLD) return;
        float d = MathF.Log(c / DV_THRESHOLD);
        if (p < 0) d = -d;
        if (axisEndSelected % 2 == 1) d = -d;
        if (mouseVelocityIncrease) shipManeuverAdjust += axes[axisSelected] * d * MOUSE_DYNAMIC_TWITCH;
        else shipManeuverAdjust = axes[axisSelected] * d;
        UpdateScreenLines();
    }
}
