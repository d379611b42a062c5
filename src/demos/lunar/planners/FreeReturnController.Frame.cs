using Mechanics;
using Platform;

namespace Demos;

public sealed partial class FreeReturnController
{
    protected override void Frame()
    {
        if (ov is null || spaceship is null) return;
        if (running)
        {
            if (Input.GetKeyUp(Key.C)) CircularizeAroundMoon();
            else if (Input.GetKeyUp(Key.R)) NewCircularOrbit(1.3f);
            return;
        }
        bool changed = UpdateManeuverSymbols();
        if (ov.GetEvolve())
        {
            // The plan is made in the frame of the planning time: the scene plans paused.
            if (shipEnterSOI is not null) ov.UpdatePositionAndVelocity(shipEnterSOI, targetPoint, Vector3d.zero);
            ov.SetEvolve(false);
            changed = true;
        }
        changed |= AdjustTimeOfFlight();
        if (Input.GetKeyUp(Key.X))
        {
            ExecuteTransfer();
            if (!running) return;
            instructions?.SceneObject.SetActive(false);
            if (toMoonOrbit is not null)
            {
                toMoonOrbit.SceneObject.SetActive(true);
                toMoonOrbit.velocityFromScript = false;
            }
            return;
        }
        if (Input.GetKeyUp(Key.Space)) ov.SetEvolve(!ov.GetEvolve());
        else changed |= HandleMouseSOIInput();
        if (!changed) return;
        var vT = ComputeTransfer();
        SetOrbitDisplays(true);
        // A failed solve leaves the ship as it was, so that the next solve keeps its sense of travel.
        if (PlanValid) ov.UpdatePositionAndVelocity(spaceship, startPoint, new Vector3d(vT));
    }

    /// <summary>S shortens the flight by <see cref="tFlightAdjust"/> (to 0.1), W lengthens it (to 1.5), per press.</summary>
    public bool AdjustTimeOfFlight()
    {
        if (Input.GetKeyDown(Key.S)) tflightFactor = Math.Max(0.1, tflightFactor - tFlightAdjust);
        else if (Input.GetKeyDown(Key.W)) tflightFactor = Math.Min(1.5, tflightFactor + tFlightAdjust);
        else return false;
        return true;
    }

    /// <summary>K and L move the target point round the circle by <see cref="dAngleDegrees"/> per press.</summary>
    public bool UpdateManeuverSymbols()
    {
        bool changed = true;
        if (Input.GetKeyDown(Key.K)) soiAngle = (float)NUtils.AngleMod2Pi(soiAngle + dAngleDegrees * 0.017453292f);
        else if (Input.GetKeyDown(Key.L)) soiAngle = (float)NUtils.AngleMod2Pi(soiAngle - dAngleDegrees * 0.017453292f);
        else changed = false;
        if (changed) UpdateSoiPosition();
        shipAngleDeg = shipAngle * 57.29578f;
        soiAngleDeg = soiAngle * 57.29578f;
        return changed;
    }

    /// <summary>
    /// While the left button is held near the moon (within twice its screen distance to the entry marker), the
    /// target point follows the pointer's angle about the moon.
    /// </summary>
    public bool HandleMouseSOIInput()
    {
        if (!Input.GetMouseButton(0) || Camera.Main is not { } cam || moonBody is null || shipEnterSOI is null) return false;
        var m = cam.WorldToScreenPoint(moonBody.Transform.Position);
        var e = cam.WorldToScreenPoint(shipEnterSOI.Transform.Position);
        var d = Input.MousePosition - new System.Numerics.Vector2(m.X, m.Y);
        if (d.Length() >= 2 * new System.Numerics.Vector2(m.X - e.X, m.Y - e.Y).Length()) return false;
        soiAngle = d.Length() <= 1e-5f ? 0f : MathF.Atan2(d.Y, d.X);
        UpdateSoiPosition();
        return true;
    }
}
