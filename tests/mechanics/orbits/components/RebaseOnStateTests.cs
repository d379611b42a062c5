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
        double[] r = new double[3], v = new double[3];
        orbit.Evolve(t, gs, ref r, ref v);
        velocity = new Vector3d(v[0], v[1], v[2]);
        return new Vector3d(r[0], r[1], r[2]);
    }

    private static void Near(Vector3d expected, Vector3d actual, double relative, string what) =>
        Assert.True((expected - actual).magnitude <= relative * expected.magnitude, $"{what}: expected {expected}, got {actual}");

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
        double t = ov.GetPhysicalTimeDouble();
        var r = scene.Position(body);
        var v = scene.Velocity(body) * along + new Vector3d(0, 0, outOfPlane);

        orbit!.UpdatePositionAndVelocity(r.ToVector3(), v.ToVector3());

        var world = ov.worldState!;
        Near(r, Evolve(orbit, world, t, out var v0), 2e-4, "position at the kick");
        Near(v, v0, 2e-4, "velocity at the kick");
        var expected = new OrbitPropagator(r, v, t, OrbitScene.CenterMass, false).PropagateToTime(t + 2.5);
        Near(expected.r, Evolve(orbit, world, t + 2.5, out var v1), 1e-3, "position later");
        Near(expected.v, v1, 1e-3, "velocity later");
        Assert.Equal(0, Runtime.Current!.Log.WarningCount);
    }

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
        var before = Evolve(orbit!, new GravityState(ov.worldState!), t + 1, out _);

        orbit!.UpdatePositionAndVelocity(scene.Position(body).ToVector3(), (scene.Velocity(body) * along).ToVector3());

        Assert.Equal(1, Runtime.Current!.Log.WarningCount);
        Near(before, Evolve(orbit, new GravityState(ov.worldState!), t + 1, out _), 1e-6, "unchanged orbit");
    }

    [Fact]
    public void ATimeOffsetDelaysTheWholePlan()
    {
        using var scene = new OrbitScene();
        KeplerSequence? seq = null;
        var body = scene.Orbiter("ship", o =>
        {
            o.AddComponent<OrbitUniversal>(u => u.evolveMode = OrbitUniversal.EvolveMode.KEPLERS_EQN);
            seq = o.AddComponent<KeplerSequence>();
        });
        scene.Start(o => o.evolveAtStart = false);
        seq!.AppendElementRVT(new Vector3d(10, 0, 0), new Vector3d(0, 11.54701, 0), 0, true, body, scene.Center, null);
        seq.AppendElementRVT(new Vector3d(-20, 0, 0), new Vector3d(0, -7.07107, 0), 5.77147, true, body, scene.Center, null);
        var gs = new GravityState(scene.Scene.Engine.worldState!);
        var planned = new[] { 2.0, 7.0, 9.5 }.Select(t => Evolve(seq, gs, t, out _)).ToArray();

        seq.SetTimeoffset(3.0);

        var copy = new GravityState(scene.Scene.Engine.worldState!);
        for (int i = 0; i < planned.Length; i++)
            Near(planned[i], Evolve(seq, copy, new[] { 5.0, 10.0, 12.5 }[i], out _), 1e-9, $"point {i}");
        Assert.Equal(8.77147, seq.keplerElements![^1].timeStart, 9);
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

        marker.UpdatePositionAndVelocity(new Vector3(1, 2, 3), new Vector3(0, 7, 0));
        Assert.Equal(new Vector3(0, 7, 0), marker.ApplyImpulse(new Vector3(5, 0, 0)));
        marker.Evolve(9, scene.Scene.Engine.worldState!, ref r, ref v);
        Assert.Equal([0.0, 7.0, 0.0], v);
    }

    [Fact]
    public void AUniversalOrbitMovedToAPointKeepsItsVelocityAndFollowsTheNewConic()
    {
        using var scene = new OrbitScene();
        var body = scene.Orbiter("ship", o => o.AddComponent<OrbitUniversal>(u => (u.evolveMode, u.eccentricity, u.p) = (OrbitUniversal.EvolveMode.KEPLERS_EQN, 0.2, 10)));
        var ov = scene.Start();
        scene.RunTo(1.0);
        var orbit = body.GetComponent<OrbitUniversal>()!;
        double t = ov.GetPhysicalTimeDouble();
        var v = scene.Velocity(body);
        var moved = scene.Position(body) * 1.1;

        orbit.SetPositionDouble(moved);

        Near(moved, scene.Position(body), 1e-9, "position after the move");
        Near(v, scene.Velocity(body), 1e-9, "velocity after the move");
        var expected = new OrbitPropagator(moved, v, t, OrbitScene.CenterMass, false).PropagateToTime(t + 2);
        scene.RunTo(t + 2);
        Near(expected.r, scene.Position(body), 1e-6, "position later");
    }

    [Fact]
    public void ARegisteredUniversalOrbitChangesModeOnlyWithinRailsOrFreeFlight()
    {
        using var scene = new OrbitScene();
        var free = scene.Orbiter("free", o => o.AddComponent<OrbitUniversal>(u => (u.eccentricity, u.p) = (0.1, 10)));
        var rails = scene.Orbiter("rails", o => o.AddComponent<OrbitUniversal>(u => (u.evolveMode, u.eccentricity, u.p) = (OrbitUniversal.EvolveMode.KEPLERS_EQN, 0.1, 12)));
        var unregistered = new SceneObject("later").AddComponent<OrbitUniversal>();
        scene.Start();
        unregistered.ChangeEvolveMode(OrbitUniversal.EvolveMode.KEPLERS_EQN);
        Assert.Equal(OrbitUniversal.EvolveMode.KEPLERS_EQN, unregistered.evolveMode);

        free.GetComponent<OrbitUniversal>()!.ChangeEvolveMode(OrbitUniversal.EvolveMode.KEPLERS_EQN);
        Assert.Equal(OrbitUniversal.EvolveMode.ORBIVANT, free.GetComponent<OrbitUniversal>()!.evolveMode);
        Assert.Equal(1, Runtime.Current!.Log.WarningCount);

        var railsOrbit = rails.GetComponent<OrbitUniversal>()!;
        railsOrbit.ChangeEvolveMode(OrbitUniversal.EvolveMode.ORBIVANT);
        Assert.Equal(OrbitUniversal.EvolveMode.KEPLERS_EQN, railsOrbit.evolveMode);
        Assert.Equal(2, Runtime.Current!.Log.WarningCount);
    }
}
