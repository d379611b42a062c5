using Mechanics;
using Platform;

namespace Demos;

public sealed partial class FreeReturnGeneric
{
    private readonly LunarGhosts.Ghost?[] ghostShip = new LunarGhosts.Ghost?[NUM_GHOST_SHIPS];
    private readonly LunarGhosts.Ghost?[] ghostMoon = new LunarGhosts.Ghost?[2];
    private OrbitPredictor? ghostMoonSoiEnterOrbitPredictor;
    private bool ghostsReady;

    /// <summary>
    /// Two ghost moons and five ghost ships, registered with the engine: the entry ghost and the passage ghost ride
    /// on the entry moon as its children (the entry ghost draws nothing).
    /// </summary>
    private void AddGhostBodies()
    {
        if (ov is null || moonBody is null || planet is null || shipOrbit is null || shipSOITemplate is null)
        {
            DemoLog.Error("FreeReturnGeneric needs a ghost-ship template");
            return;
        }
        ghostMoon[MOON_SOI_ENTER] = LunarGhosts.Moon(moonBody, "GhostMoon (SOI enter)", toMoonMaterial);
        ghostMoon[MOON_SOI_EXIT] = LunarGhosts.Moon(moonBody, "GhostMoon (SOI exit)", fromMoonMaterial);
        if (ghostMoon[MOON_SOI_ENTER] is not { } enter || ghostMoon[MOON_SOI_EXIT] is not { } exit) return;
        ghostMoonSoiEnterOrbitPredictor = enter.Predictor;
        double soiP = soiRadius / ov.lengthScale;
        var shipP = shipOrbit.p_inspector;
        var parent = planet.Transform;
        ghostShip[TLI] = LunarGhosts.Ship(shipSOITemplate, "Ghost TLI", planet, shipP, parent, toMoonMaterial, lineWidth);
        ghostShip[TO_MOON] = LunarGhosts.Ship(shipSOITemplate, "Ghost To Moon", planet, shipP, parent, toMoonMaterial, lineWidth);
        ghostShip[ENTER_SOI] = LunarGhosts.Ship(shipSOITemplate, "Ghost SOI Enter", enter.Body, soiP, enter.Body.Transform, null, lineWidth);
        ghostShip[SOI_HYPER] = LunarGhosts.Ship(shipSOITemplate, "Ghost SOI Hyper", enter.Body, soiP, enter.Body.Transform, aroundMoonMaterial, lineWidth);
        ghostShip[EXIT_SOI] = LunarGhosts.Ship(shipSOITemplate, "Ghost SOI Exit", planet, soiP, parent, fromMoonMaterial, lineWidth);
        foreach (var g in ghostShip)
        {
            if (g is null) return;
            g.Value.Orbit.evolveMode = OrbitUniversal.EvolveMode.KEPLERS_EQN;
        }
        // The entry point is marked by its body alone.
        if (ghostShip[ENTER_SOI]!.Value.Predictor is { } enterPredictor) SceneObject.Destroy(enterPredictor.SceneObject);
        ghostShip[SOI_HYPER]!.Value.Predictor!.hyperDisplayRadius = soiRadius;
        ov.AddBody(enter.Body.SceneObject);
        ov.AddBody(ghostShip[TLI]!.Value.Body.SceneObject);
        ov.AddBody(ghostShip[TO_MOON]!.Value.Body.SceneObject);
        ov.AddBody(ghostShip[EXIT_SOI]!.Value.Body.SceneObject);
        ov.AddBody(exit.Body.SceneObject);
        ghostsReady = true;
    }

    /// <summary>Removes every ghost ship, then every ghost moon, from the engine and destroys it.</summary>
    public void RemoveGhostBodies()
    {
        ghostsReady = false;
        LunarGhosts.Remove(ov, ghostShip);
        LunarGhosts.Remove(ov, ghostMoon);
    }
}
