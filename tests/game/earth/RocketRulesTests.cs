/*
 * Checks the rocket's own rules on fuel, heat, staging, roll and crashing by calling its methods
 * directly or setting its fields, not through the widgets. EarthHost.Build puts the stack together
 * first, and the bottom part is then currentPart, which staging moves up to the next engine. Only
 * the crash test launches, and it lets frames run until the explosion.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class RocketRulesTests
{
    [Fact]
    public void Full_throttle_burns_point_22_a_step_and_only_exactly_100_heats_the_engine()
    {
        using var host = EarthHost.Open();
        var r = EarthHost.Rocket;
        r.current_fuel = 100f;
        // One call at full throttle takes 0.22, so 100 becomes 99.78.
        r.fuelConsumption(1f, true, 100f);
        Assert.Equal(99.78f, r.current_fuel, 4);
        r.temperatureUpdate(99.9f, true);
        Assert.Equal(0f, r.temperature);
        r.temperatureUpdate(100f, true);
        Assert.Equal(Time.FixedDelta, r.temperature, 6);
    }

    [Fact]
    public void Staging_drops_the_lower_stage_refills_from_the_upper_tank_and_halves_the_torque_factor()
    {
        using var host = EarthHost.Open();
        EarthHost.Build(host, "Small/Engine1", "Small/Fuel1", "Small/Fuel2", "Small/Connection", "Small/Engine2", "Small/Fuel3");
        var r = EarthHost.Rocket;
        // Only the two tanks below the connection count; Fuel3, with 1700, joins in after staging.
        Assert.Equal(900f + 1300f, r.fuelcapacity);
        r.calculateForceNeededForRotation();
        Assert.Equal(300f, r.currentPart!.GetComponent<Engine>()!.rotation_power);
        // Nearly empty, so that 1700 after staging shows the level is replaced by the new tank's
        // and not added to, which would give 1705.
        r.current_fuel = 5f;
        r.detachPart();
        // Of six parts, the four up to and including the connection go; Engine2 and Fuel3 stay.
        Assert.Equal(2, r.rocketParts.Count);
        Assert.Equal("Engine2(Clone)", r.currentPart!.Name);
        Assert.Equal(1700f, r.fuelcapacity);
        Assert.Equal(1700f, r.current_fuel);
        Assert.False(r.rocketController!.engine);
        // calculateForceNeededForRotation is not called again here, so the new engine must already
        // hold its value when detachPart returns.
        Assert.Equal(100f, r.currentPart.GetComponent<Engine>()!.rotation_power);
    }

    [Fact]
    public void Roll_of_a_bottom_part_turned_40_degrees_reads_minus_40()
    {
        using var host = EarthHost.Open();
        EarthHost.Build(host, "Small/Engine1");
        var r = EarthHost.Rocket;
        r.currentPart!.Transform.Rotation = Rotations.Euler(0f, 0f, 40f);
        var roll = r.getRollingData();
        Assert.Equal(0f, roll.X);
        Assert.Equal(-40f, roll.Z, 3);
    }

    /// <summary>However long the rocket waits on the pad before Engine is pressed (frames at 60 a second).</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(120)]
    public void A_rocket_that_runs_dry_falls_explodes_and_leaves_an_empty_build_area(int waitFrames)
    {
        using var host = EarthHost.Open();
        EarthHost.Build(host, "Small/Engine1", "Small/Fuel1", "Small/Nose1");
        EarthHost.Launch(host, waitFrames);
        // At 0.22 a step this lasts about 273 steps of full throttle, so the engine cuts out early
        // in the climb.
        EarthHost.Rocket.current_fuel = 60f;
        var explosion = SceneObject.Find("LifeCycle")!.GetComponent<RocketExplosion>()!;
        Assert.True(host.StepUntil(() => explosion.explosions > 0, 120 * 60), "never crashed");
        host.Step(2);
        var r = EarthHost.Rocket;
        Assert.Empty(r.rocketParts);
        // Searches the whole scene, since an emptied list alone would not show that the part
        // objects are gone.
        Assert.Empty(SceneObject.FindAll<RocketPart>());
        Assert.True(r.inBuldingArea);
        Assert.False(r.buildStatus);
        Assert.Equal("00:00", SceneObject.FindWithTag(Tags.UiTimer)!.GetComponent<Text>()!.Content);
        Assert.Equal(0, EarthHost.Builder.partsCount);
    }
}
