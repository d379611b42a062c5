using System.Globalization;
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

public sealed partial class OrbitMGController
{
    private const string NoApproach = "No closest approach found.\n";

    /// <summary>The ship entered another body's sphere of influence: its preview, handles and orbit take the new centre.</summary>
    public void OnNewInfluencer(NBody newObject, NBody oldObject)
    {
        DemoLog.Info($"Influence now={newObject.Name} (was {oldObject.Name})");
        DisplayManager.Instance()?.DisplayMessage($"Entered {newObject.Name}'s Influence");
        shipOrbitPredictor?.SetCenterObject(newObject.SceneObject);
        if (spaceshipCtrl is not null) spaceshipCtrl.orbitCenter = newObject;
        LogArrivalAngle();
        if (spaceshipOrbit is not null && spaceshipOrbit.IsOnRails()) spaceshipOrbit.SetNewCenter(newObject);
    }

    /// <summary>Logs the angle at which the ship arrives at the target, degrees, signed by the turn about +z.</summary>
    private void LogArrivalAngle()
    {
        if (target is null || Ship is not { } ship) return;
        var rs = Unit(ship.Transform.Position - target.Transform.Position);
        var r = -Unit(target.Transform.Position);
        float angle = rs.LengthSquared() * r.LengthSquared() < 1e-15f ? 0f
            : MathF.Acos(Math.Clamp(Vector3.Dot(rs, r), -1f, 1f)) * 57.29578f;
        if (Vector3.Cross(rs, r).Z < 0) angle = -angle;
        DemoLog.Info(string.Format(CultureInfo.InvariantCulture, "Actual lambda1={0:00.00} (deg) Rs={1} R={2}", angle, rs, r));
    }

    private static Vector3 Unit(Vector3 v) => v.Length() > 1e-5f ? Vector3.Normalize(v) : Vector3.Zero;

    /// <summary>Closest approach to the moon: stop, drop every queued burn (the ship's list too) and let the player plan.</summary>
    public void OnClosestApproachTrigger(NBody body1, NBody body2, float distance)
    {
        DemoLog.Info("Closest Approach d=" + distance.ToString(CultureInfo.InvariantCulture));
        var ov = Orbivant.Instance();
        ov?.SetEvolve(false);
        ov?.ClearManeuvers();
        spaceshipCtrl?.maneuverList.Clear();
        SetState(State.MANUAL);
        // The burn is shaped at the ship, now by the moon: the view goes with it.
        if (cameraAnchors is not null && Ship is { } ship) cameraAnchors.Select(Array.IndexOf(cameraAnchors.anchors, ship.SceneObject));
        DisplayManager.Instance()?.DisplayMessage("Lunar distance tiggered, Maneuver for Orbit");
    }

    /// <summary>The first target named exactly <paramref name="name"/>, or null.</summary>
    public NBody? GetTargetByName(string name) => targets.FirstOrDefault(t => t.Name == name);

    private static string NoMoon(string name) => $"No target named {name}\n";

    /// <summary>The patched conic to the moon arriving at <paramref name="angle"/> degrees, or null without burns.</summary>
    private PatchedConicXfer? PatchedConicToMoon(NBody moon, float angle)
    {
        if (Ship is not { } ship || centralMass is null) return null;
        var shipOrbit = new OrbitData();
        shipOrbit.SetOrbit(ship, centralMass);
        var moonOrbit = new OrbitData();
        moonOrbit.SetOrbit(moon, centralMass);
        var transfer = new PatchedConicXfer(shipOrbit, moonOrbit, angle);
        return transfer.maneuvers.Count == 0 ? null : transfer;
    }

    /// <summary>Queues the patched conic to the moon and flies; the reply is the first burn's log line.</summary>
    public string MoonTransfer(string moonName, float angle)
    {
        if (GetTargetByName(moonName) is not { } moon) return NoMoon(moonName);
        if (PatchedConicToMoon(moon, angle) is not { } transfer || spaceshipCtrl is null) return "No transfer found.\n";
        spaceshipCtrl.SetTransfer(transfer);
        SetState(State.MANEUVER);
        return transfer.maneuvers[0].LogString() + "\n";
    }

