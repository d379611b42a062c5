using System.Diagnostics;
using System.Globalization;
using Game;
using Platform;
using Xunit.Abstractions;

namespace Desktop.Tests;

/// <summary>
/// The real program in the space scene with five saved craft: SIGTERM delivers the pause event, which saves every
/// craft, and a SIGKILL follows at a seeded random moment in the window around that save. After each kill every
/// craft file of the folder must pass the game's own check, and the folder must hold the same craft as before.
/// </summary>
public sealed class KillDuringSaveTests(ITestOutputHelper output)
{
    /// <summary>Craft ids of the folder; the kept fixture is copied under each with its id changed.</summary>
    private static readonly int[] Ids = [4711, 812, 99001, 31, 50505];

    /// <summary>Programs run side by side: start-up, not the kill, is what takes the time.</summary>
    private const int SideBySide = 5;

    /// <summary>The kill lands this long (ms, at most) after the SIGTERM; the save begins on the next frame and
    /// the program is still closing well after it ended.</summary>
    private const int WindowMs = 160;

    [SkippableFact]
    public void Ten_kills_around_a_save_leave_every_craft_file_readable() => KillAround(10, seed: 1);

    [SkippableFact]
    public void Fifty_kills_around_a_save_leave_every_craft_file_readable()
    {
        Skip.IfNot(Environment.GetEnvironmentVariable("ORBIVANT_LONG_MONKEY") == "1", "set ORBIVANT_LONG_MONKEY=1 for the long run");
        KillAround(50, seed: 2);
    }

    private void KillAround(int kills, int seed)
    {
        string display = Display.Require();
        var outcomes = new Outcome[kills];
        for (int first = 0; first < kills; first += SideBySide)
        {
            var batch = Enumerable.Range(first, Math.Min(SideBySide, kills - first))
                .Select(i => Task.Run(() => outcomes[i] = KillOnce(display, new Random(seed * 1000 + i)))).ToArray();
            Task.WaitAll(batch);
        }
        using var host = new HeadlessHost(ContentOptions());
        int files = 0;
        var failures = new List<string>();
        foreach (var o in outcomes)
        {
            try
            {
                files += Check(host.Runtime, o.Folder);
            }
            catch (InvalidDataException ex)
            {
                failures.Add($"kill {o.DelayMs} ms after SIGTERM ({o.Rewritten} of {Ids.Length} rewritten): {ex.Message}");
            }
            finally
            {
                Directory.Delete(o.Folder, true);
            }
        }
        int before = outcomes.Count(o => o.Rewritten == 0 && !o.TemporaryLeft);
        int during = outcomes.Count(o => o.Rewritten is > 0 && o.Rewritten < Ids.Length || o.TemporaryLeft);
        output.WriteLine($"{kills} kills: {before} before the save wrote a file, {during} while it wrote, " +
            $"{kills - before - during} after it; {outcomes.Count(o => o.Exited)} had already exited; {files} craft files checked");
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        Assert.Equal(kills * Ids.Length, files);
    }

    private static Outcome KillOnce(string display, Random random)
    {
        string data = Temp.Folder();
        string saves = Path.Combine(data, StateSaver.BaseDirectory, "folderPath");
        Directory.CreateDirectory(saves);
        string fixture = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "fixtures", "4711.json"));
        foreach (int id in Ids)
        {
            File.WriteAllText(Path.Combine(saves, Name(id)), fixture.Replace("\"id\":4711", "\"id\":" + id.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
        }
        var written = Ids.ToDictionary(id => id, id => File.GetLastWriteTimeUtc(Path.Combine(saves, Name(id))));
        string log = Path.Combine(data, "orbivant.log");
        using var exe = Exe.Start(display, null, "--scene", "space", "--size", "320x180", "--data-dir", data,
            "--seed", random.Next(1, 1000).ToString(CultureInfo.InvariantCulture));
        var sw = Stopwatch.StartNew();
        while (!(File.Exists(log) && RunTests.ReadShared(log).Contains("SpaceObjects Found!")) && sw.Elapsed.TotalSeconds < 120 && !exe.HasExited)
        {
            Thread.Sleep(50);
        }
        Assert.False(exe.HasExited, exe.Stderr);
        // A few frames in orbit first, a different number each time.
        Thread.Sleep(200 + random.Next(600));
        int delay = random.Next(WindowMs + 1);
        Process.Start("kill", ["-TERM", exe.Id.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();
        var wait = Stopwatch.StartNew();
        while (wait.ElapsedMilliseconds < delay) Thread.SpinWait(100);
        bool exited = exe.HasExited;
        if (!exited) Process.GetProcessById(exe.Id).Kill();
        exe.Wait(30);
        int rewritten = Ids.Count(id => File.Exists(Path.Combine(saves, Name(id))) && File.GetLastWriteTimeUtc(Path.Combine(saves, Name(id))) != written[id]);
        bool temporary = Directory.EnumerateFiles(saves).Any(f => f.EndsWith(DataFolder.TemporarySuffix, StringComparison.Ordinal));
        return new Outcome(data, delay, rewritten, temporary, exited);
    }

    /// <summary>Reads the folder as a restore would: every listed file must pass the game's check, be named by its
    /// id, and the ids must be those the folder started with. Returns the files read.</summary>
    private static int Check(Runtime runtime, string data)
    {
        var folder = new DataFolder(data);
        bool IsPart(string p) => runtime.Content.Templates.Contains(p) && runtime.LoadTemplate(p)?.GetComponent<RocketPart>() is not null;
        var ids = new List<int>();
        foreach (var file in folder.ListFiles(StateSaver.BaseDirectory + "/folderPath"))
        {
            if (!SpaceObjectStruct.TryRead(folder.ReadAllBytes(file), IsPart, out var record, out var reason))
                throw new InvalidDataException(Path.GetFileName(file) + " does not read back: " + reason);
            if (Path.GetFileName(file) != Name(record.id)) throw new InvalidDataException(Path.GetFileName(file) + " holds craft " + record.id);
            ids.Add(record.id);
        }
        ids.Sort();
        if (!ids.SequenceEqual(Ids.Order())) throw new InvalidDataException("the folder holds craft " + string.Join(", ", ids));
        return ids.Count;
    }

    private static RuntimeOptions ContentOptions()
    {
        var options = new RuntimeOptions();
        GameScenes.Register(options.Content);
        return options;
    }

    private static string Name(int id) => id.ToString(CultureInfo.InvariantCulture) + ".json";

    /// <summary>One kill: its folder, how long after the SIGTERM it came, how many files the save had replaced by then,
    /// whether a half-written temporary file was left, and whether the program had exited before it.</summary>
    private sealed record Outcome(string Folder, int DelayMs, int Rewritten, bool TemporaryLeft, bool Exited);
}
