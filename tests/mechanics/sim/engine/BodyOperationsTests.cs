/*
 * Exercises the operations that change bodies or the engine after the scene is built, and reads
 * the results back through the engine's getters. Tests of a single operation use Paused, where
 * nothing evolves and masses are halved on entry, so exact values can be compared. Tests of an
 * integrator change or a NaN position let the engine run and compare the motion with a circular
 * orbit of radius 10 about mass 1000. In both kinds a step must follow Start before bodies are
 * operated on.
 */
using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>Impulses, collisions, removal, start callbacks and the other public body operations.</summary>
public class BodyOperationsTests
{
    /// <summary>
    /// Returns a scene that has been set up but does not evolve, so velocities stay as given until
    /// a test changes them. The mass scale of 0.5 makes a missing or doubled scaling show up in the
    /// results. The caller disposes the scene.
    /// </summary>
    private static EngineScene Paused(out Orbivant ov, params (string name, float mass, Vector3 r, Vector3 v)[] bodies)
    {
        var scene = new EngineScene();
        foreach (var b in bodies) scene.Body(b.name, b.mass, b.r, b.v);
        ov = scene.Start(o =>
        {
            o.evolveAtStart = false;
            o.massScale = 0.5f;
        });
        scene.Step();
        return scene;
    }

    /// <summary>
    /// Finds a body by its scene name, so names within a test must differ; an unknown name ends the
    /// test with a null reference.
    /// </summary>
    private static NBody Get(string name) => SceneObject.Find(name)!.GetComponent<NBody>()!;

    /// <summary>
    /// The limit case matters because dividing by 1e-6 × 0.5 would give a velocity change of 4
    /// million instead of 2.
    /// </summary>
    [Theory]
    [InlineData(4f, 1f)] // impulse / (mass × massScale) = 2 / (4 × 0.5)
    [InlineData(0f, 2f)] // massless: the impulse is the velocity change
    [InlineData(1e-6f, 2f)] // at the massless limit
    public void AnImpulseChangesVelocityByImpulseOverScaledMass(float mass, float expectedDv)
    {
        using var scene = Paused(out var ov, ("b", mass, Vector3.Zero, new Vector3(0, 3, 0)));
        var b = Get("b");
        Assert.Equal(new Vector3(expectedDv, 3, 0), ov.VelocityForImpulse(b, new Vector3(2, 0, 0)));
        // Asking for the velocity must not apply it: the body still has its old one here.
        Assert.Equal(new Vector3(0, 3, 0), ov.GetVelocity(b));
        ov.ApplyImpulse(b, new Vector3(2, 0, 0));
        Assert.Equal(new Vector3(expectedDv, 3, 0), ov.GetVelocity(b));
    }

    /// <summary>
    /// Equal masses at 1 and −1 swap velocities with bounce 1 and stop with bounce 0. Absorption
    /// shares the momentum, (2 × 4 + 6 × 0) / 8 = 1, and leaves the second body at 0. Against a
    /// massless body the massive one keeps its −1, while the massless one goes from 1 to −1.
    /// </summary>
    [Theory]
    [InlineData(NBodyCollision.CollisionType.BOUNCE, 1f, 2f, 2f, -1f, 1f)]
    [InlineData(NBodyCollision.CollisionType.BOUNCE, 0f, 2f, 2f, 0f, 0f)]
    [InlineData(NBodyCollision.CollisionType.ABSORB_IMMEDIATE, 0f, 2f, 6f, 1f, 0f)]
    [InlineData(NBodyCollision.CollisionType.BOUNCE, 1f, 0f, 2f, -1f, -1f)] // only the massless body turns
    public void CollisionsExchangeMomentum(NBodyCollision.CollisionType type, float bounce, float m1, float m2, float v1, float v2)
    {
        float u1 = type == NBodyCollision.CollisionType.ABSORB_IMMEDIATE ? 4 : 1;
        float u2 = type == NBodyCollision.CollisionType.ABSORB_IMMEDIATE ? 0 : -1;
        using var scene = Paused(out var ov, ("one", m1, Vector3.Zero, new Vector3(u1, 0, 0)), ("two", m2, new Vector3(5, 0, 0), new Vector3(u2, 0, 0)));
        ov.Collision(Get("one"), Get("two"), type, bounce);
        Assert.Equal(v1, ov.GetVelocity(Get("one")).X, 5);
        Assert.Equal(v2, ov.GetVelocity(Get("two")).X, 5);
        // The survivor takes both masses, and GetMass reports them scaled: (2 + 6) × 0.5 = 4.
        if (type == NBodyCollision.CollisionType.ABSORB_IMMEDIATE) Assert.Equal((m1 + m2) * 0.5, ov.GetMass(Get("one")), 5);
    }

