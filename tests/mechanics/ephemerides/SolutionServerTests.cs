/*
 * Checks a catalogue of three-body solutions: how sets and names are listed, and which positions,
 * velocities, integrator and scale GetData returns for a set and a name. Get wraps that call with
 * new zeroed arrays and known starting values, so a test can tell what the server wrote from what
 * it left alone. In both arrays the row is the body and the column is x, y or z.
 */
using Platform;

namespace Mechanics.Tests;

public class SolutionServerTests
{
    /// <summary>
    /// The tests share this instance, so one lookup must not change the result of a later one.
    /// </summary>
    private static readonly SolutionServer Server = SolutionServer.Instance();

    private static (bool Found, double[,] X, double[,] V, Orbivant.Algorithm Algorithm, float Scale) Get(string set, string name)
    {
        var x = new double[3, 3];
        var v = new double[3, 3];
        var algorithm = Orbivant.Algorithm.LEAPFROG;
        // No expected scale is negative, so a -1 that comes back on success would show that the
        // scale was never written.
        float scale = -1f;
        bool found = Server.GetData(set, name, x, v, ref algorithm, ref scale);
        return (found, x, v, algorithm, scale);
    }

    [Fact]
    public void SetsAndNamesAreListedInOrder()
    {
        using var host = new HeadlessHost();
        Assert.Equal(["Figure Eights", "Choreographies", "Lagrange", "BrouckeA", "BrouckeR", "Henon"], Server.GetSetNames());
        Assert.Equal(19, Server.GetSolutionNamesForSet("Figure Eights").Length);
        // The trailing space is part of the name; a lookup of "Goggles" without it fails.
        Assert.Equal("Goggles ", Server.GetSolutionNamesForSet("Choreographies")[7]);
        Assert.Equal(["E=0.0", "E=0.1", "E=0.2", "E=0.3", "E=0.4", "E=0.5", "E=0.6", "E=0.7", "E=0.8", "E=0.9", "Linear"],
            Server.GetSolutionNamesForSet("Lagrange"));
        Assert.Equal(("A16", "R13", "H13"), (Server.GetSolutionNamesForSet("BrouckeA")[^1],
            Server.GetSolutionNamesForSet("BrouckeR")[^1], Server.GetSolutionNamesForSet("Henon")[^1]));
        host.ExpectErrors(1);
        // An unknown set logs an error here, whereas GetData refuses one without logging.
        Assert.Empty(Server.GetSolutionNamesForSet("Pentagons"));
    }

    /// <summary>
    /// R7 and R8 lie on either side of a change of integrator, so the choice depends on the
    /// solution's number as well as its set.
    /// </summary>
    [Theory]
    [InlineData("BrouckeA", "A1", 0.8f, Orbivant.Algorithm.AZTRIPLE)]
    [InlineData("BrouckeA", "A13", 0.3f, Orbivant.Algorithm.AZTRIPLE)]
    [InlineData("BrouckeR", "R7", 1f, Orbivant.Algorithm.AZTRIPLE)]
    [InlineData("BrouckeR", "R8", 1f, Orbivant.Algorithm.HERMITE8)]
    [InlineData("Henon", "H16", 0.8f, Orbivant.Algorithm.AZTRIPLE)] // accepted although not listed
    [InlineData("Choreographies", "Moth II", 0.95f, Orbivant.Algorithm.AZTRIPLE)]
    [InlineData("Figure Eights", "O15", 1f, Orbivant.Algorithm.AZTRIPLE)]
    [InlineData("Lagrange", "Linear", 1f, Orbivant.Algorithm.HERMITE8)]
    [InlineData("Lagrange", "E=0.3", 1f, Orbivant.Algorithm.LEAPFROG)] // the caller's integrator stays
    public void SolutionsCarryTheirScaleAndIntegrator(string set, string name, float scale, Orbivant.Algorithm algorithm)
    {
        using var host = new HeadlessHost();
        var s = Get(set, name);
        Assert.True(s.Found);
        Assert.Equal((scale, algorithm), (s.Scale, s.Algorithm));
        // Every solution has its centre of mass at rest at the origin and moves in the x-y plane.
        for (int k = 0; k < 3; k++)
        {
            // The plain sum gives the centre of mass only because the three bodies have equal
            // masses.
            Assert.Equal(0, s.X[0, k] + s.X[1, k] + s.X[2, k], 1e-9);
            Assert.Equal(0, s.V[0, k] + s.V[1, k] + s.V[2, k], 1e-9);
        }
        // Absolute values keep opposite z components from cancelling out.
        Assert.Equal(0, Enumerable.Range(0, 3).Sum(i => Math.Abs(s.X[i, 2]) + Math.Abs(s.V[i, 2])));
    }

