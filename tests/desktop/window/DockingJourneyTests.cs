using System.Globalization;
using System.Numerics;
using Game;
using Platform;

namespace Desktop.Tests;

/// <summary>
/// A docking in the real window at 1280 × 720, driven by xdotool: two saved one-part stations 2 apart along
/// their orbit; the player opens Crafts, picks the rear one and holds Forward until the ports touch. The
/// merged station is the only file, and after a restart the only row of the list. Widget positions come from
/// the same scene laid out headless at the same size with a copy of the same saves.
/// </summary>
public class DockingJourneyTests
{
    private const int Width = 1280, HeightPx = 720;
    private const int Rear = 101, Front = 102;

    /// <summary>Window pixels from the top left of the Crafts button, the rear station's row and Forward.</summary>
    private sealed record Targets(Vector2 Crafts, Vector2 RearRow, Vector2 Forward);

    [SkippableFact]
    public void Two_stations_docked_by_hand_in_the_window_come_back_as_one()
    {
        string display = Display.Require();
        string data = Temp.Folder();
        string log = Path.Combine(data, "orbivant.log");
        string saves = Path.Combine(data, StateSaver.BaseDirectory, "folderPath");
        WriteStations(data);
        var at = Layout(data);

        using (var exe = Exe.Start(display, null, "--scene", "space", "--size", $"{Width}x{HeightPx}", "--data-dir", data))
        {
            var x = Xdo.Find(display);
            Logs.WaitFor(log, "Scene 'space' loaded", exe, 120);
            Thread.Sleep(2000);
            Click(x, at.Crafts);
            Logs.WaitFor(log, "Spacecraft list: Space Station (Earth), Space Station (Earth)", exe);
            Click(x, at.RearRow);
            // The camera travels to the craft with the simulation paused; the arrows act once it follows.
            Thread.Sleep(6000);
            x.MoveTo(at.Forward.X, at.Forward.Y);
            Thread.Sleep(100);
            // A third of a second of Forward at 60 frames a second closes the gap of 2 in about a second.
            x.Hold(300);
            Logs.WaitFor(log, "Attaching Started!", exe, 30);
            Thread.Sleep(2000);
            Assert.False(exe.HasExited, exe.Stderr);
            System.Diagnostics.Process.Start("kill", ["-TERM", exe.Id.ToString(CultureInfo.InvariantCulture)]).WaitForExit();
            Assert.Equal(0, exe.Wait(60));
        }
        var file = Assert.Single(Directory.GetFiles(saves));
        Assert.Equal(Rear + ".json", Path.GetFileName(file));
        var record = JsonRecords.FromJson<SpaceObjectStruct>(File.ReadAllText(file));
        Assert.Equal(["StationCore", "StationCore"], record.path.Select(p => p[(p.LastIndexOf('/') + 1)..]));
        Assert.Equal(800f, record.fuel_capacity);
        Assert.DoesNotContain("[Error]", RunTests.ReadShared(log));

        using (var exe = Exe.Start(display, null, "--scene", "space", "--size", $"{Width}x{HeightPx}", "--data-dir", data))
        {
            var x = Xdo.Find(display);
            Logs.WaitFor(log, "Scene 'space' loaded", exe, 120);
            Thread.Sleep(2000);
            Click(x, at.Crafts);
            Logs.WaitFor(log, "Spacecraft list: ", exe);
            Thread.Sleep(500);
            var lists = RunTests.ReadShared(log).Split('\n').Where(l => l.Contains("Spacecraft list: ", StringComparison.Ordinal)).ToArray();
            Assert.EndsWith("Spacecraft list: Space Station (Earth)", Assert.Single(lists).TrimEnd());
            System.Diagnostics.Process.Start("kill", ["-TERM", exe.Id.ToString(CultureInfo.InvariantCulture)]).WaitForExit();
            Assert.Equal(0, exe.Wait(60));
        }
        Assert.Equal([Rear + ".json"], Directory.GetFiles(saves).Select(Path.GetFileName));
        Assert.Equal(2, JsonRecords.FromJson<SpaceObjectStruct>(File.ReadAllText(file)).path.Length);
    }

    private static void Click(Xdo x, Vector2 p)
    {
        x.MoveTo(p.X, p.Y);
        Thread.Sleep(100);
        x.Click();
        Thread.Sleep(1000);
    }

    /// <summary>Two Small StationCore craft on one circular orbit at 1200 about Earth, the front one 2 ahead,
    /// holders turned 90° about x so that their ports face each other; the player has seen the age gate,
    /// the promotion and the consent form.</summary>
    private static void WriteStations(string data)
    {
        string saves = Path.Combine(data, StateSaver.BaseDirectory, "folderPath");
        Directory.CreateDirectory(saves);
        var turn = Rotations.AngleAxis(90f, Vector3.UnitX);
        foreach (var (id, z) in new[] { (Rear, 0f), (Front, 2f) })
        {
            var record = new SpaceObjectStruct(id, 400f, 400f, false, new Vector3(1200f, 0f, z), new Vector3(0f, 0f, 22.36f), turn,
                ["Rocket Build Parts/Small/StationCore"], [Vector3.Zero], [new Vector3(PartCatalog.BuildScale)], [Quaternion.Identity]);
            File.WriteAllText(Path.Combine(saves, id + ".json"), JsonRecords.ToJson(record));
        }
        File.WriteAllText(Path.Combine(data, "preferences.json"),
            """{"ints":{"PlayerInformation":1,"age":30,"inAppPromo":1,"consent.answered":1,"consent.agreed":0},"floats":{},"strings":{}}""");
    }

    /// <summary>Opens the space scene headless on a copy of the saves and notes where Crafts, the rear
    /// station's row (the list puts the farthest from Earth first) and Forward are.</summary>
    private static Targets Layout(string data)
    {
        string copy = Temp.Folder();
        foreach (var f in Directory.GetFiles(data, "*", SearchOption.AllDirectories))
        {
            string to = Path.Combine(copy, Path.GetRelativePath(data, f));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(f, to);
        }
        var dress = SpaceScene.Dress;
        SpaceScene.Dress = null;
        try
        {
            using var host = HeadlessHost.With(GameScenes.Register, dataFolder: copy);
            host.LoadScene(SpaceScene.Name);
            host.Step(10);
            Vector2 Aim(SceneObject o)
            {
                var p = host.Aim(o);
                return new Vector2(p.X, HeightPx - p.Y);
            }
            var crafts = SceneObject.Find("SpacecraftUI")!;
            var c = Aim(crafts);
            host.Click(crafts);
            host.Step(2);
            var row = SceneObject.FindAll<ListSpacecraft>().Single(r => r.referenceSceneObject!.GetComponent<Spacecraft>()!.uniqueID == Rear);
            var r = Aim(row.SceneObject);
            host.Click(row);
            host.Step(2);
            var forward = SceneObject.Find("Forward")!;
            Assert.True(forward.ActiveInHierarchy, "Forward is not shown for a selected station");
            return new Targets(c, r, Aim(forward));
        }
        finally
        {
            SpaceScene.Dress = dress;
        }
    }
}
