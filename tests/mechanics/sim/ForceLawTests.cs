/*
 * Checks the pluggable force laws, first alone against closed-form values and then inside a
 * running engine. Law turns the names in the theory rows into instances, which are called through
 * IForceDelegate with a separation rji, two body indices and the shared records in Plain. Laws
 * hand back a reused array per thread, so a result has to be read before the next call on that
 * thread. Further tests cover the exclusion table of SelectiveNewton, the J2 term, ForceChooser,
 * and the console's view of the table.
 */
using System.Numerics;
using Platform;

namespace Mechanics.Tests;

public class ForceLawTests
{
    /// <summary>
    /// Left at default values, so no record has force data and J2Gravity reduces to its Newtonian
    /// part. Tests share this array and must not write to it; the J2 test makes its own.
    /// </summary>
    private static readonly GravityState.NbodyState[] Plain = new GravityState.NbodyState[2];

    /// <summary>
    /// Some laws are components and need a scene object, so a HeadlessHost is created before this
    /// is called. "Custom" has no arm of its own and lands in the discard with the default a = 2, b
    /// = 1; a new law needs an arm above it. "Selective" comes without Init and must then act as
    /// plain Newton.
    /// </summary>
    private static IForceDelegate Law(string name) => name switch
    {
        "InverseR" => new InverseR(),
        "InverseR3" => new InverseR3(),
        "ForceR" => new ForceR(),
        "ForceR2" => new ForceR2(),
        "Newton" => new SceneObject("n").AddComponent<NewtonForce>(),
        "Selective" => new SceneObject("s").AddComponent<SelectiveNewton>(),
        "J2" => new SceneObject("j").AddComponent<J2Gravity>(),
        "Custom b=2" => new SceneObject("c").AddComponent<CustomForce>(c => c.b = 2f),
        _ => new SceneObject("c").AddComponent<CustomForce>(),
    };

    // Magnitude g(r) per unit mass and its derivative g'(r) at r = 5 (rji = (3, 4, 0)), softened as each law is.
    public static TheoryData<string, double, double> Laws => new()
    {
        { "InverseR", 1 / 5.0, -1 / 25.0 },
        { "InverseR3", 5 / (625 + 1e-4), -3 / (5 * 625 + 1e-4) * 5 },
        { "ForceR", 5, 1 },
        { "ForceR2", 25, 10 },
        { "Newton", 5 / (125 + 1e-4), -2 * 5 / (625 + 1e-4) },
        { "Selective", 5 / (125 + 1e-4), -2 * 5 / (625 + 1e-4) },
        { "J2", 5 / (125 + 1e-4), -2 * 5 / (625 + 1e-4) }, // no force data: Newtonian
        { "Custom", 2 * Math.Log(5), 2.0 / 5 },
        { "Custom b=2", 2 * Math.Log(10), 2.0 / 5 }, // d/dr a·ln(b·r) = a/r whatever b
    };

    [Theory]
    [MemberData(nameof(Laws))]
    public void LawsGiveTheirAnalyticResults(string name, double g, double dg)
    {
        using var host = new HeadlessHost();
        var law = Law(name);
        double[] rji = [3, 4, 0];
        var unit = new[] { 0.6, 0.8, 0.0 };
        // The pair and per-particle results have opposite signs, and the jerk call gives g'(r)
        // along rji. For InverseR at r = 5, g = 0.2 and g' = −0.04, so the x values are −0.12,
        // +0.12 and −0.024. Each result is checked before the next call because the array may be
        // reused.
        var pair = law.CalcAccelerationIJPerM(rji, 0, 1, Plain);
        for (int k = 0; k < 3; k++) Assert.Equal(-g * unit[k], pair[k], 12); // pulls i toward j
        var particle = law.CalcAccelerationIPerParticle(rji, 0, Plain);
        for (int k = 0; k < 3; k++) Assert.Equal(g * unit[k], particle[k], 12);
        var jerk = law.CalcJerkIJPerM(rji, 0, 1, Plain);
        for (int k = 0; k < 3; k++) Assert.Equal(dg * unit[k], jerk[k], 12);
        Assert.Same(jerk, law.CalcAccelerationIJPerM(rji, 0, 1, Plain)); // one reused result array
    }

