namespace Demos.Tests;

/// <summary>
/// The scene gallery, <c>docs/gallery.md</c>, read from the repository that the test assembly was built in. A
/// scene's entry runs from its <c>### `name`</c> heading to the next heading; it holds a picture link and a table
/// whose first column names the keys and mouse actions.
/// </summary>
internal sealed class Gallery
{
    public const string DocPath = "docs/gallery.md";

    /// <summary>The repository's root: the nearest folder above the test assembly that holds the solution.</summary>
    public string Root { get; }

    /// <summary>Each scene's entry, by scene name.</summary>
    public Dictionary<string, Entry> Entries { get; } = [];

    private Gallery(string root) => Root = root;

    /// <summary>One scene's entry: the pictures it links and the first cell of each table row.</summary>
    public sealed record Entry(List<string> Pictures, List<string> Keys);

    public static Gallery Load()
    {
        var gallery = new Gallery(RepositoryRoot());
        Entry? entry = null;
        foreach (var raw in File.ReadAllLines(Path.Combine(gallery.Root, DocPath)))
        {
            var line = raw.Trim();
            if (line.StartsWith('#'))
            {
                entry = null;
                if (line.StartsWith("### `", StringComparison.Ordinal) && line.EndsWith('`'))
                {
                    entry = new Entry([], []);
                    gallery.Entries[line[5..^1]] = entry;
                }
                continue;
            }
            if (entry is null) continue;
            int image = line.IndexOf("](", StringComparison.Ordinal);
            if (line.StartsWith("![", StringComparison.Ordinal) && image > 0 && line.EndsWith(')'))
            {
                entry.Pictures.Add(line[(image + 2)..^1]);
            }
            else if (line.StartsWith('|'))
            {
                var cell = Plain(line.Split('|')[1]);
                if (cell.Length > 0 && !cell.StartsWith("--", StringComparison.Ordinal)) entry.Keys.Add(cell);
            }
        }
        return gallery;
    }

    /// <summary>A key as text, without the page's code and emphasis marks and with single spaces: "`` ` `` (back-quote)"
    /// and the panel's "` (back-quote)" both read "(back-quote)".</summary>
    public static string Plain(string text) =>
        string.Join(' ', text.Replace("`", "", StringComparison.Ordinal).Replace("*", "", StringComparison.Ordinal)
            .Split(' ', StringSplitOptions.RemoveEmptyEntries));

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Orbivant.slnx"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("No folder above " + AppContext.BaseDirectory + " holds Orbivant.slnx");
    }
}
