using Platform;
using static Mechanics.Tests.TestWorld;

namespace Mechanics.Tests;

/// <summary>Behaviour every integrator shares, run over the whole family.</summary>
public class IntegratorSuiteTests
{
    public static TheoryData<string> Integrators => ["leapfrog", "leapfrog+newton", "hermite", "hermite+newton", "aztriple"];

    private static (Orbivant.Algorithm, IForceDelegate?) Choose(string integrator) => integrator switch
    {
        "leapfrog" => (Orbivant.Algorithm.LEAPFROG, null),
        "leapfrog+newton" => (Orbivant.Algorithm.LEAPFROG, new SceneObject("law").AddComponent<NewtonForce>()),
        "hermite" => (Orbivant.Algorithm.HERMITE8, null),
        "hermite+newton" => (Orbivant.Algorithm.HERMITE8, new SceneObject("law").AddComponent<NewtonForce>()),
        _ => (Orbivant.Algorithm.AZTRIPLE, null),
    };

    /// <summary>Three massive bodies in a loose triangle and two massless ones, one of them beside the first.</summary>
    private static Body[] System() =>
    [
        At(1, 0, vy: -0.4), At(1, 1.5, vy: 0.4), At(0.5, 0.6, 1.2, vx: 0.2), At(0, 3, vy: 0.5), At(0, 3.1, vy: 0.5),
    ];

    /// <summary>The world of <paramref name="bodies"/>; with <paramref name="firstActive"/> false the first record is inactive from the start.</summary>
    private static GravityState Build(string integrator, Body[] bodies, bool firstActive = true)
    {
        var (algorithm, law) = Choose(integrator);
        var gs = new GravityState(bodies.Length + 2);
        gs.SetAlgorithmAndForce(algorithm, law);
        gs.integrator!.Setup(gs.arraySize, 0.0025);
        foreach (var b in bodies) Add(gs, b);
        gs.nbodyStates[0].isActive = firstActive;
        gs.integrator.PreEvolve(gs);
        return gs;
    }

    private static void Run(GravityState gs, int calls)
    {
        for (int k = 0; k < calls; k++) Advance(gs, 0.0025);
    }

    public static TheoryData<string, double, bool> NaNCases()
    {
        var cases = new TheoryData<string, double, bool>();
        foreach (var integrator in new[] { "leapfrog", "leapfrog+newton", "hermite", "hermite+newton", "aztriple" })
        {
            cases.Add(integrator, 1, true); // a massive NaN body
            cases.Add(integrator, 0, true); // a massless one
            cases.Add(integrator, 1, false); // an inactive one
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(NaNCases))]
    public void ANaNBodyLeavesTheOthersAsIfItWereAbsent(string integrator, double mass, bool active)
    {
        using var host = new HeadlessHost();
        // The NaN body comes first, so set-up and every later addition meet it; the reference world holds an
        // inactive finite body in its place, which no integrator may feel.
        var nan = new Body(mass, new Vector3d(double.NaN, 0, 0), Vector3d.zero);
        var gs = Build(integrator, [nan, .. System()], active);
        var reference = Build(integrator, [At(mass, 50), .. System()], firstActive: false);
        Run(gs, 10);
        Run(reference, 10);
        Add(gs, At(0, -3, vy: -0.5));
        Add(reference, At(0, -3, vy: -0.5));
        Run(gs, 10);
        Run(reference, 10);
        for (int k = 1; k < gs.numBodies; k++)
        {
            Assert.True(double.IsFinite(Position(gs, k).magnitude), $"body {k} caught the NaN");
            Assert.Equal(Position(reference, k), Position(gs, k));
            Assert.Equal(Velocity(reference, k), Velocity(gs, k));
        }
    }

    [Theory]
    [MemberData(nameof(Integrators))]
    public void ACopyEvolvesLikeTheOriginalWithoutTouchingIt(string integrator)
    {
        using var host = new HeadlessHost();
        var gs = Build(integrator, System());
        Run(gs, 5);
        var copy = new GravityState(gs.arraySize) { numBodies = gs.numBodies, time = gs.time, integrator = gs.integrator!.DeepClone() };
        Array.Copy(gs.nbodyStates, copy.nbodyStates, gs.arraySize);
        var before = (GravityState.NbodyState[])gs.nbodyStates.Clone();
        Run(copy, 20);
        Assert.Equal(before, gs.nbodyStates);
        Run(gs, 20);
        Assert.Equal(gs.time, copy.time);
        for (int k = 0; k < gs.numBodies; k++) Assert.Equal(Position(gs, k), Position(copy, k));
    }
}
