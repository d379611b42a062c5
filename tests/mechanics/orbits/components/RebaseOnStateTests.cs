/*
 * Exercises the state-setting calls of orbit components in a running scene. The conic tests build
 * a body with AddOrbit, run to mid-flight, scale the velocity, pass the state to
 * UpdatePositionAndVelocity and read the result back through the Evolve helper. An accepted state
 * is checked against an OrbitPropagator, a refused one against the orbit's own earlier prediction,
 * and the warning count in the runtime's log tells the two outcomes apart. The other tests cover
 * fixed objects, markers and calls that throw or log instead of acting.
 */
using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>
/// On-rails conics re-based on a state vector in mid-flight: evolving at that moment gives the state back, and
/// later the body follows the two-body path of the new state; a state of the other kind is refused.
/// </summary>
public class RebaseOnStateTests
{
    private static Vector3d Evolve(IFixedOrbit orbit, GravityState gs, double t, out Vector3d velocity)
    {
        // Fresh arrays per call keep one result from overwriting another.
        double[] r = new double[3], v = new double[3];
        orbit.Evolve(t, gs, ref r, ref v);
        velocity = new Vector3d(v[0], v[1], v[2]);
        return new Vector3d(r[0], r[1], r[2]);
    }

    /// <summary>
    /// The tolerance scales with the expected length: 2e-4 on a vector of length 10 allows an error
    /// of 0.002, while an expected zero vector would demand an exact match.
    /// </summary>
    private static void Near(Vector3d expected, Vector3d actual, double relative, string what) =>
        Assert.True((expected - actual).magnitude <= relative * expected.magnitude, $"{what}: expected {expected}, got {actual}");

    /// <summary>
    /// Each factor must keep the conic's kind. An ellipse opens at a factor of 1/sqrt(1 - r/2a),
    /// smallest at periapsis: 1.24 for r 8.4 and a 12. A hyperbola closes below 1/sqrt(1 + r/2a),
    /// at most 0.85 for r 10 and a 12.5, so 0.97 still escapes.
    /// </summary>
    public static TheoryData<string, float, float> Kicks => new()
    {
        // kind, speed factor of the kick along the velocity, out-of-plane kick (physics speed)
        { "ellipse", 1.05f, 0.5f },
        { "ellipse", 0.8f, 0f },
        { "hyper", 1.1f, 1.0f },
        { "hyper", 0.97f, 0f },
    };

    private static IFixedOrbit AddOrbit(SceneObject o, string kind) => kind == "ellipse"
        ? o.AddComponent<OrbitEllipse>(e => (e.evolveMode, e.ecc, e.a, e.phase) = (OrbitEllipse.evolveType.KEPLERS_EQN, 0.3f, 12f, 40f))
        : o.AddComponent<OrbitHyper>(h => (h.evolveMode, h.ecc, h.perihelion, h.perihelion_phys) = (OrbitHyper.EvolveType.KEPLERS_EQN, 1.8f, 10f, 10f));

    [Theory]
    [MemberData(nameof(Kicks))]
    public void AKickedStateIsFollowedFromTheMomentOfTheKick(string kind, float along, float outOfPlane)
    {
        using var scene = new OrbitScene();
        IFixedOrbit? orbit = null;
        var body = scene.Orbiter("ship", o => orbit = AddOrbit(o, kind));
        var ov = scene.Start();
        scene.RunTo(1.5);
        // Read back from the engine, since RunTo stops on a whole frame and not necessarily at the
        // requested time.
        double t = ov.GetPhysicalTimeDouble();
        var r = scene.Position(body);
        var v = scene.Velocity(body) * along + new Vector3d(0, 0, outOfPlane);

        // The state is rounded to single precision here while r and v stay double, so the
        // tolerances below must leave room for that.
        orbit!.UpdatePositionAndVelocity(r.ToVector3(), v.ToVector3());

        var world = ov.worldState!;
        Near(r, Evolve(orbit, world, t, out var v0), 2e-4, "position at the kick");
        Near(v, v0, 2e-4, "velocity at the kick");
        // The reference starts from the same r, v and t without using the component under test.
        // Its tolerance is wider than at the kick because a small error in the starting velocity
        // grows along the path.
        var expected = new OrbitPropagator(r, v, t, OrbitScene.CenterMass, false).PropagateToTime(t + 2.5);
        Near(expected.r, Evolve(orbit, world, t + 2.5, out var v1), 1e-3, "position later");
        Near(expected.v, v1, 1e-3, "velocity later");
        Assert.Equal(0, Runtime.Current!.Log.WarningCount);
    }

