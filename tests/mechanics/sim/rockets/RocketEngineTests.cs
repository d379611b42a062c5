/*
 * Burns one-stage and two-stage rockets dry in empty space and compares the final x velocity with
 * the rocket equation. Ship starts an SI scene around the engine a test configures, optionally
 * with trajectory prediction on; the test then advances time past the burn and checks both fuel
 * and velocity. Prediction must not change the outcome, so those cases demand the same numbers.
 * One further test pins fixed values of the atmosphere's density table.
 */
using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>Rocket engines in SI units without gravity reach the velocity of the rocket equation.</summary>
public class RocketEngineTests
{
    // Exhaust speed 30 kN / 10 kg/s = 3000 m/s.
    private const double OneStageDv = 4158.883; // 3000 ln(4000/1000)
    /// <summary>
    /// The start mass of 11000 is 1000 payload, two empty stages of 1000 and 8000 fuel. The first
    /// burn leaves 5000, dropping the empty stage leaves 4000, and the second burn leaves 2000.
    /// </summary>
    private const double TwoStageDv = 4444.795; // 3000 (ln(11000/5000) + ln(4000/2000))

    private static (EngineScene scene, NBody ship) Ship(bool prediction, Action<SceneObject> engine)
    {
        var scene = new EngineScene();
        var ship = scene.Body("ship", 0, Vector3.Zero, default, engine);
        scene.Start(o =>
        {
            o.units = GravityScaler.Units.SI;
            o.trajectoryPrediction = prediction;
            o.trajectoryTime = 5;
        });
        scene.Step();
        return (scene, ship);
    }

    [Theory]
    [InlineData(100f, false)]
    [InlineData(50f, false)]
    [InlineData(100f, true)]
    public void OneStageGainsTheRocketEquationVelocity(float throttle, bool prediction)
    {
        // Half throttle must reach the same velocity as full: thrust and burn rate both halve, so
        // the exhaust speed stays 3000 m/s and just the burn time doubles.
        var (scene, ship) = Ship(prediction, o => o.AddComponent<OneStageEngine>(e =>
        {
            e.thrust = 30000;
            e.burnRate = 10;
            e.massEmpty = 1000;
            e.massFuel = 3000;
            e.thrustAxis = Vector3.UnitX;
            e.engineOn = true;
        }).SetThrottlePercent(throttle));
        using var _ = scene;
        var engine = ship.GetComponent<OneStageEngine>()!;
        // The burn lasts 300 s at full throttle and twice that at half; run it out through the loop.
        scene.Step((int)(300 * 100 / throttle / EngineScene.Frame) + 100);
        Assert.Equal(0f, engine.GetFuel());
        Assert.InRange(scene.Engine.GetVelocityDoubleV3(ship).x, OneStageDv * 0.999, OneStageDv * 1.001);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(100, false)]
    [InlineData(100, true)]
    public void TwoStagesGainTheirSumAlsoAfterACoast(int coastSeconds, bool prediction)
    {
        var (scene, ship) = Ship(prediction, o => o.AddComponent<MultiStageEngine>(e =>
        {
            e.numStages = 2;
            e.payloadMass = 1000;
            e.massFuel = [6000, 2000];
            e.massStageEmpty = [1000, 1000];
            e.burnRate = [10, 10];
            e.thrust = [30000, 30000];
            // This engine pushes against its axis: -X yields the positive x velocity asserted
            // below, whereas OneStageEngine gains positive x from +X.
            e.thrustAxis = -Vector3.UnitX;
            e.engineOn = true;
        }));
        using var _ = scene;
        var ov = scene.Engine;
        var engine = ship.GetComponent<MultiStageEngine>()!;
        // The first stage burns 6000 kg at 10 kg/s, so 600.5 s empties it. The next stage does not
        // light by itself; the coast passes before NextStage is called, and its 2000 kg then last
        // 200 s.
        ov.FastForward(600.5f);
        Assert.Equal(0f, engine.GetFuel());
        ov.FastForward(coastSeconds);
        engine.NextStage();
        Assert.Equal(2000f, engine.GetFuel());
        ov.FastForward(201);
        Assert.Equal(0f, engine.GetFuel());
        Assert.InRange(ov.GetVelocityDoubleV3(ship).x, TwoStageDv * 0.999, TwoStageDv * 1.001);
    }

    [Fact]
    public void ThrottleZeroGivesNeitherThrustNorBurn()
    {
        // The engine is switched on but its throttle is set to -5 percent, which must act as zero:
        // velocity and fuel stay exactly at their starting values.
        var (scene, ship) = Ship(false, o => o.AddComponent<OneStageEngine>(e =>
        {
            e.thrust = 30000;
            e.burnRate = 10;
            e.massEmpty = 1000;
            e.massFuel = 3000;
            e.thrustAxis = Vector3.UnitX;
            e.engineOn = true;
        }).SetThrottlePercent(-5));
        using var _ = scene;
        scene.Engine.FastForward(10);
        Assert.Equal(Vector3.Zero, scene.Engine.GetVelocity(ship));
        Assert.Equal(3000f, ship.GetComponent<OneStageEngine>()!.GetFuel());
    }

    [Fact]
    public void TheDensityTableHasItsFixedPoints()
    {
        var t = EarthAtmosphere.DensityTable();
        Assert.Equal(1.225, t[0]);
        Assert.Equal(0.308337666482878, t[1], 12);
        // A ratio is compared because a tolerance in decimal places says nothing about a value
        // near 1e-15.
        Assert.InRange(t[100] / 3.019e-15, 1 - 1e-12, 1 + 1e-12);
    }
}