    /// <summary>
    /// At r = 0 the inverse-power laws with 1e-4 in the denominator give 0/1e-4 = 0, and ForceR and
    /// ForceR2 vanish with r. InverseR has no such term and divides by zero, and the custom law
    /// takes ln 0, so both leave the finite numbers.
    /// </summary>
    [Theory]
    [InlineData("InverseR3", true)]
    [InlineData("ForceR", true)]
    [InlineData("ForceR2", true)]
    [InlineData("Newton", true)]
    [InlineData("Selective", true)]
    [InlineData("J2", true)]
    [InlineData("InverseR", false)]
    [InlineData("Custom", false)]
    public void CoincidentBodiesGiveZeroOnlyForSoftenedLaws(string name, bool finiteZero)
    {
        using var host = new HeadlessHost();
        var result = Law(name).CalcAccelerationIJPerM([0, 0, 0], 0, 1, Plain);
        if (finiteZero) Assert.Equal([0.0, 0.0, 0.0], result);
        else Assert.Contains(result, v => !double.IsFinite(v));
    }

    [Fact]
    public void CustomForceRepelsInsideOneOverB()
    {
        using var host = new HeadlessHost();
        // The default force 2·ln(r) changes sign at r = 1: ln 0.5 is negative and ln 2 positive,
        // so the x component flips between the two separations.
        var law = Law("Custom");
        Assert.True(law.CalcAccelerationIJPerM([0.5, 0, 0], 0, 1, Plain)[0] > 0); // pushes i away from j
        Assert.True(law.CalcAccelerationIJPerM([2, 0, 0], 0, 1, Plain)[0] < 0);
        var custom = new SceneObject("c").AddComponent<CustomForce>(c => (c.a, c.b) = (3f, 4f));
        Assert.Equal(3 * Math.Log(4 * 2.5), custom.CalcPseudoForce(2.5, 0, 1, Plain), 12);
        Assert.Equal(3 / 2.5, custom.CalcPseudoForceDot(2.5, 0, 1, Plain), 12);
    }

    [Fact]
    public void EachThreadGetsItsOwnResultArray()
    {
        using var host = new HeadlessHost();
        var law = Law("Newton");
        var here = law.CalcAccelerationIJPerM([1, 0, 0], 0, 1, Plain);
        double[]? there = null;
        // The worker's separation lies along y while this thread's lies along x. A shared array
        // would leave here[0] at 0 and here[1] non-zero, which the last two checks would catch.
        var worker = new Thread(() => there = law.CalcAccelerationIJPerM([0, 2, 0], 0, 1, Plain));
        worker.Start();
        worker.Join();
        Assert.NotSame(here, there);
        Assert.Equal(-1 / (1 + Newton.EPSILON), here[0], 12); // the worker's call left this thread's result alone
        Assert.Equal(0.0, here[1]);
    }

    [Fact]
    public void SelectiveNewtonLeavesOutExcludedPairsAndItsTableFollowsTheBodies()
    {
        using var host = new HeadlessHost();
        var law = new SceneObject("s").AddComponent<SelectiveNewton>();
        law.Init(3);
        law.ForceSelection(1, 2, false);
        double[] rji = [3, 4, 0];
        Assert.Equal([0.0, 0.0, 0.0], law.CalcAccelerationIJPerM(rji, 1, 2, Plain));
        Assert.Equal([0.0, 0.0, 0.0], law.CalcJerkIJPerM(rji, 1, 2, Plain));
        Assert.NotEqual(0.0, law.CalcAccelerationIJPerM(rji, 0, 2, Plain)[0]);
        Assert.NotEqual(0.0, law.CalcAccelerationIJPerM(rji, 0, 7, Plain)[0]); // beyond the table: the force acts
        // Growing must keep the earlier exclusion of 1 and 2, and it is read back as (2, 1)
        // because the table is symmetric.
        law.IncreaseToSize(8);
        Assert.True(law.IsExcluded(2, 1));
        law.ForceSelection(0, 7, false);
        law.RemoveBody(0); // body 0 goes: 1 and 2 become 0 and 1, 7 becomes 6
        Assert.True(law.IsExcluded(0, 1));
        // The old (1, 2) mark now belongs to (0, 1), so a table that failed to shift would still
        // show it here. The (0, 7) mark has to go with body 0 rather than pass to the new body 0.
        Assert.False(law.IsExcluded(1, 2));
        Assert.False(law.IsExcluded(0, 6));
        Assert.False(law.IsExcluded(7, 7));
    }

