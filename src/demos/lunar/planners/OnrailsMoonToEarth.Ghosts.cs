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
        var moonNames = new[] { "GhostMoonTEI", "GhostMoonSoiExit" };
        var moonLines = new[] { escapeMaterial, afterSoiMaterial };
        for (int i = 0; i < ghostMoon.Length; i++)
        {
            var copy = SceneObject.Instantiate(moonBody.SceneObject);
            copy.Name = moonNames[i];
            if (copy.GetComponentInChildren<Camera>() is { } cam) cam.SceneObject.SetActive(false);
            SetLine(copy, moonLines[i], null);
            ghostMoon[i] = LunarKit.Unregistered(copy);
            ghostMoonOrbit[i] = copy.GetComponent<OrbitUniversal>();
        }
        var shipNames = new[] { "Ghost TEI", "GhostAtSoi", "GhostAfterSoi" };
        for (int i = 0; i < NUM_GHOST_SHIPS; i++)
        {
            var copy = SceneObject.Instantiate(shipSOITemplate);
            copy.Name = shipNames[i];
            copy.SetActive(true);
            var body = ghostShip[i] = copy.GetComponent<NBody>();
            var orbit = ghostShipOrbit[i] = copy.GetComponent<OrbitUniversal>();
            var predictor = ghostShipOrbitPredictor[i] = copy.GetComponentInChildren<OrbitPredictor>();
            if (body is null || orbit is null || predictor is null)
            {
                DemoLog.Error("The ghost-ship template needs an NBody, an OrbitUniversal and a child OrbitPredictor");
                return;
            }
            orbit.centerNbody = ghostMoon[MOON_TEI];
            orbit.p_inspector = soiRadius;
            predictor.SetNBody(body);
            predictor.setData(copy, ghostMoon[MOON_TEI]!.SceneObject);
            copy.Transform.SetParent(planet.Transform, true);
        }
        if (ghostShipOrbit[TEI]!.evolveMode != OrbitUniversal.EvolveMode.KEPLERS_EQN)
        {
            DemoLog.Error("The ghost-ship template must carry an on-rails OrbitUniversal (KEPLERS_EQN)");
            return;
        }
        Configure(TEI, shipRadius, ghostMoon[MOON_TEI]!, escapeMaterial, soiRadius);
        Configure(AT_SOI, shipRadius, ghostMoon[MOON_CROSS_SOI]!, escapeMaterial, soiRadius);
        Configure(AFTER_SOI, shipRadius, planet, afterSoiMaterial, null);
        foreach (var m in ghostMoon) ov.AddBody(m!.SceneObject);
        foreach (var s in ghostShip) ov.AddBody(s!.SceneObject);
        ghostsReady = true;
    }

    private void Configure(int i, double p, NBody center, Material? line, float? hyperRadius)
    {
        var orbit = ghostShipOrbit[i]!;
        orbit.p_inspector = p;
        orbit.centerNbody = center;
        var predictor = ghostShipOrbitPredictor[i]!;
        predictor.setData(ghostShip[i]!.SceneObject, center.SceneObject);
        if (hyperRadius is { } h) predictor.hyperDisplayRadius = h;
        SetLine(ghostShip[i]!.SceneObject, line, lineWidth);
    }

    private static void SetLine(SceneObject o, Material? material, float? width)
    {
        if (o.GetComponentInChildren<Polyline>() is not { } line) return;
        if (material is not null) line.Material = material;
        if (width is { } w) line.WidthMultiplier = w;
    }

    /// <summary>Shows or hides the exit ghosts (AT_SOI, AFTER_SOI and the exit moon) when that changes.</summary>
    public void GhostSoiConfig(bool showSoi)
    {
        if (ghostShip[AT_SOI] is not { } atSoi || atSoi.IsActiveAndEnabled == showSoi) return;
        atSoi.SceneObject.SetActive(showSoi);
        ghostShip[AFTER_SOI]?.SceneObject.SetActive(showSoi);
        ghostMoon[MOON_CROSS_SOI]?.SceneObject.SetActive(showSoi);
    }

    /// <summary>Removes every ghost that still exists from the engine and destroys it.</summary>
    public void RemoveGhostBodies()
    {
        ghostsReady = false;
        foreach (var list in new[] { ghostShip, ghostMoon })
        {
            for (int i = 0; i < list.Length; i++)
            {
                if (list[i] is not { IsDestroyed: false } g) continue;
                ov?.RemoveBody(g.SceneObject);
                SceneObject.Destroy(g.SceneObject);
                list[i] = null;
            }
        }
    }
}
