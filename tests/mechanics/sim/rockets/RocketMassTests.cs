/*
 * Checks the mass a two-stage rocket reports through the ref argument of acceleration, and how
 * drag treats an unusable mass. Rocket builds a ship at 100 km altitude moving along +y at 36000
 * km/h, with evolution off so that no fuel burns between the calls. The tests then ask the engine
 * or the atmosphere directly against the live world state.
 */
using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>The mass a staged rocket reports to the drag, with the engine on or off, and drag for no mass.</summary>
public class RocketMassTests
{
    private static (EngineScene scene, MultiStageEngine engine, EarthAtmosphere air) Rocket(bool engineOn)
    {
        var scene = new EngineScene();
        var earth = scene.Body("earth", 0, Vector3.Zero);
        var ship = scene.Body("ship", 0, default, default, o =>
        {
            o.AddComponent<MultiStageEngine>(e =>
            {
                e.numStages = 2;
                e.payloadMass = 1000;
                e.massFuel = [6000, 2000];
                e.massStageEmpty = [1000, 1000];
                e.burnRate = [10, 10];
                e.thrust = [30000, 30000];
                e.thrustAxis = -Vector3.UnitX;
                e.engineOn = engineOn;
            });
            o.AddComponent<EarthAtmosphere>(a => (a.crossSectionalArea, a.coeefDrag, a.earth) = (2, 2, earth));
        });
        ship.initialPos = new Vector3(6371 + 100, 0, 0);
        ship.vel = new Vector3(0, 36000, 0);
        scene.Start(o => (o.units, o.evolveAtStart) = (GravityScaler.Units.ORBITAL, false));
        scene.Step();
        return (scene, ship.GetComponent<MultiStageEngine>()!, ship.GetComponent<EarthAtmosphere>()!);
    }

    [Theory]
    [InlineData(false, 11000.0)] // payload, both empty stages and all the fuel
    [InlineData(true, 11000.0)] // the same at the first instant of the burn
    public void TheRocketAlwaysCountsItsRemainingFuel(bool engineOn, double expectedKg)
    {
        var (scene, engine, _) = Rocket(engineOn);
        using var _ = scene;
        double massKg = 0;
        // Asking at lastTime means no burn time has passed, so the full 1000 + 2 * 1000 + 8000 =
        // 11000 kg is due even with the engine on.
        var a = engine.acceleration(engine.lastTime, scene.Engine.worldState!, ref massKg);
        Assert.Equal(expectedKg, massKg, 6);
        Assert.Equal(engineOn, a[0] != 0);
        engine.NextStage();
        // massKg still holds 11000 here. The call must overwrite it, not add to it, to give 1000
        // payload + 1000 empty stage + 2000 fuel = 4000.
        engine.acceleration(engine.lastTime, scene.Engine.worldState!, ref massKg);
        Assert.Equal(4000.0, massKg, 6); // the first stage and its fuel are gone
    }

    /// <summary>
    /// NaN is a case of its own because a test such as mass &lt;= 0 is false for it.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(-5.0)]
    [InlineData(double.NaN)]
    public void NoMassGivesNoDrag(double massKg)
    {
        var (scene, _, air) = Rocket(false);
        using var _ = scene;
        var live = scene.Engine.worldState!;
        // The ship moves along +y, so drag has a negative y component. Without this check the
        // zeros below could simply mean that there is no air.
        Assert.True(air.Drag(live, 1000)[1] < 0, "a real mass meets drag against the motion");
        Assert.Equal([0.0, 0.0, 0.0], air.Drag(live, massKg));
    }
}