    [Fact]
    public void RemovingABodyMovesTheLaterOnesDownWithTheirHandles()
    {
        using var scene = Paused(out var ov, [.. Enumerable.Range(0, 5).Select(i => ($"b{i}", 1f, new Vector3(i, 0, 0), Vector3.Zero))]);
        ov.RemoveBody(Get("b2").SceneObject);
        Assert.Null(Get("b2").engineRef);
        Assert.Equal(4, ov.worldState!.numBodies);
        // The handle index must follow the record: b3 moves from 3 to 2 and b4 from 4 to 3, or
        // later calls would reach the wrong body.
        Assert.Equal(2, Get("b3").engineRef!.index);
        Assert.Equal(3, Get("b4").engineRef!.index);
        Assert.Same(Get("b4"), ov.gameNBodies[3]);
        Assert.Null(ov.gameNBodies[4]);
        // Read through the moved handle, b4 still shows its own position, so the record moved
        // along with the index.
        Assert.Equal(new Vector3(4, 0, 0), ov.GetPhysicsPosition(Get("b4")));
    }

    [Fact]
    public void StartCallbacksRunByPriorityThenAtOnce()
    {
        using var scene = new EngineScene();
        var ov = scene.Start();
        var order = new List<int>();
        ov.AddOVStartCallback(() => order.Add(5), 5);
        ov.AddOVStartCallback(() => order.Add(-1), -1);
        ov.AddOVStartCallback(() => order.Add(0));
        scene.Step();
        // Added after set-up, this callback runs at once, so it comes last although its priority
        // is the lowest.
        ov.AddOVStartCallback(() => order.Add(9), -3);
        Assert.Equal([-1, 0, 5, 9], order);
    }

    [Fact]
    public void ANewIntegratorAfterSetUpTakesOverEveryBody()
    {
        using var scene = new EngineScene();
        scene.Body("star", 1000, Vector3.Zero);
        var sat = scene.Body("sat", 1, new Vector3(10, 0, 0), new Vector3(0, 10, 0));
        var ov = scene.Start();
        scene.Step(10);
        float before = ov.GetEnergy();
        // Evolution is halted while the integrator is exchanged, then resumed from the bodies'
        // current states.
        ov.SetEvolve(false);
        ov.SetAlgorithm(Orbivant.Algorithm.HERMITE8);
        ov.SetEvolve(true);
        // At speed 10 and radius 10 the satellite turns one radian per time unit, so 300 steps of
        // 0.02 cover nearly a full circle.
        scene.Step(300);
        // Kinetic 50 less potential 100 (the star's recoil is a thousandth of that).
        Assert.InRange(before, -50.1, -49.9);
        Assert.InRange(ov.GetEnergy(), before - 0.01, before + 0.01);
        Assert.InRange(ov.GetPositionDoubleV3(sat).magnitude, 9.95, 10.05);
    }

