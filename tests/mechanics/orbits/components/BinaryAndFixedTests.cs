/*
 * Checks that binary and pair components turn one relative orbit into two bodies moving about a
 * shared centre, that a fixed object holds its place, and that ephemeris text sets orbit elements.
 * Objects are composed first, then the scene is started and stepped, and positions and velocities
 * are read back from the engine in world coordinates. Tests about geometry start with evolution
 * off, so the state read is the initial one; the drift test lets time run. Expected values follow
 * from the mass ratio or from sums of displacements.
 */
using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>Binary orbits and pairs, and the fixed body.</summary>
public class BinaryAndFixedTests
{
    /// <summary>A centre-of-mass object with a <see cref="BinaryOrbit"/> and two children of masses 1 and 3.</summary>
    private static (EngineScene scene, BinaryOrbit binary, NBody one, NBody three) Binary(bool onRails, Vector3 velocity = default)
    {
        var scene = new EngineScene();
        BinaryOrbit? binary = null;
        // The centre of mass has mass 0 and takes its place from the designer's position. The
        // callback runs during creation and captures the component, which is why the later
        // null-forgiving return holds.
        var cm = scene.Body("cm", 0, new Vector3(5, 0, 0), default, o => binary = o.AddComponent<BinaryOrbit>(b =>
        {
            (b.p_inspector, b.eccentricity, b.inclination, b.omega_uc, b.velocity) = (8, 0.2, 30, 40, velocity);
            if (onRails) b.evolveMode = OrbitUniversal.EvolveMode.KEPLERS_EQN;
        }));
        // Both children hang under the centre of mass and start at local zero, so their final
        // positions have to come from the binary orbit.
        var one = scene.Body("one", 1, Vector3.Zero, default, o => o.AddComponent<OrbitUniversal>(), cm.Transform);
        var three = scene.Body("three", 3, Vector3.Zero, default, o => o.AddComponent<OrbitUniversal>(), cm.Transform);
        return (scene, binary!, one, three);
    }

    [Fact]
    public void TheChildrenShareTheRelativeOrbitByTheirMasses()
    {
        var (scene, binary, one, three) = Binary(onRails: false);
        using var _ = scene;
        scene.Start(o => o.evolveAtStart = false);
        scene.Step();
        var o1 = one.GetComponent<OrbitUniversal>()!;
        var o3 = three.GetComponent<OrbitUniversal>()!;
        Assert.Equal((0.25, 0.75), (binary.mu1, binary.mu2));
        // Each child's orbit is the relative one scaled by the other's mass share: 8 × 0.75 = 6
        // for mass 1 and 8 × 0.25 = 2 for mass 3. The heavier body gets the smaller orbit.
        Assert.Equal(6, o1.p, 9);
        Assert.Equal(2, o3.p, 9);
        // The second child is turned half way round: the inclination changes sign and the node
        // moves from 40 to 40 + 180 = 220.
        Assert.Equal((-30.0, 220.0), (o3.inclination, o3.omega_uc));
        // Opposite each other about the centre of mass, which stays where the designer put it.
        var ov = scene.Engine;
        var cm = 0.25 * ov.GetPositionDoubleV3(one) + 0.75 * ov.GetPositionDoubleV3(three);
        Assert.True((cm - new Vector3d(5, 0, 0)).magnitude < 1e-5, cm.ToString());
        Assert.True((0.25 * ov.GetVelocityDoubleV3(one) + 0.75 * ov.GetVelocityDoubleV3(three)).magnitude < 1e-5);
    }

    [Fact]
    public void WithChildrenOnRailsTheCentreOfMassDriftsAtItsVelocityAndMovesWithTheWorld()
    {
        var (scene, binary, _, _) = Binary(onRails: true, velocity: new Vector3(0.5f, 0, 0));
        using var __ = scene;
        var ov = scene.Start();
        scene.Step(50);
        var cm = binary.GetComponent<NBody>()!;
        double t = scene.Time;
        Assert.True((ov.GetPositionDoubleV3(cm) - new Vector3d(5 + 0.5 * t, 0, 0)).magnitude < 1e-6);
        // Shifting the world by -5 cancels the starting offset of 5, so the expected x falls from
        // 5 + 0.5 t to 0.5 t. The drift must continue from the shifted place instead of returning
        // to the old line.
        ov.MoveAll(new Vector3d(-5, 0, 0));
        scene.Step(50);
        Assert.True((ov.GetPositionDoubleV3(cm) - new Vector3d(0.5 * scene.Time, 0, 0)).magnitude < 1e-6);
    }

