/*
 * Covers how bodies enter the engine's tables: found by detection, listed explicitly, queued or
 * added while running. Bodies are created first and the engine registers them in its first frame,
 * after which each engineRef index shows the order. The table is sized to the bodies found plus
 * 500, and grows by another 500 when it is full.
 */
using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>Which bodies set-up registers, in what order and into how large a table.</summary>
public class RegistrationTests
{
    [Fact]
    public void AutoDetectSizesTheTableAndRegistersCentresFirst()
    {
        using var scene = new EngineScene();
        var sun = scene.Body("sun", 100, Vector3.Zero);
        // The inner call creates the planet first, as a child of the sun, so the moon sits two
        // levels deep.
        var moon = scene.Body("moon", 0, new Vector3(1, 0, 0), parent: scene.Body("planet", 1, new Vector3(5, 0, 0), parent: sun.Transform).Transform);
        scene.Body("lone", 0, new Vector3(9, 0, 0));
        scene.Body("rock", 0, new Vector3(7, 0, 0));
        var ov = scene.Start();
        scene.Step();
        Assert.Equal(505, ov.arraySize);
        Assert.Equal(5, ov.worldState!.numBodies);
        // The moon was created third but comes last, behind the two bodies without a parent.
        Assert.Equal(4, moon.engineRef!.index);
        Assert.True(SceneObject.Find("planet")!.GetComponent<NBody>()!.engineRef!.index < moon.engineRef.index);
    }

    [Fact]
    public void ExplicitModeRegistersListedObjectsThenTheQueue()
    {
        using var scene = new EngineScene();
        var a = scene.Body("a", 1, Vector3.Zero);
        var b = scene.Body("b", 1, new Vector3(1, 0, 0));
        var queued = scene.Body("queued", 1, new Vector3(2, 0, 0));
        scene.Body("ignored", 1, new Vector3(3, 0, 0));
        var ov = scene.Start(o =>
        {
            o.detectNbodies = false;
            // Listed against their order of creation, so the indices show that the list decides.
            o.bodies = [b.SceneObject, a.SceneObject];
        });
        ov.AddBody(queued.SceneObject);
        scene.Step();
        Assert.Equal((0, 1, 2), (b.engineRef!.index, a.engineRef!.index, queued.engineRef!.index));
        Assert.Equal(503, ov.arraySize);
        Assert.Null(SceneObject.Find("ignored")!.GetComponent<NBody>()!.engineRef);
    }

    [Fact]
    public void OneBodyMoreThanTheTableHoldsGrowsEveryTableBy500()
    {
        using var scene = new EngineScene();
        var first = scene.Body("first", 1, new Vector3(1, 2, 3));
        var ov = scene.Start(o => o.evolveAtStart = false);
        scene.Step();
        Assert.Equal(501, ov.arraySize);
        // One body in a table of 501 leaves 500 free places; the 501st addition needs index 501
        // and forces the growth.
        for (int i = 0; i < 501; i++) ov.AddBody(scene.Body("extra" + i, 0, new Vector3(i, 0, 0)).SceneObject);
        Assert.Equal(1001, ov.arraySize);
        Assert.Equal(1001, ov.worldState!.arraySize);
        Assert.Equal(1001, ov.gameNBodies.Length);
        Assert.Equal(502, ov.worldState.numBodies);
        // The oldest entry must survive the move to larger tables, and the newest must be readable
        // beyond the old end.
        Assert.Equal(new Vector3(1, 2, 3), ov.GetPhysicsPosition(first));
        Assert.Equal(new Vector3(500, 0, 0), ov.GetPhysicsPosition(SceneObject.Find("extra500")!.GetComponent<NBody>()));
    }

    [Fact]
    public void ABodyWhoseObjectIsDestroyedIsInactivatedAndTheRestGoOn()
    {
        using var scene = new EngineScene();
        scene.Body("star", 1000, Vector3.Zero);
        var doomed = scene.Body("doomed", 1, new Vector3(30, 0, 0));
        var sat = scene.Body("sat", 0, new Vector3(10, 0, 0), new Vector3(0, 10, 0));
        var ov = scene.Start();
        scene.Step();
        SceneObject.Destroy(doomed.SceneObject);
        scene.Step(20);
        // Index 1 is the destroyed body, registered second; its record stays in place and is only
        // marked inactive.
        Assert.False(ov.worldState!.nbodyStates[1].isActive);
        Assert.InRange(ov.GetPositionDoubleV3(sat).magnitude, 9.99, 10.01);
    }
}
