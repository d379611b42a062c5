/*
 * Checks which orbit OVUtils reports for a body: its own OrbitUniversal, the current segment of
 * its KeplerSequence, or null when it has neither. The scene must be started and stepped before
 * the lookups, and the sequence must be evolved before its appended segment can be returned.
 */
namespace Mechanics.Tests;

public class OVUtilsTests
{
    [Fact]
    public void TheActiveOrbitIsTheSequencesCurrentSegmentElseTheOwnOrbit()
    {
        using var scene = new OrbitScene();
        var plain = scene.Orbiter("plain", o => o.AddComponent<OrbitUniversal>(u => u.p_inspector = 15));
        KeplerSequence? seq = null;
        var sequenced = scene.Orbiter("ship", o =>
        {
            o.AddComponent<OrbitUniversal>(u => u.evolveMode = OrbitUniversal.EvolveMode.KEPLERS_EQN);
            seq = o.AddComponent<KeplerSequence>();
        });
        // Automatic evolution is off, so the sequence moves only when the test calls Evolve.
        scene.Start(o => o.evolveAtStart = false);
        scene.Scene.Step();

        Assert.Same(plain.GetComponent<OrbitUniversal>(), OVUtils.GetActiveOrbitUniversal(plain));
        Assert.Null(OVUtils.GetActiveOrbitUniversal(scene.Center));
        // A segment from time 0 becomes current once the sequence is evolved past its start.
        seq!.AppendElementRVT(new Vector3d(10, 0, 0), new Vector3d(0, 11.54701, 0), 0, true, sequenced, scene.Center, null);
        double[] r = new double[3], v = new double[3];
        seq.Evolve(1, scene.Scene.Engine.worldState!, ref r, ref v);
        var active = OVUtils.GetActiveOrbitUniversal(sequenced);
        Assert.Same(seq.GetCurrentOrbit(), active);
        Assert.NotSame(sequenced.GetComponent<OrbitUniversal>(), active);
        // Eccentricity is (20 - 10)/(20 + 10) = 1/3, which identifies the appended segment by its
        // shape as well as by reference.
        Assert.InRange(active!.eccentricity, 0.33, 0.34); // periapsis 10, apoapsis 20
    }
}
