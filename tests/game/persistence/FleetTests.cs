using Platform;

namespace Game.Tests;

/// <summary>
/// A fleet of saved craft (<see cref="Fleet"/>) restored in its place. Also the data folder of the real-window
/// runs: with FLEET_DIR set, the test writes FLEET_COUNT craft (default 20) there.
/// </summary>
public sealed class FleetTests
{
    [Fact]
    public void Every_craft_of_a_fleet_is_restored_in_its_place()
    {
        string folder = Environment.GetEnvironmentVariable("FLEET_DIR") is { Length: > 0 } dir ? dir : SaveRoundTripTests.NewFolder();
        int count = int.TryParse(Environment.GetEnvironmentVariable("FLEET_COUNT"), out int n) ? n : 20;
        Fleet.Write(folder, count);
        using var host = SpaceHost.Open(folder);
        var crafts = SpaceHost.Crafts;
        Assert.Equal(count, crafts.Length);
        foreach (var craft in crafts)
        {
            // Two frames after the restore every craft still flies at its radius about Earth.
            float r = craft.Transform.Position.Length();
            Assert.InRange(r, 1090f, 1710f);
        }
        Assert.Equal(count, crafts.Select(c => c.GetComponent<Spacecraft>()!.uniqueID).Distinct().Count());
    }
}
