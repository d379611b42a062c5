/*
 * Plays one long flight through the game's buttons: a six-part rocket arrives in orbit, drops a
 * stage, burns until it escapes Earth, releases its satellite and powers it. The scene is then
 * left for Earth and loaded again, to show that the satellite and its power come back. The steps
 * build on one another, and the same Spacecraft component is followed from the handover to the
 * return.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Game.Tests;

public sealed class SatelliteJourneyTests
{
    /// <summary>
    /// Listed from the bottom up: Arrive places each part on top of the one before.
    /// </summary>
    private static readonly string[] RocketB =
        ["Medium/Engine2", "Medium/Fuel2", "Medium/Connection1", "Medium/CargoControlled", "Small/Satellite1", "Medium/Nose2"];

    [Fact]
    public void Rocket_B_stages_escapes_and_leaves_a_powered_satellite_that_is_listed_after_a_return()
    {
        string folder = SaveRoundTripTests.NewFolder();
        using var host = HandoverTests.Arrive(folder, fuel: 1500f, stack: RocketB);
        var rig = SceneObject.Find("Dynamic Camera")!.GetComponent<CameraScript>()!;
        Assert.True(host.StepUntil(() => rig.locked, 9 * 60));
        var sc = Assert.Single(SpaceHost.Crafts).GetComponent<Spacecraft>()!;
        SpaceHost.Click(host, "Detach");
        // Dropping the stage takes its fuel along, 1500 down to 360, and leaves three of the six
        // parts.
        Assert.Equal(360f, sc.current_fuel);
        Assert.Equal(3, sc.parts.Length);
        // Full power: press the slider's right end, then one second of engine.
        var slider = SceneObject.Find("Power")!.Transform.GetChild(1).SceneObject.GetComponent<RectTransform>()!;
        var r = slider.ScreenRect;
        // One pixel inside the right edge, so that the click still lands on the slider while
        // giving nearly full power.
        host.Click(new Vector2(r.Max.X - 1f, (r.Min.Y + r.Max.Y) / 2f));
        host.Step();
        Assert.Equal(100f, sc.spacecraft_controller!.power, 0.5f);
        SpaceHost.Click(host, "Engine");
        host.Step(59);
        SpaceHost.Click(host, "Engine");
        host.Step(10);
        var nbody = sc.GetComponent<NBody>()!;
        var rel = SpaceHost.Engine.GetPhysicsPosition(nbody) - SpaceHost.Engine.GetPhysicsPosition(SceneObject.Find("Earth")!.GetComponent<NBody>()!);
        // Orbital energy per unit of mass, negative while bound. A circular orbit at 1200 has 500
        // / 2 - 600000 / 1200 = -250; the burn has to lift it above zero.
        float energy = SpaceHost.Engine.GetVelocity(nbody).LengthSquared() / 2f - 600000f / rel.Length();
        Assert.True(energy > 0f, "still bound: " + energy);
        Assert.True(sc.orbitData!.ActiveInHierarchy);
        var orbit = sc.orbitData.GetComponent<OrbitPredictor>()!.GetOrbitUniversal()!;
        // Above 1 the path is a hyperbola, so the predictor must agree with the energy.
        Assert.True(orbit.eccentricity > 1.0, "eccentricity " + orbit.eccentricity);

        SpaceHost.Click(host, "Detach");
        Assert.Equal(("Satellite", 1), (sc.name, sc.parts.Length));
        var buttons = SpaceHost.Select.uiObjects;
        Assert.Equal(["Electricity", "Speed", "Direction", "FullOrbit", "Destroy"], buttons.Where(b => b!.SceneObject.ActiveInHierarchy).Select(b => b!.SceneObject.Name));
        SpaceHost.Click(host, "Electricity");
        host.StepSeconds(11);
        Assert.True(sc.electricity);
        Assert.True(sc.currentPart!.GetComponent<Satellite>()!.isOpen);

        SpaceHost.Click(host, "InEarthUI");
        Assert.True(host.StepUntil(() => SceneObject.Find("Earth Root") is not null, 600));
        host.LoadScene(SpaceScene.Name);
        host.Step(2);
        SpaceHost.Click(host, "SpacecraftUI");
        var row = Assert.Single(SceneObject.FindAll<ListSpacecraft>());
        Assert.StartsWith("Satellite", row.nameString);
        // The row belongs to a newly loaded craft, so power that is still on here was carried
        // across the scene change.
        Assert.True(row.referenceSceneObject!.GetComponent<Spacecraft>()!.electricity);
    }
}
