/*
 * Checks how an NBody counts its orbit depth, through scene parents or through links that name a
 * centre object, and how OVUpdate turns a body's transform when its velocity changes direction.
 * Each test opens a HeadlessHost first, builds its bodies with the Body helper and then calls the
 * NBody methods directly, with no engine stepping. CentreLink supplies the links from which the
 * cycle test makes its loop.
 */
using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>Orbit depth, placement with a turning frame, and initial positions.</summary>
public class NBodyTests
{
    private static NBody Body(string name, Transform? parent = null)
    {
        var o = new SceneObject(name);
        if (parent is not null) o.Transform.SetParent(parent, false);
        return o.AddComponent<NBody>(n => n.automaticParticleCapture = false);
    }

    [Fact]
    public void OrbitDepthCountsParentBodiesFromZeroEveryTime()
    {
        using var host = new HeadlessHost();
        var sun = Body("sun");
        var planet = Body("planet", sun.Transform);
        var moon = Body("moon", planet.Transform);
        moon.CalcOrbitDepth();
        // Asked a second time on purpose: a count that went on from the stored depth would give 4
        // instead of 2.
        moon.CalcOrbitDepth();
        planet.CalcOrbitDepth();
        sun.CalcOrbitDepth();
        Assert.Equal((2, 1, 0), (moon.orbitDepth, planet.orbitDepth, sun.orbitDepth));
        Assert.Equal(-1, sun.Compare(sun, moon));
    }

    [Fact]
    public void ACycleOfCentresStopsAfterElevenLevels()
    {
        using var host = new HeadlessHost();
        var a = Body("a");
        var b = Body("b");
        a.SceneObject.AddComponent<CentreLink>(l => l.next = b.SceneObject);
        b.SceneObject.AddComponent<CentreLink>(l => l.next = a.SceneObject);
        host.ExpectErrors();
        a.CalcOrbitDepth();
        // Each link adds a level and leads back to the other body, so without a limit the walk
        // would not end.
        Assert.Equal(11, a.orbitDepth);
    }

    [Fact]
    public void ATurningFrameKeepsATiltedObjectsHeading()
    {
        using var host = new HeadlessHost();
        var engine = new SceneObject("Orbivant").AddComponent<Orbivant>();
        var b = Body("craft");
        b.rotateFrame = true;
        var tilt = Rotations.AngleAxis(30, Vector3.UnitX);
        b.Transform.Rotation = tilt;
        // The first update gives the frame its heading along x; the second swings it to y, so 90
        // degrees is the whole turn.
        b.OVUpdate(Vector3.Zero, new Vector3(1, 0, 0), engine);
        b.OVUpdate(Vector3.Zero, new Vector3(0, 1, 0), engine);
        // A world-space quarter turn about z, applied after the tilt.
        var expected = Rotations.AngleAxis(90, Vector3.UnitZ) * tilt;
        Assert.InRange(Rotations.Angle(expected, b.Transform.Rotation), 0, 0.01f);
    }

    /// <summary>A test orbit link naming its centre object.</summary>
    private sealed class CentreLink : Component, IOrbitDepthSeam
    {
        public SceneObject? next;

        public int DepthRule => 2;

        public SceneObject? NextDepthObject(out bool addsDepth)
        {
            addsDepth = true;
            return next;
        }
    }
}
