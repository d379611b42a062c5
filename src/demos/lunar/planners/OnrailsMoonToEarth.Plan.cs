using System.Globalization;
using Mechanics;

namespace Demos;

public sealed partial class OnrailsMoonToEarth
{
    /// <summary>
    /// One planning pass: the burn point, the escape arc, the exit point and time, and the orbit about the planet,
    /// written into the ghosts' world states at once so that the preview is fresh while paused. Sets
    /// <see cref="PlanValid"/> only when all of it succeeded.
    /// </summary>
    public void ComputeTransfer()
    {
        PlanValid = false;
        if (ov is null || shipOrbit is null || planet is null || !ghostsReady) return;
        double now = ov.GetPhysicalTimeDouble();
        var (t, r, v) = FindShipTEIPoint();
        if (double.IsNaN(t))
        {
            DemoLog.Warning("Could not find ship TEI position (root find failed)");
            return;
        }
        timeToBurn = t - now;
        var moonTei = ghostMoon[MOON_TEI]!.Value.Body;
        ghostMoon[MOON_TEI]!.Value.Orbit.LockAtTime(now + timeToBurn);
        // Along the ship's motion on its circular orbit.
        var vBurn = Vector3d.Cross(shipOrbit.GetAxis(), r).normalized * (escapeVelocity * escapeVelFraction);
        BurnSize = vBurn.magnitude - shipvelocity;
        var tei = ghostShip[TEI]!.Value.Orbit;
        tei.InitFromRVT(r, vBurn, now, moonTei, true, true);
        var o = PredictedOrbit(TEI) ?? tei;
        EscapeApoapsis = o.GetApogee();
        if (o.eccentricity < 1 && o.GetApogee() < soiRadius)
        {
            if (periapsisInfo is not null) periapsisInfo.Content = NoSoiText;
            GhostSoiConfig(false);
            return;
        }
        GhostSoiConfig(true);
        double theta = o.GetPhaseDegForRadius(soiRadius) * 0.01745329;
        var pSoi = o.GetPositionDForThetaRadians(theta, true);
        timeToSoi = tei.TimeOfFlight(r, pSoi);
        var moonExit = ghostMoon[MOON_CROSS_SOI]!.Value.Body;
        ghostMoon[MOON_CROSS_SOI]!.Value.Orbit.LockAtTime(timeToSoi + now + timeToBurn);
        var atSoi = ghostShip[AT_SOI]!.Value.Orbit;
        atSoi.InitFromRVT(r, vBurn, now, moonExit, true, true);
        var pExit = pSoi + ov.GetPositionDoubleV3(moonExit);
        var vExit = atSoi.GetVelocityDForThetaRadians(theta, false);
        var after = ghostShip[AFTER_SOI]!.Value.Orbit;
        after.InitFromRVT(pExit, vExit, now, planet, false, true);
        Periapsis = after.GetPerigee();
        PlanValid = !double.IsNaN(timeToSoi) && !double.IsNaN(Periapsis);
        if (periapsisInfo is null) return;
        var pPeri = after.GetPositionDForThetaRadians(0, true);
        double tPeri = after.TimeOfFlight(pExit, pPeri);
        periapsisInfo.Content = string.Format(CultureInfo.InvariantCulture, "Periapsis: {0:0.00}\ndeltaT={1}\nburn={2:0.000} m/s",
            Periapsis, GravityScaler.GetWorldTimeFormatted(tPeri + (timeToBurn + timeToSoi), ov.units),
            GravityScaler.ScaleVelPhysMagnitudeToScene(BurnSize) * GravityScaler.VelocityScaletoSIUnits());
    }

    /// <summary>The ghost's orbit as its predictor derives it from the world state now.</summary>
    private OrbitUniversal? PredictedOrbit(int ghost)
    {
        var predictor = ghostShip[ghost]?.Predictor;
        if (predictor is null) return null;
        predictor.UpdateOrbitU();
        return predictor.GetOrbitUniversal();
    }

    /// <summary>Appends the burn segment about the moon and the segment about the planet from the exit.</summary>
    private void TransferOnRails()
    {
        if (spaceship is null || moonBody is null || planet is null || ov is null) return;
        var sequence = spaceship.GetComponent<KeplerSequence>();
        if (sequence is null)
        {
            DemoLog.Error("Could not find a KeplerSequence on " + spaceship.Name);
            return;
        }
        double t = ov.GetPhysicalTimeDouble();
        ghostShip[TEI]!.Value.Orbit.GetRVT(out var r, out var v, out _);
        sequence.AppendElementRVT(r, v, timeToBurn + t, true, spaceship, moonBody, TeiBurn);
        ghostShip[AFTER_SOI]!.Value.Orbit.GetRVTAbsolute(out r, out v, out _);
        var home = sequence.AppendElementRVT(r, v, timeToBurn + t + timeToSoi, false, spaceship, planet, null);
        if (home is not null) home.centerNbody = planet;
    }

    /// <summary>Sequence callback at the burn: the ship's predictor shows the escape arc about the moon.</summary>
    public void TeiBurn(OrbitUniversal orbitU)
    {
        if (shipOrbitPredictor is null || moonBody is null) return;
        shipOrbitPredictor.SetCenterObject(moonBody.SceneObject);
        shipOrbitPredictor.hyperDisplayRadius = soiRadius;
    }
}
