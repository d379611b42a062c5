/*
 * Checks how preferences are kept in preferences.json: values come back by kind after a restart,
 * damaged content costs as little as possible, and a failed save loses nothing. Each test works in
 * its own temporary folder and opens hosts on it; a second host on the same folder stands for a
 * restart or for an independent look at the disk. Damage is written into the file before the host
 * starts, and write failures are injected through the file operations passed to the helper. A
 * damaged file stays untouched until the first save, which moves it to preferences.damaged.json
 * before writing the new one.
 */
namespace Platform.Tests.Services;

public class PreferencesTests
{
    private static HeadlessHost Host(string folder, IFileOperations? ops = null) =>
        new(new RuntimeOptions { DataFolder = folder, FileOperations = ops, LogFile = null });

    [Fact]
    public void Values_survive_a_restart_by_kind_and_culture()
    {
        using var temp = new TempFolder();
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        // German writes decimals with a comma, so a save that followed the current culture would
        // put 0,378 in the file and break the number.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            using (var host = Host(temp.Path))
            {
                var p = host.Runtime.Preferences;
                p.SetInt("PlayerInformation", 1);
                p.SetFloat("volume", 0.378f);
                // JSON has no number for NaN, so this value needs a form of its own to survive the
                // round trip.
                p.SetFloat("odd", float.NaN);
                p.SetString("rct", "638712345678901234");
                p.SetInt("rct2", 5);
                // A key holds one kind at a time: the string replaces the integer 5, so after the
                // restart GetInt finds no integer and returns the 7 passed to it.
                p.SetString("rct2", "now a string");
                Assert.True(p.Save());
            }
            Assert.Contains("0.378", File.ReadAllText(Path.Combine(temp.Path, "preferences.json")), StringComparison.Ordinal);
            using (var host = Host(temp.Path))
            {
                var p = host.Runtime.Preferences;
                Assert.Equal(1, p.GetInt("PlayerInformation"));
                Assert.Equal(0.378f, p.GetFloat("volume"));
                Assert.True(float.IsNaN(p.GetFloat("odd")));
                Assert.Equal("638712345678901234", p.GetString("rct", "0"));
                Assert.Equal("now a string", p.GetString("rct2"));
                Assert.Equal(7, p.GetInt("rct2", 7));
                Assert.Equal(0, p.GetInt("age"));
                Assert.Equal("0", p.GetString("absent", "0"));
                p.DeleteKey("rct");
                Assert.False(p.HasKey("rct"));
                p.DeleteAll();
                Assert.False(p.HasKey("PlayerInformation"));
            }
        }
        finally
        {
            // Restored even when an assertion fails, or later code on this thread would run under
            // the German culture.
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void The_pause_event_saves_changes()
    {
        using var temp = new TempFolder();
        using (var host = Host(temp.Path))
        {
            host.Runtime.Preferences.SetInt("inAppPromo", 1);
            // No call to Save is made here; the pause alone must write the change, as a paused
            // application may not get another chance.
            host.Runtime.SendApplicationPause(true);
            Assert.False(host.Runtime.Preferences.HasUnsavedChanges);
            // Read through a second folder view while the first runtime still runs: the file is on disk.
            var text = new DataFolder(temp.Path).ReadAllText("preferences.json");
            Assert.Contains("inAppPromo", text, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("{\"ints\":{\"age\":12")]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"ints\":[12]}")]
    [InlineData("")]
    public void A_damaged_file_gives_defaults_and_a_warning_and_is_kept_aside_by_the_next_save(string damaged)
    {
        using var temp = new TempFolder();
        string file = Path.Combine(temp.Path, "preferences.json");
        File.WriteAllText(file, damaged);
        using var host = Host(temp.Path);
        var p = host.Runtime.Preferences;
        Assert.Equal(0, p.GetInt("age"));
        Assert.Contains(host.Log.Recent, e => e.Level == LogLevel.Warning && e.Message.Contains("preferences.json", StringComparison.Ordinal));
        host.Step(3);
        // Nothing was changed since loading, so neither the frames nor the pause may write; the
        // damaged text must still be there.
        host.Runtime.SendApplicationPause(true);
        Assert.Equal(damaged, File.ReadAllText(file));
        // The first real change gives the save something to write, and only then is the damaged
        // file moved aside.
        p.SetInt("age", 30);
        Assert.True(p.Save());
        Assert.Equal(damaged, File.ReadAllText(Path.Combine(temp.Path, "preferences.damaged.json")));
        using var again = new HeadlessHost(new RuntimeOptions { DataFolder = temp.Path, LogFile = null });
        Assert.Equal(30, again.Runtime.Preferences.GetInt("age"));
    }

    /// <summary>
    /// Values are grouped by kind, and each key occurs once, so replacing one fragment spoils
    /// exactly one value.
    /// </summary>
    private const string GameKeys =
        "{\"ints\":{\"PlayerInformation\":1,\"age\":12,\"vdata\":4},\"floats\":{\"volume\":0.5},\"strings\":{\"rct\":\"638712345678901234\"}}";

    /// <summary>The game's keys with one value spoiled (its key, the good text, the bad one): every other key must survive.</summary>
    [Theory]
    [InlineData("age", "\"age\":12", "\"age\":\"twelve\"")]
    [InlineData("age", "\"age\":12", "\"age\":1.5")]
    [InlineData("age", "\"age\":12", "\"age\":1e12")]
    [InlineData("age", "\"age\":12", "\"age\":null")]
    [InlineData("vdata", "\"vdata\":4", "\"vdata\":{\"v\":3}")]
    [InlineData("rct", "\"rct\":\"638712345678901234\"", "\"rct\":638712345678901234")]
    [InlineData("volume", "\"volume\":0.5", "\"volume\":1e39")]
    public void One_bad_value_is_dropped_with_a_warning_and_the_other_keys_load_and_are_saved(string key, string good, string bad)
    {
        // Replace returns the text unchanged when the good fragment is missing. A row that no
        // longer fits the constant then fails at the HasKey check, because its key loads normally.
        string text = GameKeys.Replace(good, bad, StringComparison.Ordinal);
        using var temp = new TempFolder();
        File.WriteAllText(Path.Combine(temp.Path, "preferences.json"), text);
        using (var host = Host(temp.Path))
        {
            var p = host.Runtime.Preferences;
            // Values are refused for their kind, such as text, null, an object or 1.5 for an
            // integer, and also for their range: 1e12 is beyond the int limit of 2147483647, and
            // 1e39 beyond the float limit of about 3.4e38.
            Assert.False(p.HasKey(key));
            var warning = Assert.Single(host.Log.Recent, e => e.Level == LogLevel.Warning);
            Assert.Contains("\"" + key + "\"", warning.Message, StringComparison.Ordinal);
            var all = new (string Key, object Value)[] { ("PlayerInformation", 1), ("age", 12), ("vdata", 4), ("volume", 0.5f), ("rct", "638712345678901234") };
            foreach (var (k, v) in all.Where(k => k.Key != key))
            {
                // The arms share no common type, so each is boxed as it is. An int is then
                // compared with an int and a float with a float, without conversion.
                object read = v switch { int => p.GetInt(k), float => p.GetFloat(k), _ => p.GetString(k) };
                Assert.Equal(v, read);
            }
            // The first write of a visit (the music's track index) must not cost the others.
            p.SetInt("currentMusic", 2);
            Assert.True(p.Save());
        }
        // The copy set aside is the whole original text, so the dropped value can still be found
        // there.
        Assert.Equal(text, File.ReadAllText(Path.Combine(temp.Path, "preferences.damaged.json")));
        using var again = Host(temp.Path);
        Assert.Equal((1, 2), (again.Runtime.Preferences.GetInt("PlayerInformation"), again.Runtime.Preferences.GetInt("currentMusic")));
        // The rewritten file no longer holds the bad value, so loading it again gives no warning.
        Assert.DoesNotContain(again.Log.Recent, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void When_the_damaged_file_cannot_be_moved_aside_nothing_is_written_over_it()
    {
        using var temp = new TempFolder();
        string file = Path.Combine(temp.Path, "preferences.json");
        File.WriteAllText(file, "not json at all");
        // The first file operation of the save is the move aside.
        using var host = Host(temp.Path, new FailingFileOperations(1));
        host.ExpectErrors(1);
        host.Runtime.Preferences.SetInt("age", 30);
        Assert.False(host.Runtime.Preferences.Save());
        Assert.Equal("not json at all", File.ReadAllText(file));
        Assert.False(File.Exists(Path.Combine(temp.Path, "preferences.damaged.json")));
        // The change stays marked as unsaved, which lets the later Save try again with the same
        // value.
        Assert.True(host.Runtime.Preferences.HasUnsavedChanges);
        // Gone by the next try: nothing is left to keep, and the save goes ahead.
        File.Delete(file);
        Assert.True(host.Runtime.Preferences.Save());
        Assert.Contains("\"age\":30", File.ReadAllText(file), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row makes a different file operation fail, from the first to the fourth, so the save is
    /// broken off at several stages.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_save_that_fails_keeps_the_old_file_and_the_values(int failAt)
    {
        using var temp = new TempFolder();
        using (var first = Host(temp.Path))
        {
            // Written with working file operations, so there is a good old file for the failing
            // save to endanger.
            first.Runtime.Preferences.SetInt("vdata", 3);
            first.Runtime.Preferences.Save();
        }
        using (var host = Host(temp.Path, new FailingFileOperations(failAt)))
        {
            host.ExpectErrors(1);
            var p = host.Runtime.Preferences;
            p.SetInt("vdata", 4);
            Assert.False(p.Save());
            Assert.Equal(4, p.GetInt("vdata"));
            Assert.True(p.HasUnsavedChanges);
            Assert.Equal(1, host.Log.ErrorCount);
            // Opened while the first host still runs: memory there holds 4, and the disk must
            // still give 3.
            using var reader = Host(temp.Path);
            Assert.Equal(3, reader.Runtime.Preferences.GetInt("vdata"));
        }
    }

    [SkippableTheory]
    [InlineData("fifo")]
    [InlineData("zero")]
    public void A_FIFO_or_a_link_to_dev_zero_in_place_of_the_file_is_refused_unopened(string kind)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "FIFOs and /dev/zero are Linux entries");
        using var temp = new TempFolder();
        string file = Path.Combine(temp.Path, "preferences.json");
        if (kind == "fifo") SpecialFiles.Fifo(file);
        else SpecialFiles.Zero(file);
        // Opening a FIFO with no writer would block and reading /dev/zero would never end, so a
        // loader that skips the check hangs this test instead of failing an assertion.
        using var host = Host(temp.Path);
        Assert.False(host.Runtime.Preferences.HasKey("age"));
        Assert.Contains(host.Log.Recent, e => e.Level == LogLevel.Warning && e.Message.Contains("not a regular file", StringComparison.Ordinal));
    }
}