    /// <summary>
    /// With a 12, a factor of 1.6 unbinds the ellipse while r is below 24 * (1 - 1/1.6^2) = 14.6,
    /// so the run must not end near apoapsis at 15.6. With a 12.5, a factor of 0.5 binds the
    /// hyperbola while r is below 75.
    /// </summary>
    [Theory]
    [InlineData("ellipse", 1.6f)]
    [InlineData("hyper", 0.5f)]
    public void AStateOfTheOtherKindIsRefusedAndTheOrbitStays(string kind, float along)
    {
        using var scene = new OrbitScene();
        IFixedOrbit? orbit = null;
        var body = scene.Orbiter("ship", o => orbit = AddOrbit(o, kind));
        var ov = scene.Start();
        scene.RunTo(1.0);
        double t = ov.GetPhysicalTimeDouble();
        // The prediction is taken one time unit ahead because the refused state keeps the current
        // position: at t itself, a wrongly accepted velocity would go unnoticed.
        var before = Evolve(orbit!, new GravityState(ov.worldState!), t + 1, out _);

        orbit!.UpdatePositionAndVelocity(scene.Position(body).ToVector3(), (scene.Velocity(body) * along).ToVector3());

        Assert.Equal(1, Runtime.Current!.Log.WarningCount);
        Near(before, Evolve(orbit, new GravityState(ov.worldState!), t + 1, out _), 1e-6, "unchanged orbit");
    }

    [Fact]
    public void AMarkerTakesNoImpulseAndAFixedObjectNoVelocity()
    {
        using var scene = new OrbitScene();
        var fixedBody = scene.Orbiter("post", o => o.AddComponent<FixedObject>());
        var marker = new SceneObject("marker").AddComponent<OrbitPoint>();
        scene.Start();
        var fixedObject = fixedBody.GetComponent<FixedObject>()!;
        fixedObject.UpdatePositionAndVelocity(new Vector3(3, 4, 5), new Vector3(1, 0, 0));
        double[] r = new double[3], v = new double[3];
        fixedObject.Evolve(9, scene.Scene.Engine.worldState!, ref r, ref v);
        Assert.Equal([3.0, 4.0, 5.0], r);
        Assert.Equal([0.0, 0.0, 0.0], v);

        // The marker stores the velocity it is given, and ApplyImpulse answers with that same
        // velocity, (0, 7, 0) and not (5, 7, 0).
        marker.UpdatePositionAndVelocity(new Vector3(1, 2, 3), new Vector3(0, 7, 0));
        Assert.Equal(new Vector3(0, 7, 0), marker.ApplyImpulse(new Vector3(5, 0, 0)));
        // The arrays still hold the fixed object's result, whose velocity was zero, so the 7 can
        // only come from this call.
        marker.Evolve(9, scene.Scene.Engine.worldState!, ref r, ref v);
        Assert.Equal([0.0, 7.0, 0.0], v);
    }

    /// <summary>
    /// Operations the orbit components do not support answer as such and change nothing: a shifted plan, a new
    /// body for a sequence and a moved universal orbit throw; a mode change and an update of a universal orbit
    /// only log an error (the engine places the body's object itself).
    /// </summary>
    [Theory]
    [InlineData("sequence time offset", null)]
    [InlineData("sequence body", null)]
    [InlineData("universal position", null)]
    [InlineData("universal mode", "Not Implemented")]
    [InlineData("universal update", "Values are not cached here anymore")]
    [InlineData("sequence update", "Values are not cached here anymore")]
    public void AnUnsupportedOperationChangesNothing(string operation, string? error)
    {
        using var scene = new OrbitScene();
        KeplerSequence? seq = null;
        var body = scene.Orbiter("ship", o =>
        {
            o.AddComponent<OrbitUniversal>(u => (u.evolveMode, u.eccentricity, u.p) = (OrbitUniversal.EvolveMode.KEPLERS_EQN, 0.2, 10));
            seq = o.AddComponent<KeplerSequence>();
        });
        var other = scene.Orbiter("other", o => { });
        var ov = scene.Start();
        scene.RunTo(1.0);
        var orbit = body.GetComponent<OrbitUniversal>()!;
        // ToArray takes the start times now; a lazy query would be evaluated after the action and
        // compare the list with itself.
        var (r, v, placed, starts) = (scene.Position(body), scene.Velocity(body), body.Transform.Position, seq!.keplerElements!.Select(k => k.timeStart).ToArray());
        // The switch only picks a delegate, so nothing runs until the branch below invokes it. The
        // last arm serves "sequence update".
        Action act = operation switch
        {
            "sequence time offset" => () => seq.SetTimeoffset(3.0),
            "sequence body" => () => seq.SetNBody(other),
            "universal position" => () => orbit.SetPositionDouble(r * 1.1),
            "universal mode" => () => orbit.ChangeEvolveMode(OrbitUniversal.EvolveMode.ORBIVANT),
            "universal update" => () => orbit.OVUpdate(ov),
            _ => () => seq.OVUpdate(ov),
        };
        if (error is null)
        {
            Assert.Throws<NotImplementedException>(act);
        }
        else
        {
            // This has to come before act, because the error is logged while act runs.
            scene.Scene.Host.ExpectErrors();
            act();
            Assert.Contains(Runtime.Current!.Log.Recent, e => e.Level == LogLevel.Error && e.Message == error);
        }
        // Both branches reach these checks. No frame runs between the snapshot and here, so any
        // difference comes from the operation itself.
        Near(r, scene.Position(body), 1e-12, "position");
        Near(v, scene.Velocity(body), 1e-12, "velocity");
        Assert.Equal(placed, body.Transform.Position);
        Assert.Equal(starts, seq.keplerElements!.Select(k => k.timeStart));
        Assert.Equal(OrbitUniversal.EvolveMode.KEPLERS_EQN, orbit.evolveMode);
        Assert.Same(body, orbit.GetNBody());
    }
}
