using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The sphere-of-influence scene: the ship's orbit follows whichever body rules it, and the ship never jumps.</summary>
public class SoiSwitchTests
{
    [Fact]
    public void TheOrbitIsAboutTheMoonExactlyWhileInsideItsSphereAndThePassBendsIt()
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 5);
        host.FrameSeconds = 0.02;
        host.LoadScene(SoiSwitchScene.Name);
        host.Step(3);
        var ov = Orbivant.Instance()!;
        NBody Body(string name) => SceneObject.Find(name)!.GetComponent<NBody>()!;
        var (ship, moon, planet) = (Body("Spaceship"), Body("Moon"), Body("Planet"));
        var sequence = ship.GetComponent<KeplerSequence>()!;
        var predictor = ship.GetComponentInChildren<OrbitPredictor>()!;
        double soi = SceneObject.FindFirst<DrawSOI>()!.soiRadius;
        double apoapsisBefore = sequence.GetCurrentOrbit()!.GetApogee();
        var last = ov.GetPositionDoubleV3(ship);
        var centres = new List<string>();
        while (ov.GetPhysicalTimeDouble() < 110)
        {
            host.Step();
            var here = ov.GetPositionDoubleV3(ship);
            // At x5 a frame of 0.02 s moves the ship at most about 0.5 units; a re-centring that lost its state would jump.
            Assert.True((here - last).magnitude < 1, $"the ship jumped at t={ov.GetPhysicalTimeDouble()}");
            last = here;
            var centre = sequence.GetCurrentOrbit()!.centerNbody!;
            double d = (here - ov.GetPositionDoubleV3(moon)).magnitude;
            // One physics step after the crossing the tracker has told the listener; allow that lag at the border.
            if (Math.Abs(d - soi) > 0.5) Assert.Same(d < soi ? moon : planet, centre);
            Assert.Same(centre.SceneObject, predictor.centerBody);
            if (centres.Count == 0 || centres[^1] != centre.Name) centres.Add(centre.Name);
        }
        Assert.Equal(["Planet", "Moon", "Planet"], centres);
        Assert.Same(planet, sequence.GetCurrentOrbit()!.centerNbody);
        Assert.True(Math.Abs(sequence.GetCurrentOrbit()!.GetApogee() - apoapsisBefore) > 5, "the pass changed the orbit");
    }
}
