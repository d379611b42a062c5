namespace Mechanics.Tests.Docs;

/// <summary>
/// The library's guide (<c>docs/library-by-example.md</c>) and the example regions of
/// <c>tests/mechanics/docs/LibraryExamples.cs</c>, read from the repository that the test assembly was built in.
/// In the guide an example is a <c>### NAME</c> heading, its <c>csharp</c> block and, after it, the <c>text</c>
/// block of what it prints; in the source a region runs from <c>// example: NAME</c> to <c>// end example</c>.
/// </summary>
internal sealed class ExampleDoc
{
    public const string DocPath = "docs/library-by-example.md";
    public const string SourcePath = "tests/mechanics/docs/LibraryExamples.cs";

    private const string RegionStart = "// example: ";
    private const string RegionEnd = "// end example";

    /// <summary>Each heading's code block, its lines trimmed of their common indentation.</summary>
    public Dictionary<string, string[]> Code { get; } = [];

    /// <summary>Each heading's printed block, as printed (trailing white space aside).</summary>
    public Dictionary<string, string[]> Output { get; } = [];

    /// <summary>Code blocks with no <c>###</c> heading of their own, or a second one under a heading: by line number.</summary>
    public List<int> StrayBlocks { get; } = [];

    /// <summary>Each region of the examples' source, trimmed of its common indentation.</summary>
    public Dictionary<string, string[]> Regions { get; } = [];

    public static ExampleDoc Load()
    {
        string root = RepositoryRoot();
        var doc = new ExampleDoc();
        doc.ReadGuide(File.ReadAllLines(Path.Combine(root, DocPath)));
        doc.ReadRegions(File.ReadAllLines(Path.Combine(root, SourcePath)));
        return doc;
    }

    /// <summary>The printed block of the example <paramref name="name"/>; fails the test when the guide has none.</summary>
    public string[] Printed(string name)
    {
        Assert.True(Output.TryGetValue(name, out var lines), $"{DocPath} has no printed block under ### {name}");
        return lines;
    }

    /// <summary>The first folder above the test assembly's that holds the solution file.</summary>
    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Orbivant.slnx"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("No folder above " + AppContext.BaseDirectory + " holds Orbivant.slnx");
    }

    private void ReadGuide(string[] lines)
    {
        string? heading = null;
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            if (line.StartsWith('#'))
            {
                heading = line.StartsWith("### ", StringComparison.Ordinal) ? line[4..].Trim() : null;
                continue;
            }
            if (!line.TrimStart().StartsWith("```", StringComparison.Ordinal)) continue;

            string language = line.Trim()[3..].Trim();
            int start = i + 1;
            while (++i < lines.Length && lines[i].Trim() != "```")
            {
            }
            string[] block = lines[start..Math.Min(i, lines.Length)];
            if (language == "csharp")
            {
                if (heading is null || !Code.TryAdd(heading, Dedent(block))) StrayBlocks.Add(start);
            }
            else if (language == "text" && heading is not null && Code.ContainsKey(heading))
            {
                Output.TryAdd(heading, [.. block.Select(l => l.TrimEnd())]);
            }
        }
    }

    private void ReadRegions(string[] lines)
    {
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (!line.StartsWith(RegionStart, StringComparison.Ordinal)) continue;
            string name = line[RegionStart.Length..].Trim();
            int start = i + 1;
            while (++i < lines.Length && lines[i].Trim() != RegionEnd)
            {
            }
            Assert.True(i < lines.Length, $"region {name} of {SourcePath} has no end");
            Assert.True(Regions.TryAdd(name, Dedent(lines[start..i])), $"region {name} appears twice in {SourcePath}");
        }
    }

    /// <summary>The lines without their common leading white space (blank lines do not count) or trailing white space.</summary>
    public static string[] Dedent(string[] lines)
    {
        int indent = lines.Where(l => l.Trim().Length > 0).Select(l => l.Length - l.TrimStart().Length).DefaultIfEmpty(0).Min();
        return [.. lines.Select(l => l.Trim().Length == 0 ? "" : l[indent..].TrimEnd())];
    }
}
