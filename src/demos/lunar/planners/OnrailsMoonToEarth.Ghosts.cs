using Mechanics;
using Platform;

namespace Demos;

public sealed partial class OnrailsMoonToEarth
{
    /// <summary>
    /// Two ghost moons (copies of the moon) and three ghost ships (copies of the template), all registered with the
    /// engine. A template that is not on rails is refused with an error and nothing is added.
    /// </summary>
    private void AddGhostBodies()
    {
        if (ov is null || moonBody is null || planet is null || shipSOITemplate is null)
        {
            DemoLog.Error("OnrailsMoonToEarth needs a ghost-ship template");
            return;
        }
        ghostMoon[MOON_TEI] = LunarGhosts.Moon(moonBody, "GhostMoonTEI", escapeMaterial);
        ghostMoon[MOON_CROSS_SOI] = LunarGhosts.Moon(moonBody, "GhostMoonSoiExit", afterSoiMaterial);
        if (ghostMoon[MOON_TEI] is not { } moonTei || ghostMoon[MOON_CROSS_SOI] is not { } moonExit) return;
        ghostShip[TEI] = LunarGhosts.Ship(shipSOITemplate, "Ghost TEI", moonTei.Body, shipRadius, planet.Transform, escapeMaterial, lineWidth);
        ghostShip[AT_SOI] = LunarGhosts.Ship(shipSOITemplate, "GhostAtSoi", moonExit.Body, shipRadius, planet.Transform, escapeMaterial, lineWidth);
        ghostShip[AFTER_SOI] = LunarGhosts.Ship(shipSOITemplate, "GhostAfterSoi", planet, shipRadius, planet.Transform, afterSoiMaterial, lineWidth);
        if (ghostShip[TEI] is not { } tei || ghostShip[AT_SOI] is not { } atSoi || ghostShip[AFTER_SOI] is null) return;
        if (tei.Orbit.evolveMode != OrbitUniversal.EvolveMode.KEPLERS_EQN)
        {
            DemoLog.Error("The ghost-ship template must carry an on-rails OrbitUniversal (KEPLERS_EQN)");
            return;
        }
        tei.Predictor!.hyperDisplayRadius = soiRadius;
        atSoi.Predictor!.hyperDisplayRadius = soiRadius;
        foreach (var m in ghostMoon) ov.AddBody(m!.Value.Body.SceneObject);
        foreach (var s in ghostShip) ov.AddBody(s!.Value.Body.SceneObject);
        ghostsReady = true;
    }

    /// <summary>Shows or hides the exit ghosts (AT_SOI, AFTER_SOI and the exit moon) when that changes.</summary>
    public void GhostSoiConfig(bool showSoi)
    {
        if (ghostShip[AT_SOI] is not { } atSoi || atSoi.Body.IsActiveAndEnabled == showSoi) return;
        atSoi.Body.SceneObject.SetActive(showSoi);
        ghostShip[AFTER_SOI]?.Body.SceneObject.SetActive(showSoi);
        ghostMoon[MOON_CROSS_SOI]?.Body.SceneObject.SetActive(showSoi);
    }

    /// <summary>Removes every ghost that still exists from the engine and destroys it.</summary>
    public void RemoveGhostBodies()
    {
        ghostsReady = false;
        LunarGhosts.Remove(ov, ghostShip);
        LunarGhosts.Remove(ov, ghostMoon);
    }
}
