using Platform;

namespace Demos.Tests;

/// <summary>
/// The gallery keeps up with the demonstrations: every registered scene has an entry with a picture that is in
/// the repository, and the entry's table names every key that the scene's own panel shows.
/// </summary>
public class GalleryTests
{
    private static readonly Gallery Doc = Gallery.Load();

    [Theory]
    [MemberData(nameof(SceneTests.Names), MemberType = typeof(SceneTests))]
    public void EachDemonstrationHasAPictureAndItsPanelsKeys(string name)
    {
        Assert.True(Doc.Entries.TryGetValue(name, out var entry), $"{Gallery.DocPath} has no ### `{name}`");
        var picture = Assert.Single(entry.Pictures);
        Assert.True(File.Exists(Path.Combine(Doc.Root, "docs", picture)), $"{name}: no picture docs/{picture}");

        using var host = HeadlessHost.With(DemoScenes.Register, seed: 7);
        host.LoadScene(name);
        host.Step(2);
        var panel = SceneObject.FindFirst<KeyPanel>();
        Assert.NotNull(panel);
        var missing = panel.Bindings.Select(b => b.Label).Where(label => !entry.Keys.Contains(Gallery.Plain(label))).ToList();
        Assert.True(missing.Count == 0, $"{name}: the gallery's table lacks {string.Join(", ", missing)}");
    }
}