    [Fact]
    public void APairOfEqualMassesSitsOnMirroredEllipsesAboutItsParent()
    {
        using var scene = new EngineScene();
        var parent = scene.Body("cm", 0, new Vector3(20, 0, 0), new Vector3(0, 1, 0));
        var pairObject = new SceneObject("pair");
        pairObject.Transform.SetParent(parent.Transform, false);
        pairObject.AddComponent<BinaryPair>(b => (b.a, b.phase) = (10, 90));
        var a = scene.Body("a", 5, Vector3.Zero, default, null, pairObject.Transform);
        var b = scene.Body("b", 5, Vector3.Zero, default, null, pairObject.Transform);
        var ov = scene.Start(o => o.evolveAtStart = false);
        scene.Step();
        var ra = ov.GetPositionDoubleV3(a) - new Vector3d(20, 0, 0);
        var rb = ov.GetPositionDoubleV3(b) - new Vector3d(20, 0, 0);
        // Equal masses split the separation of 10 evenly, leaving 5 on either side of the parent.
        Assert.InRange(ra.magnitude, 5 - 1e-4, 5 + 1e-4);
        Assert.True((ra + rb).magnitude < 1e-4, "opposite sides");
        // The parent moves at (0, 1, 0), so that velocity is removed before the two motions are
        // compared. The lower bound on speed rules out a pair at rest, which would also sum to
        // zero.
        var va = ov.GetVelocityDoubleV3(a) - new Vector3d(0, 1, 0);
        var vb = ov.GetVelocityDoubleV3(b) - new Vector3d(0, 1, 0);
        Assert.True((va + vb).magnitude < 1e-4 && va.magnitude > 0.1, "moving opposite to each other");
    }

    [Fact]
    public void AFixedBodyStaysPutUntilMoved()
    {
        using var scene = new EngineScene();
        var rock = scene.Body("rock", 1, new Vector3(1, 2, 3), default, o => o.AddComponent<FixedObject>());
        var ov = scene.Start();
        scene.Step(5);
        Assert.Equal(new Vector3d(1, 2, 3), ov.GetPositionDoubleV3(rock));
        Assert.Equal(Vector3d.zero, ov.GetVelocityDoubleV3(rock));
        // Move takes an offset, not a destination: (1, 2, 3) + (3, 4, 0) = (4, 6, 3).
        rock.GetComponent<FixedObject>()!.Move(new Vector3(3, 4, 0));
        scene.Step(5);
        Assert.Equal(new Vector3d(4, 6, 3), ov.GetPositionDoubleV3(rock));
    }

    [Fact]
    public void EphemerisTextSizesTheOrbitWithItsOwnEccentricity()
    {
        using var scene = new OrbitScene();
        scene.Start(o => o.evolveAtStart = false);
        var orbit = new SceneObject("comet").AddComponent<OrbitUniversal>(u => u.centerNbody = scene.Center);
        // The semi-parameter comes from A and EC: 2 × (1 - 0.5²) = 1.5. QR is deliberately
        // inconsistent with them, since they give a periapsis of 1, so a result built from QR
        // would show. Spacing around the equals signs varies too.
        JPLEphemerisParser.InitOrbitU(orbit, "A = 2.0E+00 EC= 5.0E-01 IN = 1.0E+01 QR = 9.0E+00 TA=3.0E+01");
        Assert.Equal(0.5, orbit.eccentricity, 12);
        Assert.Equal(10, orbit.inclination, 12);
        Assert.Equal(1.5, orbit.p_inspector, 12);
        Assert.Equal(0, orbit.phase);
    }
}
