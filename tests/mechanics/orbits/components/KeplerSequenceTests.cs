/*
 * Drives a sequence of conic segments through its life: appending, evolving, returning to the
 * integrator, withdrawing maneuvers and stepping back in time. Most tests share a ship whose
 * starting circle is segment 0, so appended segments count from index 1. Evolving with the
 * engine's own world state moves the current index and fires callbacks, while evolving with a
 * copied state yields positions without those effects. Tests that need the engine to advance
 * switch evolution on themselves, because the scene starts paused.
 */
using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>The orbit sequence: segments entered in order, copies chosen by time alone, return and empty cases.</summary>
public class KeplerSequenceTests
{
    /// <summary>A body on a circle of radius 10 (mu 1000) with a sequence; the engine paused so that only the test evolves.</summary>
    private static (OrbitScene scene, NBody body, KeplerSequence seq) Circle()
    {
        var scene = new OrbitScene();
        KeplerSequence? seq = null;
        var body = scene.Orbiter("ship", o =>
        {
            // The ship's own orbit is on rails and serves as the first segment. Start must follow
            // the composition and precede the appends in the tests.
            o.AddComponent<OrbitUniversal>(u => u.evolveMode = OrbitUniversal.EvolveMode.KEPLERS_EQN);
            seq = o.AddComponent<KeplerSequence>();
        });
        scene.Start(o => o.evolveAtStart = false);
        return (scene, body, seq!);
    }

    /// <summary>
    /// Evaluates the sequence at time t and returns the position alone. With the live world state
    /// this is also an action, as it can enter segments; the tests choose the state argument for
    /// that reason.
    /// </summary>
    private static Vector3d At(KeplerSequence seq, GravityState gs, double t)
    {
        double[] r = new double[3], v = new double[3];
        seq.Evolve(t, gs, ref r, ref v);
        return new Vector3d(r[0], r[1], r[2]);
    }

    [Fact]
    public void OneJumpPastTwoStartsEntersBothSegmentsInOrderAndACopyRunsNone()
    {
        var (scene, body, seq) = Circle();
        using var _ = scene;
        var calls = new List<int>();
        // Periapsis 10, apoapsis 20: half a period (5.77147) later the body is at (-20, 0, 0), where the circular speed is 7.07107.
        seq.AppendElementRVT(new Vector3d(10, 0, 0), new Vector3d(0, 11.54701, 0), 0, true, body, scene.Center, _ => calls.Add(1));
        // The second segment starts where and when the first reaches apoapsis. Its quarter period
        // is 4.44289, so 5.77147 + 4.44289 = 10.21436 puts the body at (0, -20, 0), and one
        // evaluation at that time passes both starts.
        seq.AppendElementRVT(new Vector3d(-20, 0, 0), new Vector3d(0, -7.07107, 0), 5.77147, true, body, scene.Center, _ => calls.Add(2));
        var world = scene.Scene.Engine.worldState!;

        // The copy is evaluated before the live state, so the empty call list and index 0 show
        // that the copy alone caused nothing.
        var copy = new GravityState(world);
        var fromCopy = At(seq, copy, 10.21436);
        Assert.Empty(calls);
        Assert.Equal(0, seq.GetCurrentOrbitIndex());

        var live = At(seq, world, 10.21436);
        Assert.True((live - new Vector3d(0, -20, 0)).magnitude < 1e-3, live.ToString());
        // Both evaluations must agree, because the segment is picked by time and not by which
        // segments were entered before.
        Assert.True((fromCopy - live).magnitude < 1e-9);
        Assert.Equal([1, 2], calls);
        Assert.Equal(2, seq.GetCurrentOrbitIndex());
    }

    [Fact]
    public void AReturnSegmentHandsTheBodyToTheIntegratorAtItsConicState()
    {
        var (scene, body, seq) = Circle();
        using var _ = scene;
        var ov = scene.Scene.Engine;
        seq.AppendReturnToOV(1.0, body);
        // Time 1.5 lies beyond the return at 1.0. The copy gives the conic position first; the
        // live call then changes the body's type, and the engine must hold exactly that same
        // position.
        var onRails = At(seq, new GravityState(ov.worldState!), 1.5);
        var leaving = At(seq, ov.worldState!, 1.5);
        Assert.Equal(onRails, leaving);
        Assert.Equal(Orbivant.BodyType.MASSIVE, body.engineRef!.bodyType);
        Assert.Equal(onRails, ov.GetPositionDoubleV3(body));
        // Past the return segment the orbit shown is the last conic.
        Assert.Same(seq.keplerElements![0].orbit, seq.GetCurrentOrbit());
    }

    [Fact]
    public void PuttingABodyBackOnRailsKeepsOnlyTheNewSegment()
    {
        var (scene, body, seq) = Circle();
        using var _ = scene;
        var ov = scene.Scene.Engine;
        // The body has to have moved along its first circle before it is put back on rails, so
        // evolution is switched on and run to 0.5.
        ov.SetEvolve(true);
        scene.RunTo(0.5);
        ov.BodyOnRails(body, scene.Center);
        scene.Scene.Step();
        // The old segments are dropped, leaving one that starts from the current state. The radius
        // of 10 confirms that the new conic continues the same circle.
        Assert.Single(seq.keplerElements!);
        Assert.Equal(Orbivant.BodyType.FIXED, body.engineRef!.bodyType);
        Assert.InRange(scene.Position(body).magnitude, 10 - 1e-6, 10 + 1e-6);
    }

