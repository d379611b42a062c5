/*
 * Runs the part-joining rules on their own, without the Earth scene or the build panel. Each row
 * names a new part, the top part and sometimes the part under that. The test creates them from
 * their templates, passes them to CompatibilityRules.Check and compares the message and title of
 * the refusal, or two empty strings when the part is accepted.
 */
using Platform;

namespace Game.Tests;

public class CompatibilityTableTests
{
    /// <summary>New part <paramref name="n"/> on top <paramref name="t"/> (with <paramref name="below"/> under it when
    /// given), by template path under "Rocket Build Parts/"; an empty message means accepted.</summary>
    [Theory]
    [InlineData("Large/Engine1", "Large/Connection", null, "Engine is too big to connect, try connection from Large to Medium then connect medium Engine!", "Build Error")]
    [InlineData("Medium/Engine1", "Medium/Connection1", null, "", "")]
    [InlineData("Small/Engine1", "Small/Fuel1", null, "Engine can connect only with connection", "Build Error")]
    [InlineData("Small/Fuel2", "Small/Fuel1", null, "", "")]
    [InlineData("Small/Fuel2", "Small/Nose1", null, "Fuel only connects with engine!", "Build Error")]
    [InlineData("Medium/Satellite1", "Medium/Cargo", null, "Size does not match!", "Size Error")]
    [InlineData("Medium/Satellite1", "Large/Cargo", null, "", "")]
    [InlineData("Medium/Satellite1", "Small/Cargo", null, "Satellite is too big, try with bigger rocket!", "Size Error")]
    [InlineData("Small/StationCore", "Medium/Fuel1", null, "Space Station Part only connects with cargo, cargo controlled!", "Build Error")]
    [InlineData("Small/Nose1", "Small/Satellite1", null, "Unknown 2", "Error")]
    [InlineData("Medium/Nose1", "Small/Satellite1", "Medium/Cargo", "Nose is too small for this Satellite, try bigger nose!", "Build Error")]
    [InlineData("Medium/Nose2", "Small/Satellite1", "Medium/Cargo", "", "")]
    [InlineData("Small/Nose2", "Small/Satellite1", "Medium/Cargo", "Size does not match!", "Size Error")]
    [InlineData("Medium/Nose2", "Small/StationCore", "Medium/CargoControlled", "", "")]
    [InlineData("Small/Engine2", "Medium/ConnectionMediumSmall", null, "", "")]
    [InlineData("Small/Fuel1", "Medium/ConnectionMediumSmall", null, "Only engine, cargo, cargo_controlled, nose is accepted on connection!", "Build Error")]
    [InlineData("Small/Connection", "Small/Engine1", null, "connection part only connects with fuel, cargo!", "Build Error")]
    public void A_new_part_on_the_top_part_is_accepted_or_refused_with_its_message(string n, string t, string? below, string message, string title)
    {
        var options = new RuntimeOptions();
        // The templates go into the options before the host is created from them, since Make loads
        // the parts by path through that host.
        PartTemplates.Register(options.Content);
        using var host = new HeadlessHost(options);
        SceneObject Make(string path) => SceneObject.Instantiate(host.Runtime.LoadTemplate("Rocket Build Parts/" + path)!);
        var top = Make(t);
        var under = below is null ? null : Make(below);
        // The last argument follows the number of parts already stacked, 1 or 2. The part below
        // matters when a nose covers a satellite: over a small satellite on medium cargo,
        // Medium/Nose2 is accepted while Small/Nose2 fails on size. With nothing below,
        // Small/Nose1 on that satellite gives "Unknown 2".
        var refusal = CompatibilityRules.Check(Make(n), top, under, under is null ? 1 : 2);
        // An accepted part yields null, which is turned into a pair of empty strings so that both
        // outcomes compare with the row in the same way.
        Assert.Equal((message, title), refusal is { } r ? (r.Message, r.Title) : ("", ""));
    }
}