    [Theory]
    [InlineData(0, 0, 1, 3.0)] // over the pole the J2 term pushes outward: +3 J2 R²/r⁴
    [InlineData(1, 0, 0, -1.5)] // over the equator it pulls inward: −1.5 J2 R²/r⁴
    public void J2TermMatchesTheZonalHarmonicOnTheAxes(double nx, double ny, double nz, double factor)
    {
        using var host = new HeadlessHost();
        var data = new SceneObject("earth").AddComponent<J2ForceData>(d => d.axis = Vector3.UnitZ);
        data.ApplyLengthScale(1.0 / 6356.751 * 0.5); // R = 0.5 physics lengths
        var records = new GravityState.NbodyState[2];
        records[0].forceData = data;
        const double r = 2.0;
        double[] rji = [nx * r, ny * r, nz * r];
        var a = new J2Gravity().CalcAccelerationIJPerM(rji, 0, 1, records);
        double newton = r / (r * r * r + J2Gravity.EPSILON);
        // 0.25 is R² for R = 0.5. At r = 2 the term is 3·J2·0.25/16 ≈ 0.0469·J2 over the pole and
        // half that, inward, over the equator.
        double j2 = factor * data.J2 * 0.25 / Math.Pow(r, 4);
        // The satellite j gains m_i times the result: Newtonian inward plus the J2 term along n.
        Assert.Equal(-newton + j2, a[0] * nx + a[1] * ny + a[2] * nz, 14);
        // Registered after its satellite, an oblate body pulls it just the same (the term is odd in n), and two
        // oblate bodies each add their own term.
        (records[0].forceData, records[1].forceData) = (null, data);
        var late = new J2Gravity().CalcAccelerationIJPerM(rji, 0, 1, records);
        Assert.Equal(-newton + j2, late[0] * nx + late[1] * ny + late[2] * nz, 14);
        records[0].forceData = data;
        var both = new J2Gravity().CalcAccelerationIJPerM(rji, 0, 1, records);
        Assert.Equal(-newton + 2 * j2, both[0] * nx + both[1] * ny + both[2] * nz, 14);
    }

    [Fact]
    public void ChooserBuildsOrFindsTheLaw()
    {
        using var host = new HeadlessHost();
        var engine = new SceneObject("Orbivant");
        // Null stands for ordinary gravity: the integrators then use their built-in law.
        Assert.Null(ForceChooser.InstantiateForce(ForceChooser.Forces.Gravity, engine));
        Assert.IsType<InverseR>(ForceChooser.InstantiateForce(ForceChooser.Forces.InverseR, engine));
        Assert.IsType<InverseR3>(ForceChooser.InstantiateForce(ForceChooser.Forces.InverseR3, engine));
        Assert.IsType<ForceR>(ForceChooser.InstantiateForce(ForceChooser.Forces.ForceR, engine));
        Assert.IsType<ForceR2>(ForceChooser.InstantiateForce(ForceChooser.Forces.ForceR2, engine));
        // Announced before the two calls that log errors: Custom while the engine object carries
        // no law, and an enum value without a case. Once a CustomForce is attached, the chooser
        // must return that very instance.
        host.ExpectErrors(2);
        Assert.Null(ForceChooser.InstantiateForce(ForceChooser.Forces.Custom, engine));
        Assert.Contains(host.Log.Recent, e => e.Message == "Custom IForceDelegate is not attached to Orbivant");
        Assert.Null(ForceChooser.InstantiateForce((ForceChooser.Forces)9, engine));
        Assert.Contains(host.Log.Recent, e => e.Message.StartsWith("Unknown force (was it added to ForceChooser? => ", StringComparison.Ordinal));
        var custom = engine.AddComponent<CustomForce>();
        Assert.Same(custom, ForceChooser.InstantiateForce(ForceChooser.Forces.Custom, engine));
    }

