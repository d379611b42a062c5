using System.Numerics;
using Game;
using Platform;

namespace Desktop.Tests;

/// <summary>A first start in the real window, driven by xdotool: the age gate, consent, the promotion, a build
/// of rocket A through the tiles, the countdown and liftoff.</summary>
public class EarthJourneyTests
{
    private const int Width = 1280, Height = 720;

    // Canvas units (1920 × 1080 from the top left): the desktop consent form's Agree button.
    private static readonly Vector2 Agree = new(960f - 230f, 540f + 210f);

    private static readonly string[] RocketA = ["Small/Engine1", "Small/Fuel2", "Small/Nose1"];

    /// <summary>Where the journey's clicks go, in window pixels from the top left.</summary>
    private sealed record Targets(Vector2 Picker, Vector2 Confirm, Vector2 ClosePromotion, Vector2 Build, (Vector2 Category, Vector2 Tile)[] Tiles, Vector2 Finish, Vector2 Engine);

    /// <summary>The same journey in a headless host of the window's size, noting each widget's aim point; the
    /// headless layout is the window's.</summary>
    private static Targets Measure()
    {
        using var host = HeadlessHost.With(content => GameScenes.Register(content));
        Assert.Equal((Width, Height), (host.Runtime.Screen.Width, host.Runtime.Screen.Height));
        Vector2 Aim(SceneObject o)
        {
            var p = host.Aim(o);
            return new Vector2(p.X, Height - p.Y);
        }
        host.LoadScene(LoadingScene.Name);
        host.Step(5);
        var gate = SceneObject.FindFirst<PrivacyPolicyApp>()!;
        var picker = Aim(gate.scroller!.SceneObject);
        gate.scroller.NextPage();
        host.Step(30);
        var confirm = Aim(gate.button!.SceneObject);
        host.Click(gate.button);
        Assert.True(host.StepUntil(() => host.Runtime.SceneManager.ActiveScene!.Name == EarthScene.Name, 600));
        host.Step(2);
        var close = Aim(SceneObject.Find(PromotionButton.CloseName)!);
        host.Click(SceneObject.Find(PromotionButton.CloseName)!);
        var toolbar = SceneObject.FindAll<Toolbar_UI>().Single(t => t.SceneObject.Name == "Build").SceneObject;
        var build = Aim(toolbar);
        host.Click(toolbar);
        var tiles = new List<(Vector2, Vector2)>();
        foreach (var path in RocketA)
        {
            var spec = PartCatalog.Find("Rocket Build Parts/" + path)!;
            var category = SceneObject.FindAll<Buid_Rocket_Category>().Single(c => c.SceneObject.Name == (spec.Kind == PartKind.Engine ? "Engines" : spec.Kind.ToString())).SceneObject;
            var c = Aim(category);
            host.Click(category);
            host.Step();
            var tile = SceneObject.Find("objects")!.Transform.Children.Select(t => t.SceneObject).Single(t => t.Name.StartsWith(spec.Folder + " " + spec.Name + "(", StringComparison.Ordinal));
            tiles.Add((c, Aim(tile)));
            host.Click(tile);
            host.Step(90);
        }
        var finish = Aim(SceneObject.Find("Finish")!);
        host.Click(SceneObject.Find("Finish")!);
        var rocket = SceneObject.Find("Space Rocket")!.GetComponent<Rocket>()!;
        Assert.True(host.StepUntil(() => rocket.buildStatus, 600), "the headless build never finished");
        var engine = Aim(SceneObject.FindAll<Rocket_Controller>().Single(c => c.SceneObject.Name == "Engine").SceneObject);
        return new Targets(picker, confirm, close, build, tiles.ToArray(), finish, engine);
    }

    /// <summary>The time of the first log line that ends with <paramref name="message"/>.</summary>
    private static DateTime Stamp(string log, string message)
    {
        var line = RunTests.ReadShared(log).Split('\n').First(l => l.TrimEnd().EndsWith("] " + message, StringComparison.Ordinal));
        return DateTime.Parse(line[..line.IndexOf(' ')], System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.AdjustToUniversal);
    }

    private static void ClickAt(Xdo x, Vector2 p)
    {
        x.MoveTo(p.X, p.Y);
        Thread.Sleep(100);
        x.Click();
        Thread.Sleep(300);
    }

    [SkippableFact]
    public void From_a_first_start_to_liftoff_with_the_mouse()
    {
        string display = Display.Require();
        var at = Measure();
        string data = Temp.Folder();
        string log = Path.Combine(data, "orbivant.log");
        using var exe = Exe.Start(display, null, "--size", $"{Width}x{Height}", "--data-dir", data);
        var x = Xdo.Find(display);
        Logs.WaitFor(log, "Scene 'loading' loaded", exe);
        Thread.Sleep(1500);

        // The gate opens on the blank page: one wheel notch turns to a year, which enables the confirm button.
        x.MoveTo(at.Picker.X, at.Picker.Y);
        Thread.Sleep(100);
        x.Wheel(-1);
        Thread.Sleep(800);
        ClickAt(x, at.Confirm);
        var agree = Agree * (Height / 1080f);
        // The consent form follows the gate.
        Thread.Sleep(2000);
        ClickAt(x, agree);
        Logs.WaitFor(log, "Consent given", exe);
        Logs.WaitFor(log, "Scene 'earth' loaded", exe, 90);
        Thread.Sleep(1500);

        ClickAt(x, at.ClosePromotion);
        ClickAt(x, at.Build);
        foreach (var (category, tile) in at.Tiles)
        {
            ClickAt(x, category);
            ClickAt(x, tile);
            // The part falls onto the stack and settles before the next one may come.
            Thread.Sleep(1500);
        }
        ClickAt(x, at.Finish);
        // An advert may stand between the finish and the pad: one click anywhere closes it.
        Thread.Sleep(2500);
        if (RunTests.ReadShared(log).Contains("House advert shown", StringComparison.Ordinal))
        {
            ClickAt(x, new Vector2(Width / 2f, Height / 2f));
            Logs.WaitFor(log, "House advert closed", exe);
        }
        Logs.WaitFor(log, "Finishing rocket build!...", exe);
        Thread.Sleep(1000);

        ClickAt(x, at.Engine);
        Logs.WaitFor(log, "Countdown started", exe, 10);
        Logs.WaitFor(log, "Liftoff", exe, 20);
        // The count runs in real time: 2 s of ignition and four steps of 1 s.
        double counted = (Stamp(log, "Liftoff") - Stamp(log, "Countdown started")).TotalSeconds;
        Assert.InRange(counted, 5.9, 7.5);
        Thread.Sleep(2000);
        Assert.False(exe.HasExited, exe.Stderr);
        System.Diagnostics.Process.Start("kill", ["-TERM", exe.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]).WaitForExit();
        Assert.Equal(0, exe.Wait(30));
        Assert.DoesNotContain("[Error]", RunTests.ReadShared(log));
    }
}
