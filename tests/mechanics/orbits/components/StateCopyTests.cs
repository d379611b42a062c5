/*
 * Guards two properties of on-rails evolution for the component kinds listed in Kinds: no side
 * effects outside the state being evolved, and no heap allocation. Decorate builds the component
 * for both tests. The first takes a Fingerprint of it, fast-forwards a copy of the gravity state
 * and compares again; the second calls Evolve repeatedly on the world state and watches the
 * thread's allocation counter.
 */
using System.Collections;
using System.Reflection;
using Platform;

namespace Mechanics.Tests;

/// <summary>
/// Evolving a copy of the world ahead (as look-ahead workers do) must leave every on-rails component, and the
/// live world, exactly as they were.
/// </summary>
public class StateCopyTests
{
    public static TheoryData<string> Kinds => new() { "universal", "sequence", "ellipse", "hyperbola" };

    /// <summary>
    /// A new entry in Kinds needs its own arm here, since any other name yields the hyperbola.
    /// </summary>
    private static Component Decorate(string kind, SceneObject o) => kind switch
    {
        "universal" => o.AddComponent<OrbitUniversal>(u => (u.evolveMode, u.p_inspector, u.eccentricity, u.inclination) = (OrbitUniversal.EvolveMode.KEPLERS_EQN, 7.5, 0.5, 20)),
        "sequence" => AddSequence(o),
        "ellipse" => o.AddComponent<OrbitEllipse>(e => (e.evolveMode, e.ecc, e.phase) = (OrbitEllipse.evolveType.KEPLERS_EQN, 0.4f, 30)),
        _ => o.AddComponent<OrbitHyper>(h => h.evolveMode = OrbitHyper.EvolveType.KEPLERS_EQN),
    };

    private static KeplerSequence AddSequence(SceneObject o)
    {
        o.AddComponent<OrbitUniversal>(u => u.evolveMode = OrbitUniversal.EvolveMode.KEPLERS_EQN);
        return o.AddComponent<KeplerSequence>();
    }

    /// <summary>Text of every public field of the component, element by element for arrays and lists.</summary>
    private static string Fingerprint(object component)
    {
        var parts = new List<string>();
        foreach (var f in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            object? value = f.GetValue(component);
            // Strings are enumerable too and are excluded so that they stay whole. Sequence
            // elements are expanded to start time and orbit dump, so that a change inside an
            // element shows.
            string text = value is IEnumerable items and not string
                ? string.Join(",", items.Cast<object?>().Select(i => i is KeplerSequence.KeplerElement k ? $"{k.timeStart}:{k.orbit?.DumpInfo()}" : i?.ToString()))
                : value?.ToString() ?? "null";
            parts.Add(f.Name + "=" + text);
        }
        return string.Join("\n", parts);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EvolvingACopyLeavesTheComponentAndTheWorldUntouched(string kind)
    {
        using var scene = new OrbitScene();
        Component? component = null;
        var body = scene.Orbiter("body", o => component = Decorate(kind, o));
        var ov = scene.Start();
        int started = 0;
        if (component is KeplerSequence seq)
        {
            var orbit = seq.GetCurrentOrbit()!;
            // The element's time of 0.5 lies past the live run's 0.2 but within the copy's 3.0, so
            // only the copy reaches it. The callback counts starts, which must not be reported
            // from a copy.
            seq.AppendElementRVT(orbit.r0 * 1.5, orbit.v0, 0.5, true, body, scene.Center, _ => started++);
        }
        scene.RunTo(0.2);
        string before = Fingerprint(component!);
        var livePosition = scene.Position(body);
        double liveTime = ov.worldState!.time;

        var copy = ov.GetGravityStateCopy()!;
        copy.FastForwardLike(ov, 3.0);

        // Without this check the equalities below would also hold if the copy had not evolved at
        // all.
        Assert.True((copy.GetPhysicsPositionDouble(body) - livePosition).magnitude > 1, "the copy moved the body");
        Assert.Equal(before, Fingerprint(component!));
        Assert.Equal(livePosition, scene.Position(body));
        Assert.Equal(liveTime, ov.worldState.time);
        Assert.Equal(0, started);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EvolvingOnRailsAllocatesNothing(string kind)
    {
        using var scene = new OrbitScene();
        Component? component = null;
        scene.Orbiter("body", o => component = Decorate(kind, o));
        var ov = scene.Start(o => o.evolveAtStart = false);
        var orbit = (IFixedOrbit)component!;
        double[] r = new double[3], v = new double[3];
        var ws = ov.worldState!;
        // The first call is made before the counter is read, so one-time costs of first use are
        // not counted.
        orbit.Evolve(0.1, ws, ref r, ref v);
        // The counter covers this thread only, so allocations on other threads do not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i <= 1000; i++) orbit.Evolve(0.1 + i * 0.01, ws, ref r, ref v);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(double.IsFinite(r[0] + r[1] + r[2]));
    }
}
