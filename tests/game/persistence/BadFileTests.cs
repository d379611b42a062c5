/*
 * Puts damaged, foreign or out-of-range files among the saves and checks that the restore passes
 * over them without changing them, while a good craft beside them still loads. Nearly all the
 * tests write the text of one good record, or an edited copy of it, into a new folder and open a
 * host on that folder. The others cover the opposite side: a craft just within the limits, a good
 * file under a foreign name, a save whose writing fails, and the range of ids that may name a
 * file.
 */
using Platform;

namespace Game.Tests;

public sealed class BadFileTests
{
    /// <summary>
    /// Two parts, so each of the four part arrays has two entries. The cases below edit this text
    /// by exact match, and Replace returns the text unchanged when nothing matches, so a change of
    /// spacing or numbers here can quietly turn a case into a plain copy. A size pattern that ends
    /// in "}]" matches the last part only, since the first is followed by a comma.
    /// </summary>
    private const string Good = "{\"id\":7,\"NBodyPosition\":{\"x\":1200,\"y\":0,\"z\":0},\"NBodyVelocity\":{\"x\":0,\"y\":0,\"z\":22.36},\"NBodyRotation\":{\"x\":0,\"y\":0,\"z\":0,\"w\":1},"
        + "\"path\":[\"Rocket Build Parts/Small/Engine1\",\"Rocket Build Parts/Small/Fuel2\"],\"positions\":[{\"x\":0,\"y\":0,\"z\":0},{\"x\":0,\"y\":0.6,\"z\":0}],"
        + "\"rotations\":[{\"x\":0,\"y\":0,\"z\":0,\"w\":1},{\"x\":0,\"y\":0,\"z\":0,\"w\":1}],\"size\":[{\"x\":0.3,\"y\":0.3,\"z\":0.3},{\"x\":0.3,\"y\":0.3,\"z\":0.3}],"
        + "\"electricity\":false,\"fuel_capacity\":1300,\"fuel_current\":900}";