    /// <summary>
    /// Each integrator meets the bad body both massless and massive. With mass 1 it also attracts
    /// the others, so its NaN could spread to them through the forces.
    /// </summary>
    [Theory]
    [InlineData(Orbivant.Algorithm.LEAPFROG, 0f)]
    [InlineData(Orbivant.Algorithm.LEAPFROG, 1f)]
    [InlineData(Orbivant.Algorithm.HERMITE8, 0f)]
    [InlineData(Orbivant.Algorithm.HERMITE8, 1f)]
    [InlineData(Orbivant.Algorithm.AZTRIPLE, 0f)]
    [InlineData(Orbivant.Algorithm.AZTRIPLE, 1f)]
    public void ABodyTurnedNaNWhileEvolvingIsInactivatedAndTheOthersGoOn(Orbivant.Algorithm algorithm, float badMass)
    {
        using var scene = new EngineScene();
        scene.Body("star", 1000, Vector3.Zero);
        var sat = scene.Body("sat", 0, new Vector3(10, 0, 0), new Vector3(0, 10, 0));
        var bad = scene.Body("bad", badMass, new Vector3(-20, 0, 0), new Vector3(0, -EngineScene.Circular(1000, 20), 0));
        var ov = scene.Start(o => o.algorithm = algorithm);
        scene.Step(5);
        // Written while evolving, the NaN meets the integrator's next step before the scene is placed.
        ov.SetPositionDoubleV3(bad, new Vector3d(double.NaN, 0, 0));
        scene.Step(157); // about half a turn of the satellite
        Assert.False(ov.IsActive(bad));
        Assert.True(ov.IsActive(sat));
        var r = ov.GetPositionDoubleV3(sat);
        Assert.True(double.IsFinite(r.magnitude));
        Assert.InRange(r.magnitude, 9.99, 10.01);
        // The radius alone would also pass for a satellite frozen in place. With the five earlier
        // steps it has turned 162 × 0.02 = 3.24 radians, which puts x near −9.95.
        Assert.True(r.x < -9.9, $"the satellite should be near the far side of its circle, at {r}");
        Assert.Contains(scene.Host.Log.Recent, e => e.Message.Contains("Position NaN - inactivated bad"));
    }

    [Fact]
    public void MoveAllPutsTheBodyOnTheOriginKeepingRelativePositions()
    {
        using var scene = Paused(out var ov, ("a", 1, new Vector3(3, 4, 0), new Vector3(1, 0, 0)), ("b", 1, new Vector3(5, 5, 5), Vector3.Zero));
        ov.MoveAll(Get("a"));
        Assert.Equal(Vector3d.zero, ov.GetPositionDoubleV3(Get("a")));
        // Every body is shifted by minus the position of a: (5, 5, 5) − (3, 4, 0) = (2, 1, 5).
        Assert.Equal(new Vector3d(2, 1, 5), ov.GetPositionDoubleV3(Get("b")));
        Assert.Equal(new Vector3(1, 0, 0), ov.GetVelocity(Get("a")));
        // The scene object follows within the call itself, since no step is taken after MoveAll.
        Assert.Equal(new Vector3(2, 1, 5), Get("b").Transform.Position);
    }

    [Fact]
    public void LogDumpWritesTheWorldStateToTheLog()
    {
        using var scene = Paused(out var ov, ("a", 1, new Vector3(3, 4, 0), Vector3.Zero));
        ov.LogDump();
        // The dump shows the scaled mass, 1 × 0.5.
        Assert.Contains(scene.Host.Log.Recent, e => e.Message.Contains("Massive Bodies:") && e.Message.Contains("n=0 a m=0.5"));
    }

    [Fact]
    public void JulianDateOfTimeZeroInOrbitalUnits()
    {
        using var scene = new EngineScene();
        var ov = scene.Start(o => o.units = GravityScaler.Units.ORBITAL);
        scene.Step();
        Assert.Equal(2458849.5, ov.GetTimeAsJulianDate(0), 6);
        // In these units time counts in hours, so 24 moves the Julian date by exactly one day.
        Assert.Equal(2458850.5, ov.GetTimeAsJulianDate(24), 6);
    }
}
