using System.Globalization;
using System.Numerics;
using Game;
using Platform;

namespace Desktop.Tests;

/// <summary>
/// The whole trip in the real window, driven by xdotool at 1280 × 720: build rocket A through the build area,
/// launch it, reach orbit, close the window, start again in space and find the craft in the spacecraft list.
/// Widget positions come from the same scenes laid out headless at the same size.
/// </summary>
public class SpaceJourneyTests
{
    private const int Width = 1280, HeightPx = 720;

    /// <summary>One step of the player: where to click (window pixels from the top left) and what it is.</summary>
    private sealed record Tap(string What, Vector2 At);

    [SkippableFact]
    public void A_rocket_built_and_launched_in_the_window_is_found_again_after_a_restart()
    {
        string display = Display.Require();
        var (build, spacecraftList) = Layout();
        string data = Temp.Folder();
        string log = Path.Combine(data, "orbivant.log");
        string saves = Path.Combine(data, StateSaver.BaseDirectory, "folderPath");
        // The age gate and the promotion were seen on an earlier run, and consent was answered.
        File.WriteAllText(Path.Combine(data, "preferences.json"),
            """{"ints":{"PlayerInformation":1,"age":30,"inAppPromo":1,"consent.answered":1,"consent.agreed":0},"floats":{},"strings":{}}""");

        using (var exe = Exe.Start(display, null, "--scene", "earth", "--size", $"{Width}x{HeightPx}", "--data-dir", data))
        {
            var x = Xdo.Find(display);
            Logs.WaitFor(log, "Scene 'earth' loaded", exe, 120);
            Thread.Sleep(1500);
            foreach (var tap in build)
            {
                x.MoveTo(tap.At.X, tap.At.Y);
                x.Click();
                // Parts fall onto the stack and settle; the finished rocket rolls to the pad.
                Thread.Sleep(tap.What.StartsWith("tile", StringComparison.Ordinal) || tap.What == "Finish" ? 4000 : 1200);
                if (tap.What == "Finish" && Logs.Count(log, "House advert shown") > Logs.Count(log, "House advert closed"))
                {
                    x.MoveTo(Width / 2f, HeightPx / 2f);
                    x.Click();
                    Thread.Sleep(3000);
                }
            }
            // Six seconds of countdown, about a minute of climb.
            Logs.WaitFor(log, "Scene 'space' loaded", exe, 300);
            Thread.Sleep(3000);
            Assert.False(exe.HasExited, exe.Stderr);
            Assert.Empty(Directory.Exists(saves) ? Directory.GetFiles(saves) : []);
            System.Diagnostics.Process.Start("kill", ["-TERM", exe.Id.ToString(CultureInfo.InvariantCulture)]).WaitForExit();
            Assert.Equal(0, exe.Wait(60));
        }
        var file = Assert.Single(Directory.GetFiles(saves));
        var record = JsonRecords.FromJson<SpaceObjectStruct>(File.ReadAllText(file));
        Assert.Equal(record.id + ".json", Path.GetFileName(file));
        Assert.Equal(["Engine1", "Fuel2", "Nose1"], record.path.Select(p => p[(p.LastIndexOf('/') + 1)..]));
        // In orbit about Earth: between the hand-over's radii, moving at about the circular speed.
        float r = ((Vector3)record.NBodyPosition).Length();
        Assert.InRange(r, 1000f, 1600f);
        Assert.InRange(((Vector3)record.NBodyVelocity).Length(), 0.9f * MathF.Sqrt(600_000f / r), 1.1f * MathF.Sqrt(600_000f / r));

        using (var exe = Exe.Start(display, null, "--scene", "space", "--size", $"{Width}x{HeightPx}", "--data-dir", data))
        {
            var x = Xdo.Find(display);
            Logs.WaitFor(log, "Scene 'space' loaded", exe, 120);
            Thread.Sleep(2000);
            x.MoveTo(spacecraftList.X, spacecraftList.Y);
            x.Click();
            Logs.WaitFor(log, "Spacecraft list: Spacecraft (Earth)", exe, 30);
            Assert.Equal(1, Logs.Count(log, "Spacecraft list: Spacecraft (Earth)"));
            System.Diagnostics.Process.Start("kill", ["-TERM", exe.Id.ToString(CultureInfo.InvariantCulture)]).WaitForExit();
            Assert.Equal(0, exe.Wait(60));
        }
        // The second visit saved the same craft under the same name.
        Assert.Equal([Path.GetFileName(file)], Directory.GetFiles(saves).Select(Path.GetFileName));
    }

    /// <summary>
    /// Plays the build headless at the window's size, noting each tap: the build area, each part's category and
    /// tile (rocket A: small engine 1, fuel 2, nose 1), Finish and Engine. Then the "SpacecraftUI" button in space.
    /// </summary>
    private static (List<Tap> Build, Vector2 SpacecraftList) Layout()
    {
        var taps = new List<Tap>();
        var dress = SpaceScene.Dress;
        SpaceScene.Dress = null;
        try
        {
            using var host = HeadlessHost.With(GameScenes.Register);
            host.LoadScene(EarthScene.Name);
            host.Step(2);
            void Press(string what, SceneObject widget)
            {
                var p = host.Aim(widget);
                taps.Add(new Tap(what, new Vector2(p.X, HeightPx - p.Y)));
                host.Click(p);
                host.Step(10);
            }
            Press("Build", SceneObject.FindAll<Toolbar_UI>().Single(c => c.SceneObject.Name == "Build").SceneObject);
            host.Step(30);
            var builder = SceneObject.Find("Build Area")!.GetComponent<BuildRocket>()!;
            foreach (var (category, tile) in new[] { ("Engines", "Small Engine1"), ("Fuel", "Small Fuel2"), ("Nose", "Small Nose1") })
            {
                Press(category, SceneObject.FindAll<Buid_Rocket_Category>().Single(c => c.SceneObject.Name == category).SceneObject);
                var view = SceneObject.Find("Catalogue")!.GetComponent<RectTransform>()!.ScreenRect;
                var t = SceneObject.Find("objects")!.Transform.Children.Select(c => c.SceneObject)
                    .Single(o => o.Name.StartsWith(tile + "(", StringComparison.Ordinal) || o.Name == tile);
                var rect = t.GetComponent<RectTransform>()!.ScreenRect;
                Assert.True(rect.X >= view.X - 1f && rect.X + rect.Width <= view.X + view.Width + 1f, tile + " is not in view at first");
                Press("tile " + tile, t);
                Assert.True(host.StepUntil(() => builder.checkIfAllPartsAttached(), 600), "part did not settle: " + tile);
            }
            var rocket = SceneObject.Find("Space Rocket")!.GetComponent<Rocket>()!;
            Press("Finish", SceneObject.Find("Finish")!);
            Assert.True(host.StepUntil(() => rocket.buildStatus, 600), "the rocket never reached the pad");
            Press("Engine", SceneObject.FindAll<Rocket_Controller>().Single(c => c.SceneObject.Name == "Engine").SceneObject);

            host.LoadScene(SpaceScene.Name);
            host.Step(2);
            var list = host.Aim(SceneObject.Find("SpacecraftUI")!);
            return (taps, new Vector2(list.X, HeightPx - list.Y));
        }
        finally
        {
            SpaceScene.Dress = dress;
        }
    }
}
