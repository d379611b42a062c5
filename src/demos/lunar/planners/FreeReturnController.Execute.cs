using System.Globalization;
using Mechanics;

namespace Demos;

public sealed partial class FreeReturnController
{
    /// <summary>
    /// Flies the latest plan, turned by the angle the moon travels during the flight: a new state for the ship, or on
    /// rails three sequence segments. Removes the markers, hides the displays and runs the simulation. Nothing unless
    /// the latest computation succeeded, or once the transfer runs.
    /// </summary>
    public void ExecuteTransfer()
    {
        if (running || !PlanValid || ov is null || spaceship is null || lambertU is null) return;
        double tof = TimeOfFlight;
        float omega = MoonOmega();
        double theta = tof * omega;
        DemoLog.Info(string.Format(CultureInfo.InvariantCulture, "t={0} theta={1} deg. omega={2} rad", tof, theta * 57.29578, omega));
        var pos = Turn(theta, ov.GetPositionDoubleV3(spaceship));
        var vel = Turn(theta, lambertU.GetTransferVelocityDouble());
        if (onRails) TransferOnRails(tof, pos, vel, omega);
        else
        {
            DemoLog.Info(string.Format(CultureInfo.InvariantCulture, "tli NBody mode r={0} v={1}", pos, vel));
            ov.UpdatePositionAndVelocity(spaceship, pos, vel);
        }
        foreach (var marker in new[] { shipExitSOI, shipEnterSOI })
        {
            if (marker is null) continue;
            ov.RemoveBody(marker.SceneObject);
            marker.SceneObject.SetActive(false);
        }
        SetOrbitDisplays(false);
        ov.SetEvolve(true);
        running = true;
        PlanValid = false;
    }

    /// <summary>
    /// The plan as three segments: the transfer from now, the passage about the moon from arrival, and the return
    /// about the planet from the mirror exit. The passage is computed from the entry state turned into the frame at
    /// arrival; its exit state relative to the moon is inertial, so only the moon's own state is turned on to the exit.
    /// </summary>
    public void TransferOnRails(double transferTime, Vector3d shipPos, Vector3d shipVel, float moonOmega)
    {
        if (ov is null || spaceship is null || planet is null || moonBody is null) return;
        var sequence = spaceship.GetComponent<KeplerSequence>();
        if (sequence is null)
        {
            DemoLog.Error("Could not find a KeplerSequence on " + spaceship.Name);
            return;
        }
        double turn = transferTime * moonOmega;
        double t = ov.GetPhysicalTimeDouble();
        sequence.AppendElementRVT(shipPos, shipVel, t, false, spaceship, planet, null);
        var moonPos = ov.GetPositionDoubleV3(moonBody);
        var moonVel = ov.GetVelocityDoubleV3(moonBody);
        var mP = Turn(turn, moonPos);
        var mV = Turn(turn, moonVel);
        var rIn = Turn(turn, targetPoint - moonPos);
        var vIn = Turn(turn, finalVelocity - moonVel);
        var passage = sequence.AppendElementRVT(rIn, vIn, t + transferTime, true, spaceship, moonBody, EnterMoonSoi);
        if (passage is null) return;
        var oe = OrbitUtils.RVtoCOE(rIn, vIn, moonBody, true);
        DemoLog.Info("oe=" + oe);
        OrbitUtils.COEtoRVMirror(oe, moonBody, out var rX, out var vX, true);
        double tH = passage.TimeOfFlight(rIn, rX);
        PassageTime = tH;
        double turn2 = tH * moonOmega;
        var mP2 = Turn(turn2, mP);
        var mV2 = Turn(turn2, mV);
        var vXOut = turnExitVelocity ? Turn(turn2, vX) : vX;
        DemoLog.Info(string.Format(CultureInfo.InvariantCulture, "Ellipse2: soiExitV={0} moonV={1} net={2}", vX, mV2, mV2 + vXOut));
        sequence.AppendElementRVT(mP2 + rX, mV2 + vXOut, t + transferTime + tH, true, spaceship, planet, ExitMoonSoi);
        running = true;
    }

    /// <summary>Passage time about the moon of the plan flown on rails, physics time (NaN before).</summary>
    public double PassageTime { get; private set; } = double.NaN;

    /// <summary>Sequence callback at arrival: the transfer orbit display is drawn about the moon.</summary>
    public void EnterMoonSoi(OrbitUniversal orbit)
    {
        DemoLog.Info("Enter SOI");
        if (moonBody is not null) toMoonOrbit?.SetCenterObject(moonBody.SceneObject);
    }

    /// <summary>Sequence callback at the exit: the transfer orbit display is drawn about the planet.</summary>
    public void ExitMoonSoi(OrbitUniversal orbit)
    {
        DemoLog.Info("Exit SOI");
        if (planet is not null) toMoonOrbit?.SetCenterObject(planet.SceneObject);
    }
}