    [Fact]
    public void TablesPlaceTheBodiesOnTheXAxis()
    {
        using var host = new HeadlessHost();
        var a1 = Get("BrouckeA", "A1");
        Assert.Equal((-0.9892620043, 0.0, -2.1079512924, 0.0), (a1.X[0, 0], a1.X[0, 1], a1.V[2, 1], a1.V[2, 0]));
        var linear = Get("Lagrange", "Linear");
        // The middle body rests at the centre while the outer two sit at equal distances on either
        // side.
        Assert.Equal((-1.0, 0.0, 1.0), (linear.X[0, 0], linear.X[1, 0], linear.X[2, 0]));
        Assert.Equal(0.0, linear.V[1, 1]);
    }

    [Theory]
    [InlineData(0.0, 1.0)]
    [InlineData(0.5, 0.5773502691896258)] // √(1/3)
    public void LagrangeTrianglesSitOnTheUnitCircleMovingTangentially(double e, double speedFactor)
    {
        using var host = new HeadlessHost();
        // Invariant formatting keeps the decimal point under any culture, so the text matches
        // names such as "E=0.5".
        var s = Get("Lagrange", FormattableString.Invariant($"E={e:0.0}"));
        Assert.True(s.Found);
        // Three unit masses on a unit circle are √3 apart, and with G = 1 each is pulled inward by
        // 2 cos 30° / 3 = 0.57735. On a circle of radius 1 that equals v², so the speed is about
        // 0.7598.
        double speed0 = Math.Sqrt(0.5773502691896258);
        for (int i = 0; i < 3; i++)
        {
            double angle = Math.Atan2(s.X[i, 1], s.X[i, 0]) * 180 / Math.PI;
            // Atan2 returns angles from -180° to 180°, so the third body at 240° comes back as
            // -120° and both sides need reducing to one turn.
            Assert.Equal(NUtils.DegreesMod360(120.0 * i), NUtils.DegreesMod360(angle), 1e-9);
            Assert.Equal(1.0, Math.Sqrt(s.X[i, 0] * s.X[i, 0] + s.X[i, 1] * s.X[i, 1]), 1e-12);
            Assert.Equal(speed0 * speedFactor, Math.Sqrt(s.V[i, 0] * s.V[i, 0] + s.V[i, 1] * s.V[i, 1]), 1e-12);
            // A zero dot product of position and velocity means the motion is tangential.
            Assert.Equal(0, s.X[i, 0] * s.V[i, 0] + s.X[i, 1] * s.V[i, 1], 1e-12);
        }
    }

    /// <summary>
    /// A0 and A17 are the nearest numbers outside the range 1 to 16. A suffix that is not a number
    /// gets a different message, which quotes only the text after the prefix.
    /// </summary>
    [Theory]
    [InlineData("BrouckeA", "A0", "Solution number 0 out of range")]
    [InlineData("BrouckeA", "A17", "Solution number 17 out of range")]
    [InlineData("BrouckeA", "Ax", "Solution string x not of the form A<1-16>")]
    [InlineData("BrouckeR", "R14", "Solution number 14 out of range")]
    [InlineData("Henon", "Hq", "Solution string q not of the form H<1-16>")]
    [InlineData("Choreographies", "Goggles", "Solution name Goggles not found.")]
    [InlineData("Figure Eights", "M9", "Solution name M9 not found.")]
    [InlineData("Lagrange", "E=half", "Solution string half not of the form E=<0..1>")]
    public void UnknownSolutionsLogAndLeaveTheArrays(string set, string name, string error)
    {
        using var host = new HeadlessHost();
        host.ExpectErrors(1);
        var s = Get(set, name);
        Assert.False(s.Found);
        Assert.Contains(host.Log.Recent, entry => entry.Level == LogLevel.Error && entry.Message == error);
        // The arrays started at zero, so any value written before the refusal would show up here.
        Assert.All(s.X.Cast<double>().Concat(s.V.Cast<double>()), value => Assert.Equal(0, value));
    }

    [Fact]
    public void AnUnregisteredSetIsRefusedSilently()
    {
        using var host = new HeadlessHost();
        Assert.False(Get("Pentagons", "P1").Found);
        // The false result is the caller's only sign that the set is unknown.
        Assert.Equal(0, host.Log.ErrorCount);
    }
}
