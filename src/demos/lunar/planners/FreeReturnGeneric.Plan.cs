using Mechanics;

namespace Demos;

public sealed partial class FreeReturnGeneric
{
    /// <summary>
    /// One planning pass: ghost moons where the moon will be at entry and exit, the injection and entry points, the
    /// Lambert arc between them (in the ship's sense of travel), the passage about the entry moon, its mirror exit,
    /// and the orbit after the exit. Ghost states are written into the world at once, so that the preview is fresh
    /// while paused. <see cref="PlanValid"/> tells whether all of it succeeded; on a failed solve the previous ghost
    /// orbits stay.
    /// </summary>
    public void ComputeTransfer()
    {
        PlanValid = false;
        if (ov is null || planet is null || spaceship is null || shipOrbit is null || !ghostsReady) return;
        var enter = ghostMoon[MOON_SOI_ENTER]!.Value;
        var exit = ghostMoon[MOON_SOI_EXIT]!.Value;
        var tli = ghostShip[TLI]!.Value;
        var toMoon = ghostShip[TO_MOON]!.Value;
        var enterSoi = ghostShip[ENTER_SOI]!.Value;
        var hyper = ghostShip[SOI_HYPER]!.Value;
        var exitSoi = ghostShip[EXIT_SOI]!.Value;
        double now = ov.GetPhysicalTimeDouble();
        double tof = tflightFactor * timeHohmann;
        enter.Orbit.LockAtTime(now + tof);
        var moonPredictor = ghostMoonSoiEnterOrbitPredictor!;
        moonPredictor.UpdateOrbitU();
        double moonPhase = moonPredictor.GetOrbitUniversal()!.phase;
        var moonOrbit = enter.Orbit;
        PlaceAtTimeZero(tli.Orbit, moonPhase + 180 + shipTLIAngleDeg, moonOrbit.inclination, moonOrbit, shipOrbit.p);
        PlaceAtTimeZero(enterSoi.Orbit, moonPhase + soiAngleDeg, shipOrbit.inclination + soiInclination, moonOrbit, null);
        var rFrom = ov.GetPositionDoubleV3(tli.Body);
        var rTo = ov.GetPositionDoubleV3(enterSoi.Body);
        lambertB = new LambertBattin(toMoon.Body, planet, rFrom, rTo, shipOrbit.GetAxis());
        int err = lambertB.ComputeXfer(!shortPath, false, 0, tof);
        if (err != 0)
        {
            DemoLog.Warning("Lambert failed to find solution. error=" + err);
            return;
        }
        var n = Vector3d.Cross(ov.GetVelocityDoubleV3(spaceship), ov.GetPositionDoubleV3(spaceship) - ov.GetPositionDoubleV3(planet)).normalized;
        var m = Vector3d.Cross(lambertB.v1t, rFrom);
        m = m.magnitude < 1e-5 ? Vector3d.zero : m.normalized;
        if (Vector3d.Dot(n, m) < 0)
        {
            err = lambertB.ComputeXfer(shortPath, false, 0, tof);
            if (err != 0)
            {
                DemoLog.Warning("Lambert failed to find solution for reverse path. error=" + err);
                return;
            }
        }
        var vDep = lambertB.v1t;
        var vArr = lambertB.v2t;
        toMoon.Orbit.InitFromRVT(rFrom, vDep, now, planet, false, true);
        toMoon.Predictor?.UpdateOrbitU();
        hyper.Orbit.InitFromRVT(rTo, vArr, now, enter.Body, false, true);
        var oe = OrbitUtils.RVtoCOE(rTo, vArr, enter.Body, false);
        OrbitUtils.COEtoRVMirror(oe, enter.Body, out var rX, out var vX, false);
        var mP = ov.GetPositionDoubleV3(enter.Body);
        var mV = ov.GetVelocityDoubleV3(enter.Body);
        var rIn = rTo - mP;
        var rXrel = rX - mP;
        var vXrel = vX - mV;
        double tH = hyper.Orbit.TimeOfFlight(rIn, rXrel);
        if (double.IsNaN(tH)) return;
        PassageTime = tH;
        t_soiExit = now + tof + tH;
        exit.Orbit.LockAtTime(t_soiExit);
        exitSoi.Orbit.InitFromRVT(rXrel + ov.GetPositionDoubleV3(exit.Body), vXrel + ov.GetVelocityDoubleV3(exit.Body), now, planet, false, true);
        Perilune = hyper.Orbit.GetPerigee();
        ReturnPerigee = exitSoi.Orbit.GetPerigee();
        PlanValid = !double.IsNaN(Perilune) && !double.IsNaN(ReturnPerigee);
    }

    /// <summary>Sets a ghost's phase and plane (node and argument from <paramref name="plane"/>) and freezes it at time 0.</summary>
    private static void PlaceAtTimeZero(OrbitUniversal orbit, double phase, double inclination, OrbitUniversal plane, double? p)
    {
        orbit.phase = phase;
        orbit.inclination = inclination;
        orbit.omega_uc = plane.omega_uc;
        orbit.omega_lc = plane.omega_lc;
        if (p is { } size) orbit.p_inspector = size;
        orbit.Init();
        orbit.LockAtTime(0);
    }

    /// <summary>Appends the transfer, the passage about the moon and the return as three segments of the ship's sequence.</summary>
    private void TransferOnRails()
    {
        if (spaceship is null || planet is null || moonBody is null || ov is null) return;
        var sequence = spaceship.GetComponent<KeplerSequence>();
        if (sequence is null)
        {
            DemoLog.Error("Could not find a KeplerSequence on " + spaceship.Name);
            return;
        }
        double t = ov.GetPhysicalTimeDouble();
        ghostShip[TO_MOON]!.Value.Orbit.GetRVT(out var r, out var v, out _);
        sequence.AppendElementRVT(r, v, t, true, spaceship, planet, null);
        ghostShip[SOI_HYPER]!.Value.Orbit.GetRVT(out r, out v, out _);
        var passage = sequence.AppendElementRVT(r, v, timeHohmann * tflightFactor + t, true, spaceship, ghostMoon[MOON_SOI_ENTER]!.Value.Body, EnterMoonSoi);
        if (passage is not null) passage.centerNbody = moonBody;
        ghostShip[EXIT_SOI]!.Value.Orbit.GetRVT(out r, out v, out _);
        sequence.AppendElementRVT(r, v, t_soiExit, true, spaceship, planet, ExitMoonSoi);
    }
}
