/*
 * Checks a file store confined to one folder, with each test working in its own temporary folder.
 * The tests cover refused paths, ordinary reads, writes and listings, atomic replacement under
 * injected failures, entries that are not regular files, and size caps on reads. The atomic test
 * hands the store a FailingFileOperations, which counts operations and throws at a chosen one; the
 * others use the real file system.
 */
namespace Platform.Tests.Services;

public class DataFolderTests
{
    /// <summary>
    /// Mixes parent steps, rooted paths and drive prefixes, with both kinds of slash. The backslash
    /// and drive forms must be refused on every platform, even where the system would take them as
    /// plain file names.
    /// </summary>
    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("saves/../../outside.txt")]
    [InlineData("saves\\..\\..\\outside.txt")]
    [InlineData("..")]
    [InlineData("/etc/passwd")]
    [InlineData("\\server\\share")]
    [InlineData("C:\\Windows\\win.ini")]
    [InlineData("c:relative")]
    public void Paths_that_leave_the_folder_are_refused(string path)
    {
        using var temp = new TempFolder();
        var files = new DataFolder(temp.Path);
        Assert.Throws<ArgumentException>(() => files.FullPath(path));
        Assert.Throws<ArgumentException>(() => files.WriteAllText(path, "x"));
        Assert.Throws<ArgumentException>(() => files.WriteAllTextAtomic(path, "x"));
        Assert.Throws<ArgumentException>(() => files.Delete(path));
        // An exception alone would not show that nothing was written first, so the parent folder
        // is checked for the file the first three paths aim at.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(temp.Path)!, "outside.txt")));
    }

    [Fact]
    public void Files_are_written_listed_read_and_deleted_inside_the_folder()
    {
        using var temp = new TempFolder();
        var files = new DataFolder(temp.Path);
        files.WriteAllText("assets/folderPath/20.json", "{\"id\":20}");
        files.WriteAllTextAtomic("assets/folderPath/3.json", "ünïcode");
        files.WriteAllBytes("assets/folderPath/b.bin", new byte[] { 1, 2, 3 });
        // Written around the store to imitate the leftover of an interrupted atomic write; the
        // listing below must leave it out.
        File.WriteAllText(Path.Combine(temp.Path, "assets", "folderPath", "9.json" + DataFolder.TemporarySuffix), "half");

        // Names sort as text, not as numbers, so 20 comes before 3. Results use forward slashes
        // and are relative to the store's folder.
        Assert.Equal(new[] { "assets/folderPath/20.json", "assets/folderPath/3.json", "assets/folderPath/b.bin" }, files.ListFiles("assets/folderPath/"));
        Assert.Equal(new[] { "assets/folderPath" }, files.ListDirectories("assets"));
        // A dot segment and a doubled slash lead to the same file.
        Assert.Equal("ünïcode", files.ReadAllText("assets/./folderPath//3.json"));
        Assert.Equal(new byte[] { 1, 2, 3 }, files.ReadAllBytes("assets/folderPath/b.bin"));
        Assert.StartsWith(temp.Path, files.FullPath("assets/folderPath/3.json"), StringComparison.Ordinal);

        files.Delete("assets/folderPath/20.json");
        // Deleting a file that does not exist is not an error.
        files.Delete("assets/folderPath/missing.json");
        Assert.False(files.Exists("assets/folderPath/20.json"));
        files.DeleteDirectory("assets/folderPath");
        Assert.False(files.DirectoryExists("assets/folderPath"));
        // Listing a folder that is gone gives an empty list instead of throwing.
        Assert.Empty(files.ListFiles("assets/folderPath"));
        Assert.Throws<ArgumentException>(() => files.DeleteDirectory(""));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Atomic_write_failing_at_any_step_leaves_the_old_file_whole(bool oldFileExists)
    {
        using var temp = new TempFolder();
        const string path = "saves/craft.json";
        string old = "{\"old\":" + new string('1', 5000) + "}";
        string next = "{\"new\":" + new string('2', 9000) + "}";
        int operations = 0;
        // Has no upper bound: each pass fails one operation later than the last, and the loop ends
        // at the first pass whose write goes through. With four operations that is failAt = 5.
        for (int failAt = 1; ; failAt++)
        {
            var ops = new FailingFileOperations(failAt);
            var files = new DataFolder(temp.Path, ops);
            // Each pass first resets the state through a store on the real file system, so the
            // setup neither fails nor adds to the counted operations.
            if (oldFileExists) new DataFolder(temp.Path).WriteAllTextAtomic(path, old);
            else new DataFolder(temp.Path).Delete(path);
            try
            {
                files.WriteAllTextAtomic(path, next);
            }
            catch (IOException)
            {
                // The old text must survive in full, even when the failing write had already put
                // half of the new text on disk.
                if (oldFileExists) Assert.Equal(old, files.ReadAllText(path));
                else Assert.False(files.Exists(path));
                Assert.Equal(oldFileExists ? new[] { path } : Array.Empty<string>(), files.ListFiles("saves"));
                // The failed write must also remove its temporary file. GetFiles throws if "saves"
                // is missing, so the folder has to exist even when the very first operation
                // failed.
                Assert.Empty(Directory.GetFiles(Path.Combine(temp.Path, "saves"), "*" + DataFolder.TemporarySuffix));
                continue;
            }
            operations = ops.Count;
            Assert.Equal(next, files.ReadAllText(path));
            break;
        }
        // Create, write, flush to disk, rename: each one failed once above before the write went through.
        Assert.Equal(4, operations);
    }

    [SkippableFact]
    public void Only_regular_files_are_listed_and_read_and_nothing_else_is_opened()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "FIFOs and /dev/zero are Linux entries");
        using var temp = new TempFolder();
        var files = new DataFolder(temp.Path);
        files.WriteAllText("d/a.json", "{}");
        string dir = files.FullPath("d");
        SpecialFiles.Fifo(Path.Combine(dir, "fifo.json"));
        SpecialFiles.Zero(Path.Combine(dir, "zero.json"));
        // The link's target is a regular file inside the folder, yet the link itself still counts
        // as Other.
        File.CreateSymbolicLink(Path.Combine(dir, "link.json"), Path.Combine(dir, "a.json"));
        Directory.CreateDirectory(Path.Combine(dir, "sub"));

        var others = new List<string>();
        // Skipped entries go to the second list; the subfolder appears in neither.
        Assert.Equal(["d/a.json"], files.ListFiles("d", others));
        Assert.Equal(["d/fifo.json", "d/link.json", "d/zero.json"], others);
        foreach (var other in others)
        {
            Assert.Equal(FileKind.Other, files.KindOf(other));
            // Refused unopened: opening the FIFO would block here for good, reading /dev/zero would not end.
            var ex = Assert.Throws<IOException>(() => files.ReadAllBytes(other));
            Assert.Contains("not a regular file", ex.Message, StringComparison.Ordinal);
        }
        Assert.Equal((FileKind.Regular, FileKind.Directory, FileKind.Missing), (files.KindOf("d/a.json"), files.KindOf("d/sub"), files.KindOf("d/none")));
        Assert.Throws<FileNotFoundException>(() => files.ReadAllBytes("d/none"));
    }

    [Fact]
    public void A_read_past_its_cap_throws_and_one_at_the_cap_returns_every_byte()
    {
        using var temp = new TempFolder();
        var files = new DataFolder(temp.Path);
        // The values wrap every 256 bytes, so a lost or repeated block of most sizes would break
        // the comparison.
        files.WriteAllBytes("big.bin", Enumerable.Range(0, 5000).Select(i => (byte)i).ToArray());
        Assert.Equal(Enumerable.Range(0, 5000).Select(i => (byte)i), files.ReadAllBytes("big.bin", 5000));
        // One byte over the cap is enough to throw, and the exception carries the cap that was
        // passed.
        Assert.Equal(4999, Assert.Throws<FileTooLargeException>(() => files.ReadAllBytes("big.bin", 4999)).MaxBytes);
        Assert.Throws<FileTooLargeException>(() => files.ReadAllText("big.bin", 10));
        // The first three bytes are the UTF-8 byte order mark, which must not show up in the text.
        files.WriteAllBytes("bom.txt", [0xEF, 0xBB, 0xBF, (byte)'h', (byte)'i']);
        Assert.Equal("hi", files.ReadAllText("bom.txt"));
    }
}
