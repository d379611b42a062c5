using System.Numerics;
using Platform;

namespace Mechanics.Tests;

public class ForceLawTests
{
    private static readonly GravityState.NbodyState[] Plain = new GravityState.NbodyState[2];

    private static IForceDelegate Law(string name) => name switch
    {
        "InverseR" => new InverseR(),
        "InverseR3" => new InverseR3(),
        "ForceR" => new ForceR(),
        "ForceR2" => new ForceR2(),
        "Newton" => new SceneObject("n").AddComponent<NewtonForce>(),
        "Selective" => new SceneObject("s").AddComponent<SelectiveNewton>(),
        "J2" => new SceneObject("j").AddComponent<J2Gravity>(),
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
    };

    [Theory]
    [MemberData(nameof(Laws))]
    public void LawsGiveTheirAnalyticResults(string name, double g, double dg)
    {
        using var host = new HeadlessHost();
        var law = Law(name);
        double[] rji = [3, 4, 0];
        var unit = new[] { 0.6, 0.8, 0.0 };
        var pair = law.CalcAccelerationIJPerM(rji, 0, 1, Plain);
        for (int k = 0; k < 3; k++) Assert.Equal(-g * unit[k], pair[k], 12); // pulls i toward j
        var particle = law.CalcAccelerationIPerParticle(rji, 0, Plain);
        for (int k = 0; k < 3; k++) Assert.Equal(g * unit[k], particle[k], 12);
        var jerk = law.CalcJerkIJPerM(rji, 0, 1, Plain);
        for (int k = 0; k < 3; k++) Assert.Equal(dg * unit[k], jerk[k], 12);
        Assert.Same(jerk, law.CalcAccelerationIJPerM(rji, 0, 1, Plain)); // one reused result array
    }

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
        var law = Law("Custom");
        Assert.True(law.CalcAccelerationIJPerM([0.5, 0, 0], 0, 1, Plain)[0] > 0); // pushes i away from j
        Assert.True(law.CalcAccelerationIJPerM([2, 0, 0], 0, 1, Plain)[0] < 0);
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
        double j2 = factor * data.J2 * 0.25 / Math.Pow(r, 4);
        // The satellite j gains m_i times the result: Newtonian inward plus the J2 term along n.
        Assert.Equal(-newton + j2, a[0] * nx + a[1] * ny + a[2] * nz, 14);
        // Registered after its satellite, an oblate body contributes only the Newtonian term.
        (records[0].forceData, records[1].forceData) = (null, data);
        var late = new J2Gravity().CalcAccelerationIJPerM(rji, 0, 1, records);
        Assert.Equal(-newton, late[0] * nx + late[1] * ny + late[2] * nz, 14);
    }

    [Fact]
    public void ChooserBuildsOrFindsTheLaw()
    {
        using var host = new HeadlessHost();
        var engine = new SceneObject("Orbivant");
        Assert.Null(ForceChooser.InstantiateForce(ForceChooser.Forces.Gravity, engine));
        Assert.IsType<InverseR>(ForceChooser.InstantiateForce(ForceChooser.Forces.InverseR, engine));
        Assert.IsType<InverseR3>(ForceChooser.InstantiateForce(ForceChooser.Forces.InverseR3, engine));
        Assert.IsType<ForceR>(ForceChooser.InstantiateForce(ForceChooser.Forces.ForceR, engine));
        Assert.IsType<ForceR2>(ForceChooser.InstantiateForce(ForceChooser.Forces.ForceR2, engine));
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
        Assert.Equal("Selective Force State:\n", law.ShowForce(1));
        law.ForceSelection(0, 2, false);
        Assert.Equal("Selective Force State:\n  [0][1] = Use Force\n  [0][2] = Exclude\n  [1][2] = Use Force\n", law.ShowForce(3));
        law.ForceSelection(3, -1, false);
        Assert.True(law.excludeForce[1, 3] && law.excludeForce[3, 0]);
    }
}
