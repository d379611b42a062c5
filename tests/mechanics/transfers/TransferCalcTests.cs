namespace Mechanics.Tests;

/// <summary>Which transfers are offered for a ship and a target about mu 1000.</summary>
public class TransferCalcTests
{
    public static TheoryData<string, OrbitData, OrbitData, float, string[]> Cases => new()
    {
        { "ship on an ellipse", new OrbitData(25, 0.2f, 0, 0, 0, 0), TransferScene.Circle(40, 90), 0, ["Circularize"] },
        { "massless target, ratio 5", TransferScene.Circle(20, 0), TransferScene.Circle(100, 90), 0, ["Hohmann Rendezvous"] },
        { "target with mass, ratio 20", TransferScene.Circle(10, 0), TransferScene.Circle(200, 90), 1, ["Hohmann Rendezvous", "PatchedConicXfer", "Bi-Elliptic (beta)"] },
        { "equal radii, 30 degrees apart", TransferScene.Circle(20, 0), TransferScene.Circle(20, 90, 30), 0, ["Hohmann General transfer"] },
        { "different radii, 30 degrees apart", TransferScene.Circle(20, 0), TransferScene.Circle(40, 90, 30), 0, ["Hohmann General transfer"] },
        { "target on an ellipse", TransferScene.Circle(20, 0), new OrbitData(40, 0.3f, 0, 0, 0, 90), 0, [] },
        { "equal inclination, other node", TransferScene.Circle(20, 0, 30, 0), TransferScene.Circle(20, 90, 30, 90), 0, ["Hohmann General transfer"] },
        { "hyperbolic ship", new OrbitData(25, 1.5f, 0, 0, 0, 0), TransferScene.Circle(40, 90), 0, [] },
        { "equal radii, one plane", TransferScene.Circle(20, 0), TransferScene.Circle(20, 90), 0, [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OffersTheKindsThatApply(string why, OrbitData ship, OrbitData target, float targetMass, string[] expected)
    {
        using var s = new TransferScene(ship, target, default, targetMass);
        var offered = new TransferCalc(s.Ship, s.Target, s.Center).FindTransfers(false);
        Assert.True(expected.SequenceEqual(offered.Select(t => t.name)), why + ": " + string.Join(", ", offered.Select(t => t.name)));
        Assert.All(offered, t => Assert.NotEmpty(t.maneuvers));
    }
}
