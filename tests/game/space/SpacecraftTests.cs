/*
 * Checks the Spacecraft component on crafts built in the scene: thrust and fuel use, the empty
 * tank, staging, and a satellite's electricity. The tests call the component's methods directly,
 * step frames where time matters, and read the result from the engine, the component or the bodies
 * in the scene. Numbers per frame rest on a frame of 1/60 second.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Game.Tests;

public sealed class SpacecraftTests
{
    /// <summary>
    /// A circular orbit round Earth's mass of 600000: sqrt(600000 / 1200) is about 22.36. It lies
    /// in the XZ plane, so thrust along +y stands apart from gravity.
    /// </summary>
    private static readonly Vector3 Orbit = new(1200f, 0f, 0f), OrbitVelocity = new(0f, 0f, 22.36f);

    [Theory]
    [InlineData(100f, 0.25f)]
    [InlineData(40f, 0.1f)]
    [InlineData(0f, 0f)]
    public void The_engine_adds_a_quarter_of_its_power_percent_per_frame_along_the_holder_up_axis(float power, float perFrame)
    {
        using var host = SpaceHost.Open();
        // Added without a step, so this craft waits for the frame that the twin's creation runs;
        // both have then moved for the same number of frames.
        var craft = SpaceHost.MakeCraft(host, false, Orbit, OrbitVelocity, 900f, "Small/Engine1", "Small/Fuel1");
        // A twin on the same orbit without thrust: the difference of velocities is the thrust alone.
        var twin = SpaceHost.MakeCraft(host, Orbit, OrbitVelocity, 900f, "Small/Engine1", "Small/Fuel1");
        var sc = craft.GetComponent<Spacecraft>()!;
        var nbody = craft.GetComponent<NBody>()!;
        var twinBody = twin.GetComponent<NBody>()!;
        sc.setPower(power);
        float fuel = sc.current_fuel;
        sc.turnOnOffengine();
        host.Step(10);
        // The second call switches the engine off again, so it burns for exactly the ten frames
        // between. At power 100 that gives 10 x 0.25 = 2.5 of speed.
        sc.turnOnOffengine();
        var dv = SpaceHost.Engine.GetVelocity(nbody) - SpaceHost.Engine.GetVelocity(twinBody);
        Assert.Equal(10 * perFrame, Vector3.Dot(dv, Vector3.UnitY), 0.002f);
        Assert.Equal(0f, new Vector2(dv.X, dv.Z).Length(), 0.002f);
        // Each frame burns fuel_consumption x frame time + power / 500.
        Assert.Equal(10 * (1f / 60f + power / 500f), fuel - sc.current_fuel, 0.01f);
    }

    [Fact]
    public void Holding_two_thrusters_with_the_engine_off_costs_one_tenth_of_fuel_per_frame()
    {
        using var host = SpaceHost.Open();
        var sc = SpaceHost.MakeCraft(host, Orbit, OrbitVelocity, 900f, "Small/Engine1", "Small/Fuel1").GetComponent<Spacecraft>()!;
        float fuel = sc.current_fuel;
        sc.moveLeft();
        sc.moveRight();
        host.Step(10);
        sc.stopMovingLeft();
        sc.stopMovingRight();
        // The cost of 0.1 per frame is for both thrusters together: ten frames use 1.0, not 2.0.
        Assert.Equal(1f, fuel - sc.current_fuel, 0.001f);
    }

    [Fact]
    public void An_empty_tank_refuses_presses_with_a_notice_and_switches_the_engine_off()
    {
        using var host = SpaceHost.Open();
        // Even with no power, one running frame uses about 0.017, more than the 0.01 in the tank,
        // so the engine runs dry at once.
        var sc = SpaceHost.MakeCraft(host, Orbit, OrbitVelocity, 0.01f, "Small/Engine1", "Small/Fuel1").GetComponent<Spacecraft>()!;
        sc.turnOnOffengine();
        host.Step(2);
        Assert.False(sc.spacecraft_controller!.engine);
        sc.moveForward();
        Assert.False(sc.spacecraft_controller.forward);
        var popup = SceneObject.Find("Notification")!.GetComponent<Notification>()!;
        Assert.Equal(("Fuel tank is empty!", "Spacecraft:"), (popup.shownMessage, popup.shownTitle));
    }

    /// <summary>Stacks bottom first; what staging leaves (bottom part, capacity, parts left) and releases. A
    /// satellite keeps the fuel it had: only a spacecraft or a station recounts its tanks.</summary>
    public static TheoryData<string[], string, float, int, int> Stagings => new()
    {
        { ["Medium/Engine2", "Medium/Fuel2", "Medium/Connection1", "Small/Engine1", "Small/Fuel3", "Small/Nose1"], "Engine1", 1700f, 3, 3 },
        { ["Small/Engine1", "Small/Connection", "Small/Fuel1", "Small/Nose1"], "Fuel1", 0f, 2, 2 },
        { ["Medium/Cargo", "Small/Satellite1", "Small/Nose1"], "Satellite1", 900f, 1, 2 },
        { ["Medium/Cargo", "Small/Satellite1"], "Satellite1", 900f, 1, 1 },
        { ["Small/Engine1", "Small/Fuel1", "Small/Connection"], "Engine1", 900f, 3, 0 },
        { ["Small/Engine1", "Small/Fuel1", "Small/Nose1"], "Engine1", 900f, 3, 0 },
    };

    /// <summary>
    /// In the first stack the lowest separator is third of six, so three parts leave and Engine1
    /// becomes the bottom. Where a satellite rides on the cargo, the nose above it leaves too,
    /// giving two released and one left. With the separator on top, or with none, nothing is
    /// released and the capacity stays as it was.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stagings))]
    public void Staging_releases_up_to_the_lowest_separator_when_something_stands_above_it(string[] stack, string bottom, float capacity, int left, int released)
    {
        using var host = SpaceHost.Open();
        var craft = SpaceHost.MakeCraft(host, Orbit, OrbitVelocity, 900f, stack);
        var sc = craft.GetComponent<Spacecraft>()!;
        float initialCapacity = sc.fuel_capacity;
        // Counted before staging, because each released part becomes a body of its own and the
        // rise gives the number released.
        int bodies = SceneObject.FindAll<NBody>().Length;
        sc.Detach();
        host.Step();
        Assert.Equal(bottom, sc.currentPart!.GetComponent<RocketPart>()!.name);
        Assert.Equal(left, sc.parts.Length);
        Assert.Equal(released, SceneObject.FindAll<NBody>().Length - bodies);
        Assert.Equal(released == 0 ? initialCapacity : capacity, sc.fuel_capacity);
        Assert.Equal(sc.fuel_capacity, sc.current_fuel);
        var releasedParts = SceneObject.FindAll<RocketPart>().Where(p => p.isDetached).ToArray();
        Assert.Equal(released, releasedParts.Length);
        Assert.All(releasedParts, p => Assert.NotEqual(Tags.SpaceObject, p.SceneObject.Tag));
    }

    [Fact]
    public void Released_stages_drift_back_at_half_a_unit_and_the_nose_ahead()
    {
        using var host = SpaceHost.Open();
        var craft = SpaceHost.MakeCraft(host, Orbit, OrbitVelocity, 900f, "Medium/Cargo", "Small/Satellite1", "Small/Nose1");
        // Taken before detaching, and no frame runs afterwards, so the differences below hold only
        // the push of separation and no change from gravity.
        var v = craft.GetComponent<NBody>()!.vel_phys;
        craft.GetComponent<Spacecraft>()!.Detach();
        var cargo = SceneObject.FindAll<RocketPart>().Single(p => p.name == "Cargo").GetComponent<NBody>()!;
        var nose = SceneObject.FindAll<RocketPart>().Single(p => p.name == "Nose1").GetComponent<NBody>()!;
        Assert.Equal(-0.5f, (cargo.vel - v).Y, 0.001f);
        Assert.Equal(0.5f, (nose.vel - v).Y, 0.001f);
    }

    [Fact]
    public void Electricity_unfolds_a_satellite_and_does_nothing_without_one()
    {
        using var host = SpaceHost.Open();
        var plain = SpaceHost.MakeCraft(host, Orbit, OrbitVelocity, 900f, "Small/Engine1", "Small/Fuel1").GetComponent<Spacecraft>()!;
        plain.turnOnOffElecticity();
        Assert.False(plain.electricity);
        // Placed on the far side of Earth from the first craft, and with no fuel, so unfolding is
        // shown not to need any.
        var sat = SpaceHost.MakeCraft(host, -Orbit, OrbitVelocity, 0f, "Small/Satellite1").GetComponent<Spacecraft>()!;
        Assert.Equal("Satellite", sat.name);
        sat.turnOnOffElecticity();
        Assert.True(sat.electricity);
        // The electricity flag changes at once, but the satellite is open only after its unfolding
        // has had time to run.
        host.StepSeconds(11);
        Assert.True(sat.currentPart!.GetComponent<Satellite>()!.isOpen);
    }
}
