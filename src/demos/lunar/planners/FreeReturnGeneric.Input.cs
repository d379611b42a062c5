using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

public sealed partial class FreeReturnGeneric
{
    /// <summary>S held shortens the flight by <see cref="tFlightAdjust"/> a frame (to 0.1), W lengthens it (to 1.5).</summary>
    public bool AdjustTimeOfFlight()
    {
        if (Input.GetKey(Key.S)) tflightFactor = Math.Max(0.1, tflightFactor - tFlightAdjust);
        else if (Input.GetKey(Key.W)) tflightFactor = Math.Min(1.5, tflightFactor + tFlightAdjust);
        else return false;
        return true;
    }

    /// <summary>K and L held tilt the entry orbit; A and D held move the entry point; by <see cref="dAngleDegrees"/> a frame.</summary>
    public bool UpdateManeuverSymbols()
    {
        if (Input.GetKey(Key.K)) soiInclination = NUtils.DegreesPM180(soiInclination + dAngleDegrees);
        else if (Input.GetKey(Key.L)) soiInclination = NUtils.DegreesPM180(soiInclination - dAngleDegrees);
        else if (Input.GetKey(Key.A)) soiAngleDeg = NUtils.DegreesMod360(soiAngleDeg + dAngleDegrees);
        else if (Input.GetKey(Key.D)) soiAngleDeg = NUtils.DegreesMod360(soiAngleDeg - dAngleDegrees);
        else return false;
        return true;
    }

    /// <summary>
    /// While the left button is held near the entry moon (within twice its screen distance to the entry point), the
    /// entry point follows the pointer: its angle on screen, counted from the moon's phase at arrival, in 0..360.
    /// </summary>
    public bool HandleMouseSOIInput()
    {
        if (!Input.GetMouseButton(0) || Camera.Main is not { } cam) return false;
        if (ghostMoon[MOON_SOI_ENTER] is not { } enter || ghostShip[ENTER_SOI] is not { } entry) return false;
        var m = cam.WorldToScreenPoint(enter.Body.Transform.Position);
        var e = cam.WorldToScreenPoint(entry.Body.Transform.Position);
        var d = Input.MousePosition - new Vector2(m.X, m.Y);
        if (d.Length() >= 2 * new Vector2(m.X - e.X, m.Y - e.Y).Length()) return false;
        double screenAngle = d.Length() <= 1e-5f ? 0 : Math.Atan2(d.Y, d.X) * 57.29578;
        double moonPhase = ghostMoonSoiEnterOrbitPredictor?.GetOrbitUniversal()?.phase ?? 0;
        soiAngleDeg = (float)NUtils.DegreesMod360(screenAngle - moonPhase);
        return true;
    }
}