    /// <summary>Files that must be skipped and left as they are, beside the good "7.json".</summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "truncated", Good[..(Good.Length / 2)] },
        { "empty", "" },
        { "foreign", "[1, 2, 3]" },
        { "text", "hello, this is not a craft" },
        { "copy", Good },
        { "unequal", Good.Replace("\"size\":[{\"x\":0.3,\"y\":0.3,\"z\":0.3},", "\"size\":[") },
        { "escape", Good.Replace("\"id\":7", "\"id\":8").Replace("Rocket Build Parts/Small/Engine1", "../../x") },
        { "template", Good.Replace("\"id\":7", "\"id\":9").Replace("Rocket Build Parts/Small/Engine1", "Orbit/SpaceObject") },
        { "nan", Good.Replace("\"id\":7", "\"id\":10").Replace("\"x\":1200", "\"x\":\"NaN\"") },
        { "zero-id", Good.Replace("\"id\":7", "\"id\":0") },
        { "big-id", Good.Replace("\"id\":7", "\"id\":100000") },
        { "zero-scale", Good.Replace("\"id\":7", "\"id\":11").Replace("{\"x\":0.3,\"y\":0.3,\"z\":0.3}]", "{\"x\":0,\"y\":0.3,\"z\":0.3}]") },
        { "zero-rotation", Good.Replace("\"id\":7", "\"id\":12").Replace("\"NBodyRotation\":{\"x\":0,\"y\":0,\"z\":0,\"w\":1}", "\"NBodyRotation\":{\"x\":0,\"y\":0,\"z\":0,\"w\":0}") },
        { "no-parts-key", Good.Replace("\"id\":7", "\"id\":13").Replace("\"path\":", "\"paths\":") },
        { "fast", Good.Replace("\"id\":7", "\"id\":15").Replace("\"z\":22.36", "\"z\":3e38") },
        { "faster-than-any-burn", Good.Replace("\"id\":7", "\"id\":16").Replace("\"z\":22.36", "\"z\":1.1e6") },
        { "far", Good.Replace("\"id\":7", "\"id\":17").Replace("\"x\":1200", "\"x\":3e38") },
        { "beyond-any-flight", Good.Replace("\"id\":7", "\"id\":18").Replace("\"x\":1200", "\"x\":-1.1e12") },
        { "giant-part", Good.Replace("\"id\":7", "\"id\":19").Replace("{\"x\":0.3,\"y\":0.3,\"z\":0.3}]", "{\"x\":0.3,\"y\":3e38,\"z\":0.3}]") },
        { "large-part", Good.Replace("\"id\":7", "\"id\":20").Replace("{\"x\":0.3,\"y\":0.3,\"z\":0.3}]", "{\"x\":-11,\"y\":0.3,\"z\":0.3}]") },
        { "speck-part", Good.Replace("\"id\":7", "\"id\":21").Replace("{\"x\":0.3,\"y\":0.3,\"z\":0.3}]", "{\"x\":0.3,\"y\":0.3,\"z\":1e-4}]") },
        { "part-astray", Good.Replace("\"id\":7", "\"id\":22").Replace("{\"x\":0,\"y\":0.6,\"z\":0}", "{\"x\":0,\"y\":2e5,\"z\":0}") },
        { "huge", Good.Replace("\"id\":7", "\"id\":14").Replace("\"electricity\"", "\"pad\":\"" + new string('x', 1 << 20) + "\",\"electricity\"") },
    };

    /// <summary>
    /// The good craft must come through alone. In the "copy" case both files hold id 7, and the one
    /// row in the list shows that the second was not restored as another craft.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_skipped_with_a_warning_and_left_as_it_is(string name, string text)
    {
        string folder = SaveRoundTripTests.NewFolder();
        string saves = Path.Combine(folder, "assets", "folderPath");
        Directory.CreateDirectory(saves);
        File.WriteAllText(Path.Combine(saves, "7.json"), Good);
        string bad = Path.Combine(saves, name + ".json");
        File.WriteAllText(bad, text);
        using (var host = SpaceHost.Open(folder))
        {
            Assert.True(host.Log.WarningCount >= 1);
            SpaceHost.Click(host, "SpacecraftUI");
            var rows = SceneObject.FindAll<ListSpacecraft>();
            var row = Assert.Single(rows);
            Assert.StartsWith("Spacecraft (Earth)", row.nameString);
            // Leaving by this button saves first, as the test of a failed save shows, so the file
            // checks below also prove that a save does not touch the bad file.
            SpaceHost.Click(host, "InEarthUI");
            Assert.True(host.StepUntil(() => SceneObject.Find("Earth Root") is not null, 600), "Earth did not load");
        }
        Assert.Equal(text, File.ReadAllText(bad));
        // Two files means that nothing was deleted, renamed to a further name or left behind by
        // the save.
        Assert.Equal(2, Directory.GetFiles(saves).Length);
    }

    [SkippableFact]
    public void A_FIFO_and_a_link_to_dev_zero_among_the_saves_are_skipped_unopened_and_kept()
    {
        // Opening a FIFO to read waits for a writer, and /dev/zero never comes to an end, so a
        // restore that read either one would hang instead of failing. That is why the kind of an
        // entry has to be known before it is opened.
        Skip.IfNot(OperatingSystem.IsLinux(), "FIFOs and /dev/zero are Linux entries");
        string folder = SaveRoundTripTests.NewFolder();
        string saves = Path.Combine(folder, "assets", "folderPath");
        Directory.CreateDirectory(saves);
        File.WriteAllText(Path.Combine(saves, "7.json"), Good);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [Path.Combine(saves, "5.json")]))
        {
            mkfifo.WaitForExit();
            Assert.Equal(0, mkfifo.ExitCode);
        }
        // The link has a valid save name and its target can be read, so neither the name nor a
        // failed open would give it away.
        File.CreateSymbolicLink(Path.Combine(saves, "6.json"), "/dev/zero");
        using (var host = SpaceHost.Open(folder))
        {
            foreach (var name in new[] { "5.json", "6.json" })
            {
                Assert.Contains(host.Log.Recent, e => e.Level == LogLevel.Warning && e.Message == "Saved craft assets/folderPath/" + name + " skipped: not a regular file");
            }
            Assert.Equal(7, Assert.Single(SpaceHost.Crafts).GetComponent<Spacecraft>()!.uniqueID);
            Assert.True(SpaceHost.Saver.saveSpaceObjects());
        }
        Assert.Equal(["5.json", "6.json", "7.json"], Directory.GetFiles(saves).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal));
        Assert.Equal(FileKind.Other, new DataFolder(folder).KindOf("assets/folderPath/5.json"));
        // The name alone would also match a regular file written over the link; the target shows
        // that the link itself is still there.
        Assert.Equal("/dev/zero", new FileInfo(Path.Combine(saves, "6.json")).LinkTarget);
    }

    /// <summary>
    /// The counterpart of the refused cases above: position 9e11 against 1.1e12, speed 9e5 against
    /// 1.1e6, part sizes 9 and 0.002 against 11 and 1e-4. A limit tightened past one of these
    /// values makes this test fail.
    /// </summary>
    [Fact]
    public void A_craft_just_inside_every_bound_is_restored_flies_on_and_is_saved_again()
    {
        string folder = SaveRoundTripTests.NewFolder();
        string saves = Path.Combine(folder, "assets", "folderPath");
        Directory.CreateDirectory(saves);
        // Far beyond Pluto, nearly the fastest, with a part nearly the largest and one nearly the smallest.
        string edge = Good.Replace("\"x\":1200", "\"x\":9e11").Replace("\"z\":22.36", "\"z\":9e5")
            .Replace("[{\"x\":0.3,\"y\":0.3,\"z\":0.3},{\"x\":0.3,\"y\":0.3,\"z\":0.3}]", "[{\"x\":9,\"y\":9,\"z\":9},{\"x\":0.002,\"y\":0.002,\"z\":0.002}]");
        File.WriteAllText(Path.Combine(saves, "7.json"), edge);
        using (var host = SpaceHost.Open(folder))
        {
            host.Step(120);
            var craft = Assert.Single(SpaceHost.Crafts);
            // Floats near 9e11 lie 65536 apart, so the place is checked against a broad bound and
            // not an exact value.
            Assert.True(craft.Transform.Position.X > 8e11f);
            Assert.True(SpaceHost.Saver.saveSpaceObjects());
            // Read after the save, so the count covers the restore, the 120 steps and the writing.
            Assert.Equal(0, host.Log.WarningCount);
        }
        var saved = JsonRecords.FromJson<SpaceObjectStruct>(File.ReadAllText(Path.Combine(saves, "7.json")));
        Assert.Equal(9f, saved.size[0].x);
    }

    [Fact]
    public void A_good_file_under_another_name_takes_its_own_name_when_that_is_free()
    {
        string folder = SaveRoundTripTests.NewFolder();
        string saves = Path.Combine(folder, "assets", "folderPath");
        Directory.CreateDirectory(saves);
        File.WriteAllText(Path.Combine(saves, "backup.json"), Good);
        using (var host = SpaceHost.Open(folder))
        {
            Assert.Equal(7, Assert.Single(SpaceHost.Crafts).GetComponent<Spacecraft>()!.uniqueID);
        }
        // The test asks for no save: opening and closing the host is enough to turn backup.json
        // into 7.json, the name that its id gives. In the "copy" case that name is taken, and the
        // file stays where it is.
        Assert.Equal(["7.json"], Directory.GetFiles(saves).Select(Path.GetFileName));
    }

    [Fact]
    public void When_writing_fails_InEarthUI_stays_shows_Saving_failed_and_the_old_file_is_intact()
    {
        string folder = SaveRoundTripTests.NewFolder();
        string saves = Path.Combine(folder, "assets", "folderPath");
        Directory.CreateDirectory(saves);
        File.WriteAllText(Path.Combine(saves, "7.json"), Good);
        var ops = new FailingFileOperations();
        using var host = SpaceHost.Open(folder, ops);
        // The fuel now differs from the 900 in the file, so a write that got through would show in
        // the comparison with the old text.
        Assert.Single(SpaceHost.Crafts).GetComponent<Spacecraft>()!.current_fuel = 10f;
        // Armed only after the restore, so that file operations made while opening are not counted
        // and the first one of the save is the one that throws.
        ops.Arm(1);
        SpaceHost.Click(host, "InEarthUI");
        ops.Disarm();
        host.ExpectErrors(1);
        var popup = SceneObject.Find("Notification")!.GetComponent<Notification>()!;
        Assert.Equal(("Saving failed!", "Error:"), (popup.shownMessage, popup.shownTitle));
        // The steps give a scene change time to happen, so finding the object afterwards shows
        // that the space scene was not left.
        host.Step(2);
        Assert.NotNull(SceneObject.Find("Orbivant"));
        Assert.Equal(Good, File.ReadAllText(Path.Combine(saves, "7.json")));
        // A second press leaves anyway.
        SpaceHost.Click(host, "InEarthUI");
        Assert.True(host.StepUntil(() => SceneObject.Find("Earth Root") is not null, 600), "Earth did not load");
    }

    [Fact]
    public void A_craft_id_always_names_a_file_inside_the_folder()
    {
        using var host = SpaceHost.Open();
        // The ids on both sides of the range must throw and not yield a path; 0 and 100000 are
        // also refused when they are read from a file.
        foreach (int id in new[] { 0, -1, 100000, int.MinValue }) Assert.Throws<ArgumentOutOfRangeException>(() => SpaceHost.Saver.FileOf(id));
        Assert.Equal("assets/folderPath/42.json", SpaceHost.Saver.FileOf(42));
    }
}