    /// <summary>
    /// The closest approach the patched conic would give, on a copy of the world with only its first burn queued:
    /// on the main thread (kept as the correction's aim) or on a worker (reported to the console history).
    /// </summary>
    public string MoonPreview(string moonName, float lambda1, bool async)
    {
        if (GetTargetByName(moonName) is not { } moon) return NoMoon(moonName);
        if (PatchedConicToMoon(moon, lambda1) is not { } transfer) return "No transfer found.\n";
        var copy = Orbivant.Instance()?.GetGravityStateCopy();
        if (copy is null || Ship is not { } ship) return "No transfer found.\n";
        copy.maneuverMgr.Add(transfer.maneuvers[0]);
        var data = NewRecord(copy, moon);
        var search = new Mechanics.LunarCourseCorrection(ship, moon);
        if (async)
        {
            search.ClosestApproachAsync(data, _ => MoonPreviewCompleted(data));
            return "Calculation started...\n";
        }
        double d = search.ClosestApproach(data);
        if (d < 0) return NoApproach;
        predictedDistance = d;
        return string.Format(CultureInfo.InvariantCulture, "Patched Conic with lambda={0} => approach={1}\n", lambda1, predictedDistance);
    }

    /// <summary>The closest approach of the present path with whatever is queued, on a worker.</summary>
    public string ApproachPrediction(string moonName)
    {
        if (GetTargetByName(moonName) is not { } moon) return NoMoon(moonName);
        var copy = Orbivant.Instance()?.GetGravityStateCopy();
        if (copy is null || Ship is not { } ship) return NoApproach;
        var data = NewRecord(copy, moon);
        new Mechanics.LunarCourseCorrection(ship, moon).ClosestApproachAsync(data, _ => MoonPreviewCompleted(data));
        return "Calculation started...\n";
    }

    private Mechanics.LunarCourseCorrection.CorrectionData NewRecord(GravityState copy, NBody moon)
    {
        var data = new Mechanics.LunarCourseCorrection.CorrectionData
        {
            gravityState = copy,
            correction = 0,
            approachDistance = MoonOrbitA(moon) * 0.1f,
            maxPhysTime = time_to_moon_phys,
        };
        courseCorrectionData = data;
        return data;
    }

    /// <summary>The moon's semi-major axis about the central body, physics units (single precision).</summary>
    private float MoonOrbitA(NBody moon)
    {
        if (centralMass is null) return 0f;
        var od = new OrbitData();
        od.SetOrbit(moon, centralMass);
        return od.a;
    }

    /// <summary>Reports a finished preview's own record to the console history.</summary>
    private static void MoonPreviewCompleted(Mechanics.LunarCourseCorrection.CorrectionData data)
    {
        string text = data.distance < 0 ? NoApproach
            : string.Format(CultureInfo.InvariantCulture, "Closest approach of {0} at t={1}\n", data.distance, data.timeAtApproach);
        OVConsole.Instance()?.AddToHistory(text);
    }

    /// <summary>Pauses and starts the search for the ship velocity that gives the previewed approach; the reply is empty.</summary>
    public string LunarCourseCorrection(string moonName)
    {
        if (GetTargetByName(moonName) is not { } moon) return NoMoon(moonName);
        if (Ship is not { } ship || Orbivant.Instance() is not { } ov) return NoApproach;
        ov.SetEvolve(false);
        lcc = new Mechanics.LunarCourseCorrection(ship, moon);
        return lcc.CorrectionCalcAsync(predictedDistance, 0, MoonOrbitA(moon) * 0.1f, time_to_moon_phys, CorrectionCalcCompleted);
    }

    private void CorrectionCalcCompleted(Mechanics.LunarCourseCorrection search) => OVConsole.Instance()?.AddToHistory(LunarCorrectionApply());

    /// <summary>Writes the corrected velocity into the world, unless the search found no approach.</summary>
    public string LunarCorrectionApply()
    {
        if (lcc is null) return "No calculation was scheduled.";
        DemoLog.Info("LCC is done.");
        var final = lcc.correctionFinal;
        if (final is null || final.distance < 0 || Ship is not { } ship || Orbivant.Instance() is not { } ov)
        {
            lcc = null;
            return NoApproach;
        }
        var v = new double[3];
        lcc.GetCorrectionVelocity(ref v);
        ov.GetWorldState()?.SetVelocityDouble(ship, ref v);
        ship.UpdateVelocity();
        string reply = string.Format(CultureInfo.InvariantCulture, "Correction applied. correction={0} giving distance={1} at {2}\n",
            final.correction, final.distance, final.timeAtApproach);
        DemoLog.Info(reply);
        lcc = null;
        return reply;
    }
}
