/*
 * Runs the program with --list-scenes, takes the scene names from its output and looks each one up
 * in docs/gallery.md and among the picture files. The check goes one way: a gallery entry whose
 * scene is not listed still passes.
 */
namespace Desktop.Tests;

/// <summary>Every scene that <c>--list-scenes</c> names has an entry in <c>docs/gallery.md</c> with its picture.</summary>
public class GalleryListTests
{
    [Fact]
    public void Every_listed_scene_has_a_gallery_entry_with_a_picture()
    {
        var (code, output, _) = Exe.Run(null, "--list-scenes");
        Assert.Equal(0, code);
        var names = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split(' ', 2)[0]).ToList();
        // Without a floor on the count, an empty list would skip the loop and pass.
        Assert.True(names.Count > 40, "the list is short: " + names.Count);

        string root = RepositoryRoot();
        var lines = File.ReadAllLines(Path.Combine(root, "docs", "gallery.md"));
        foreach (var name in names)
        {
            int at = Array.IndexOf(lines, "### `" + name + "`");
            Assert.True(at >= 0, "docs/gallery.md has no ### `" + name + "`");
            string picture = "![" + name + "](gallery/" + name + ".png)";
            // The search stops at the next line starting with #, so a picture under the following
            // scene's heading does not count.
            Assert.True(lines.Skip(at + 1).TakeWhile(l => !l.StartsWith('#')).Any(l => l.Trim() == picture), name + ": no " + picture);
            Assert.True(File.Exists(Path.Combine(root, "docs", "gallery", name + ".png")), name + ": the picture is missing");
        }
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries' folder; Parent is null above the root, which ends the
        // loop and leads to the throw.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Orbivant.slnx"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("No folder above " + AppContext.BaseDirectory + " holds Orbivant.slnx");
    }
}
