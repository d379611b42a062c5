namespace Mechanics.Tests.Docs;

/// <summary>
/// The guide's code is the code that <see cref="LibraryExamples"/> compiles and runs, line for line, and every
/// example run there is shown in the guide: so the guide cannot drift from code that builds and passes.
/// </summary>
public class ExampleDocTests
{
    [Fact]
    public void EveryCodeBlockOfTheGuideIsItsRegionOfTheExamples()
    {
        var doc = ExampleDoc.Load();
        Assert.True(doc.StrayBlocks.Count == 0, $"csharp blocks without a ### heading of their own at lines {string.Join(", ", doc.StrayBlocks)}");
        Assert.NotEmpty(doc.Code);
        foreach (var (name, code) in doc.Code)
        {
            Assert.True(doc.Regions.TryGetValue(name, out var region), $"### {name}: no region '// example: {name}' in {ExampleDoc.SourcePath}");
            Assert.Equal(region, code);
        }
    }

    [Fact]
    public void EveryRegionOfTheExamplesAppearsInTheGuideWithWhatItPrints()
    {
        var doc = ExampleDoc.Load();
        Assert.Equal(["orbit", "satellite", "scene", "transfer"], doc.Regions.Keys.Order());
        foreach (var name in doc.Regions.Keys)
        {
            Assert.True(doc.Code.ContainsKey(name), $"region {name} is not in {ExampleDoc.DocPath}");
            Assert.NotEmpty(doc.Printed(name));
        }
    }

    [Fact]
    public void TheCommonIndentationAndTrailingBlanksAreIgnoredButNotTheNesting()
    {
        Assert.Equal(["a", "  b", "", "c"], ExampleDoc.Dedent(["    a  ", "      b", "   ", "    c"]));
    }
}
