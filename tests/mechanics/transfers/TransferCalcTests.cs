/*
 * Checks which transfers TransferCalc offers for a given pair of orbits. Each row of Cases is
 * placed in a TransferScene, FindTransfers runs on the live bodies, and the offered names are
 * compared with the row's. The log is then searched for the row's note, or for the absence of one.
 */
namespace Mechanics.Tests;

/// <summary>Which transfers are offered for a ship and a target about mu 1000.</summary>
public class TransferCalcTests
{
    /// <summary>
    /// A row holds a label, both orbits, the target's mass, the expected names in order and the
    /// note or null. Where the inclinations are equal at 30 degrees but the nodes lie 90 apart, the
    /// planes still differ: the cosine between them is 0.75 + 0.25 * cos 90 = 0.75, about 41.4
    /// degrees.
    /// </summary>
    public static TheoryData<string, OrbitData, OrbitData, float, string[], string?> Cases => new()
    {
        { "ship on an ellipse", new OrbitData(25, 0.2f, 0, 0, 0, 0), TransferScene.Circle(40, 90), 0, ["Circularize"], "TODO: Transfer between co-planar ellipses." },
        { "massless target, ratio 5", TransferScene.Circle(20, 0), TransferScene.Circle(100, 90), 0, ["Hohmann Rendezvous"], null },
        { "target with mass, ratio 20", TransferScene.Circle(10, 0), TransferScene.Circle(200, 90), 1, ["Hohmann Rendezvous", "PatchedConicXfer", "Bi-Elliptic (beta)"], null },
        { "equal radii, 30 degrees apart", TransferScene.Circle(20, 0), TransferScene.Circle(20, 90, 30), 0, ["Hohmann General transfer"], null },
        { "different radii, 30 degrees apart", TransferScene.Circle(20, 0), TransferScene.Circle(40, 90, 30), 0, [], "TODO: transfer between non-coplaner circles" },
        { "target on an ellipse", TransferScene.Circle(20, 0), new OrbitData(40, 0.3f, 0, 0, 0, 90), 0, [], "TODO: Transfer between co-planar ellipses." },
        { "equal inclination, other node", TransferScene.Circle(20, 0, 30, 0), TransferScene.Circle(20, 90, 30, 90), 0, ["Hohmann General transfer"], null },
        { "hyperbolic ship", new OrbitData(25, 1.5f, 0, 0, 0, 0), TransferScene.Circle(40, 90), 0, [], "Not transfer between ellipses." },
        { "equal radii, one plane", TransferScene.Circle(20, 0), TransferScene.Circle(20, 90), 0, [], null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OffersTheKindsThatApply(string why, OrbitData ship, OrbitData target, float targetMass, string[] expected, string? note)
    {
        using var s = new TransferScene(ship, target, default, targetMass);
        var offered = new TransferCalc(s.Ship, s.Target, s.Center).FindTransfers(false);
        Assert.True(expected.SequenceEqual(offered.Select(t => t.name)), why + ": " + string.Join(", ", offered.Select(t => t.name)));
        // Passes trivially when nothing is offered, so the name comparison above is what covers
        // the empty rows.
        Assert.All(offered, t => Assert.NotEmpty(t.maneuvers));
        var notes = Platform.Runtime.Current!.Log.Recent.Where(e => e.Message.StartsWith("TODO", StringComparison.Ordinal) || e.Message.StartsWith("Not transfer", StringComparison.Ordinal));
        if (note is null)
        {
            // A null note demands silence, even in the last row, where nothing is offered either.
            Assert.Empty(notes);
            return;
        }
        var logged = Assert.Single(notes);
        Assert.Equal((Platform.LogLevel.Info, note), (logged.Level, logged.Message));
    }
}
