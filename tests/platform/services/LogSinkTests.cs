/*
 * Checks the log from its entry points to where the text ends up: the file in the data folder, the
 * console sink, and the run before. The file tests start a real headless host on a temporary
 * folder and read the file back, mostly after the host is disposed. The console test needs no
 * runtime and attaches a sink to a bare log. A last test checks that options given to the host
 * show up in the runtime and in the static Application and Rand.
 */
namespace Platform.Tests.Services;

public class LogSinkTests
{
    [Fact]
    public void The_log_file_holds_every_entry_from_every_thread_whole()
    {
        using var temp = new TempFolder();
        string path;
        using (var host = new HeadlessHost(new RuntimeOptions { DataFolder = temp.Path }))
        {
            path = host.Runtime.Files.FullPath("orbivant.log");
            // Each of the 8 threads logs an error when i is divisible by 4, which is 50 of its 200
            // entries, so 400 errors are announced before they occur.
            host.ExpectErrors(8 * 50);
            Parallel.For(0, 8, t =>
            {
                for (int i = 0; i < 200; i++)
                {
                    if (i % 4 == 0) host.Log.Error($"thread {t} entry {i}", "Worker");
                    else host.Log.Info($"thread {t} entry {i}");
                }
            });
            // Flushed per entry: readable while the runtime still runs.
            using var read = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            Assert.Equal(1600, new StreamReader(read).ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        }
        // ReadAllLines does not share the file with a writer, so it waits until the host is
        // disposed; the earlier read had to ask for FileShare.ReadWrite.
        var lines = File.ReadAllLines(path);
        Assert.Equal(1600, lines.Length);
        // The pattern is anchored at both ends, so two entries mixed on one line, or one cut in
        // half, would fail to match.
        Assert.All(lines, l => Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z \[(Info|Error)\] (Worker: )?thread \d entry \d+$", l));
        Assert.Equal(400, lines.Count(l => l.Contains("[Error] Worker:", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_start_keeps_the_previous_runs_log_beside_its_own()
    {
        using var temp = new TempFolder();
        foreach (var run in new[] { "first", "second", "third" })
        {
            // The host is disposed at the end of each pass, before the next one starts. The second
            // start sets the first log aside, and the third replaces that copy with the second
            // log.
            using var host = new HeadlessHost(new RuntimeOptions { DataFolder = temp.Path });
            host.Log.Info(run + " run");
        }
        Assert.EndsWith("third run", File.ReadAllText(Path.Combine(temp.Path, "orbivant.log")).TrimEnd(), StringComparison.Ordinal);
        string previous = File.ReadAllText(Path.Combine(temp.Path, "orbivant.previous.log"));
        Assert.EndsWith("second run", previous.TrimEnd(), StringComparison.Ordinal);
        Assert.DoesNotContain("first run", previous, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void A_full_disk_never_throws_out_of_the_log_file_neither_writing_nor_closing()
    {
        Skip.IfNot(File.Exists("/dev/full"), "/dev/full stands for a full disk");
        using var temp = new TempFolder();
        // Every write to /dev/full fails as on a full disk.
        File.CreateSymbolicLink(Path.Combine(temp.Path, "orbivant.log"), "/dev/full");
        var host = new HeadlessHost(new RuntimeOptions { DataFolder = temp.Path });
        for (int i = 0; i < 100; i++) host.Log.Info("entry " + i);
        host.Step(2);
        // Disposed by hand rather than by a using statement, since closing the file is itself a
        // step under test.
        host.Dispose();
        // The link must still be in place: neither the start nor the failed writes may have
        // replaced it with a regular file.
        Assert.Equal("/dev/full", new FileInfo(Path.Combine(temp.Path, "orbivant.log")).LinkTarget);
    }

    [Fact]
    public void The_console_sink_writes_warnings_and_errors_only()
    {
        var output = new StringWriter();
        var log = new Log();
        log.AddSink(new ConsoleLogSink(output));
        log.Info("loading");
        log.Warning("slow frame");
        log.Error("broken", "Rocket");
        Assert.Equal("[Warning] slow frame\n[Error] Rocket: broken\n", output.ToString().Replace("\r\n", "\n", StringComparison.Ordinal));
    }

    [Fact]
    public void Host_settings_reach_the_runtime()
    {
        var clock = new ManualWallClock(new DateTime(2026, 3, 1, 23, 30, 0), TimeSpan.FromHours(2));
        using var host = new HeadlessHost(new RuntimeOptions { WallClock = clock, Seed = 42, LogFile = null, Version = "1.2.3", TargetFrameRate = 60 });
        // 23:30 UTC plus the two-hour offset is 01:30 on the next day, so a lost offset would show
        // in the date as well.
        Assert.Equal(new DateTime(2026, 3, 2, 1, 30, 0), host.Runtime.WallClock.Now);
        clock.Advance(TimeSpan.FromMinutes(45));
        // DateTime equality ignores Kind, so the comparison below would not notice a wrong one.
        Assert.Equal(DateTimeKind.Utc, host.Runtime.WallClock.UtcNow.Kind);
        Assert.Equal(new DateTime(2026, 3, 2, 0, 15, 0), host.Runtime.WallClock.UtcNow);
        // Matches the first value of a fresh source with the same seed, so it also fails if
        // starting the host draws from Rand.
        Assert.Equal(new RandomSource(42).Value, Rand.Value);
        Assert.Equal("1.2.3", Application.Version);
        Application.TargetFrameRate = 300;
        Assert.Equal(300, host.Runtime.TargetFrameRate);
        Application.Quit();
        Assert.True(host.Runtime.QuitRequested);
    }
}