    [Fact]
    public void SelectiveTableMarksPairsAndShowsThem()
    {
        using var host = new HeadlessHost();
        var law = new SceneObject("s").AddComponent<SelectiveNewton>();
        law.Init(4);
        // ShowForce(n) lists the pairs i < j below n, so one body gives only the heading and three
        // bodies give three lines.
        Assert.Equal("Selective Force State:\n", law.ShowForce(1));
        law.ForceSelection(0, 2, false);
        Assert.Equal("Selective Force State:\n  [0][1] = Use Force\n  [0][2] = Exclude\n  [1][2] = Use Force\n", law.ShowForce(3));
        // A second index of −1 excludes body 3 from all the others; the check reads one mark from
        // a column and one from a row.
        law.ForceSelection(3, -1, false);
        Assert.True(law.excludeForce[1, 3] && law.excludeForce[3, 0]);
    }

    [Fact]
    public void AnExcludedPairFeelsNoGravityInTheRunningEngineAndTheConsoleShowsIt()
    {
        using var scene = new EngineScene();
        var console = new SceneObject("Console").AddComponent<OVConsole>();
        var star = scene.Body("star", 1000, Vector3.Zero);
        var free = scene.Body("free", 0, new Vector3(10, 0, 0), new Vector3(0, 10, 0));
        var bound = scene.Body("bound", 0, new Vector3(-10, 0, 0), new Vector3(0, -10, 0));
        var rails = scene.Body("rails", 0, new Vector3(0, 40, 0), default, o => o.AddComponent<FixedObject>());
        // The star registers first and free second, so this pair is the [0][1] entry in the table
        // shown below.
        new SceneObject("tester").AddComponent<SelectiveForceTester>(t => (t.a, t.b) = (free, star));
        var ov = scene.Start(o =>
        {
            o.force = ForceChooser.Forces.Custom;
            o.SceneObject.AddComponent<SelectiveNewton>(); // the law sits on the engine's object before it wakes
        });
        scene.Step(2); // the tester excludes the pair at its first frame
        var (p0, v0, t0) = (ov.GetPositionDoubleV3(free), ov.GetVelocityDoubleV3(free), scene.Time);
        scene.Step(50);
        // The excluded satellite coasts in a straight line; the other still circles.
        Assert.InRange((ov.GetPositionDoubleV3(free) - (p0 + v0 * (scene.Time - t0))).magnitude, 0, 1e-9);
        // Confirms that free still had its circular speed of about 10 when measuring began, so the
        // straight line above is real motion and not a body at rest.
        Assert.InRange(v0.magnitude, 9.9, 10.1);
        Assert.InRange(ov.GetPositionDoubleV3(bound).magnitude, 9.99, 10.01);
        string table = console.RunCommand("sf");
        Assert.StartsWith("Selective Force State:\n  [0][1] = Exclude\n  [0][2] = Use Force\n", table);
        // The short and long command names must give the same table, and the extra word must not
        // change it.
        Assert.Equal(table, console.RunCommand("selectiveForce anything"));
        Assert.Single(console.commands, c => c.names[0] == "selectiveForce");

        var law = (SelectiveForceBase)ov.GetForceDelegate()!;
        var unregistered = new SceneObject("loose").AddComponent<NBody>(); // made after set-up: never added
        // Both refused calls log an error and must leave the table as it was, which the final
        // comparison with the earlier text checks.
        scene.Host.ExpectErrors(2);
        law.ForceSelection(rails, null, false);
        law.ForceSelection(unregistered, star, false);
        Assert.Contains(scene.Host.Log.Recent, e => e.Message == "Body must be massive: rails");
        Assert.Contains(scene.Host.Log.Recent, e => e.Message == "Body must have been added to OV: loose");
        Assert.Equal(table, law.ShowForce());
    }
}