    [Fact]
    public void AnEmptySequenceHasNoOrbitAndForwardsNothing()
    {
        var scene = new OrbitScene();
        using var _ = scene;
        var seq = scene.Orbiter("ship", o => o.AddComponent<KeplerSequence>()).GetComponent<KeplerSequence>()!;
        scene.Scene.Host.ExpectErrors(1); // no orbit of its own to follow
        scene.Start();
        Assert.Null(seq.GetCurrentOrbit());
        Assert.Null(seq.GetCenterNBody());
        Assert.False(seq.IsOnRails());
    }

    /// <summary>
    /// Times slightly before the last start are tolerated: 3.0 - 1e-9 is accepted, while 2.99 is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(0.0, true)]
    [InlineData(-1e-9, true)]
    [InlineData(-0.01, false)]
    public void AppendsEarlierThanTheLastSegmentAreRefused(double offset, bool accepted)
    {
        var (scene, body, seq) = Circle();
        using var _ = scene;
        seq.AppendElementRVT(new Vector3d(10, 0, 0), new Vector3d(0, 10, 0), 3.0, true, body, scene.Center, null);
        if (!accepted) scene.Scene.Host.ExpectErrors(1);
        var orbit = seq.AppendElementRVT(new Vector3d(10, 0, 0), new Vector3d(0, 9, 0), 3.0 + offset, true, body, scene.Center, null);
        Assert.Equal(accepted, orbit is not null);
        // The starting circle and the first append make 2 segments. An accepted append makes 3; a
        // refused one returns null, logs an error and leaves the list at 2.
        Assert.Equal(accepted ? 3 : 2, seq.keplerElements!.Count);
    }

    [Fact]
    public void AManeuverSegmentSignalsItsExecutionOnceAndCanBeWithdrawnBeforehand()
    {
        var (scene, body, seq) = Circle();
        using var _ = scene;
        var executed = new List<Maneuver>();
        // Describes a burn by the full relative state after it, not by a velocity change. The
        // execution callback appends the maneuver to the list, so a double execution would appear
        // twice.
        Maneuver Burn(double time, double speed) => new()
        {
            worldTime = time,
            nbody = body,
            relativeTo = scene.Center,
            relativePos = new Vector3d(10, 0, 0),
            relativeVel = new Vector3d(0, speed, 0),
            onExecuted = executed.Add,
        };
        var kept = Burn(0.5, 11);
        var withdrawn = Burn(1.0, 12);
        seq.AddManeuvers([kept, withdrawn]);
        // Withdrawal comes before time 1.0, when the second burn would have run. The later run to
        // 1.5 passes both times, so the list holding just the first burn proves the removal.
        Assert.True(seq.RemoveManeuvers([withdrawn]));
        var ov = scene.Scene.Engine;
        ov.SetEvolve(true);
        scene.RunTo(1.5);
        Assert.Equal([kept], executed);
        Assert.Same(kept, seq.keplerElements![1].maneuver);
        // The body follows the burned orbit: its energy is that of speed 11 at radius 10.
        double energy = 0.5 * scene.Velocity(body).sqrMagnitude - 1000 / scene.Position(body).magnitude;
        Assert.InRange(energy, 0.5 * 121 - 100 - 1e-6, 0.5 * 121 - 100 + 1e-6);
    }

    [Fact]
    public void SteppingBackAcrossCentresReCentresTheDisplaysOnTheFirst()
    {
        var scene = new OrbitScene();
        using var _ = scene;
        var moon = scene.Scene.Body("moon", 10, new Vector3(100, 0, 0));
        KeplerSequence? seq = null;
        var body = scene.Orbiter("ship", o =>
        {
            o.AddComponent<OrbitUniversal>(u => u.evolveMode = OrbitUniversal.EvolveMode.KEPLERS_EQN);
            seq = o.AddComponent<KeplerSequence>();
        });
        var lineObject = new SceneObject("ship line");
        lineObject.Transform.SetParent(body.Transform, false);
        var predictor = lineObject.AddComponent<OrbitPredictor>(p => p.setData(body.SceneObject, scene.Center.SceneObject));
        scene.Start(o => o.evolveAtStart = false);
        // A circle of radius 2 about the moon: its mass of 10 gives a speed of √(10 / 2) = √5.
        // With the next append, the centres by time are the main body before 1, the moon from 1 to
        // 2, and the main body again after 2.
        seq!.AppendElementRVT(new Vector3d(2, 0, 0), new Vector3d(0, Math.Sqrt(5), 0), 1, true, body, moon, null);
        seq.AppendElementRVT(new Vector3d(10, 0, 0), new Vector3d(0, 10, 0), 2, true, body, scene.Center, null);
        var ws = scene.Scene.Engine.worldState!;
        // The returned position is ignored; the call is made for its effect on the live sequence,
        // which re-centres the predictor attached under the ship.
        At(seq, ws, 1.5);
        Assert.Same(moon, predictor.centerNbody);
        At(seq, ws, 2.5);
        Assert.Same(scene.Center, predictor.centerNbody);
        At(seq, ws, 1.5);
        Assert.Same(moon, predictor.centerNbody);
        // Time 0.5 precedes both appended starts, so the sequence must fall back to its own first
        // orbit and hand that orbit's centre to the display.
        At(seq, ws, 0.5);
        Assert.Equal(0, seq.GetCurrentOrbitIndex());
        Assert.Same(scene.Center, predictor.centerNbody);
    }
}
