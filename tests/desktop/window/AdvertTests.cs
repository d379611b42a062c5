using System.Numerics;

namespace Desktop.Tests;

/// <summary>The game with the desktop's own consent form and house advert, in the real window, driven by xdotool.</summary>
public class AdvertTests
{
    // Canvas units (1920 × 1080 from the top left): the form's Agree button, the toolbar's Space button.
    private static readonly Vector2 Agree = new(960f - 230f, 540f + 210f);
    private static readonly Vector2 Space = new(980f + 100f, 60f + 45f);

    [SkippableFact]
    public void The_consent_form_answers_and_one_click_closes_the_advert_and_the_game_goes_on()
    {
        string display = Display.Require();
        string data = Temp.Folder();
        string log = Path.Combine(data, "orbivant.log");
        // The age gate was passed on an earlier run and the promotion seen; consent was never asked.
        File.WriteAllText(Path.Combine(data, "preferences.json"),
            """{"ints":{"PlayerInformation":1,"age":30,"inAppPromo":1},"floats":{},"strings":{}}""");
        using var exe = Exe.Start(display, null, "--size", "1280x720", "--data-dir", data);
        var x = Xdo.Find(display);
        Logs.WaitFor(log, "Scene 'loading' loaded", exe);
        Thread.Sleep(800);

        var agree = Agree * (720f / 1080f);
        x.MoveTo(agree.X, agree.Y);
        x.Click();
        Logs.WaitFor(log, "Consent given", exe);
        Logs.WaitFor(log, "Scene 'earth' loaded", exe);
        Logs.WaitFor(log, "Interstitial ad loaded", exe);

        var space = Space * (720f / 1080f);
        x.MoveTo(space.X, space.Y);
        x.Click();
        Logs.WaitFor(log, "House advert shown", exe);
        Thread.Sleep(500);
        Assert.Equal(1, Logs.Count(log, "House advert shown"));
        Assert.DoesNotContain("Scene 'space' loaded", RunTests.ReadShared(log));

        x.MoveTo(900, 500);
        x.Click();
        Logs.WaitFor(log, "House advert closed", exe);
        // The game goes on where the advert stood in its way: the trip to space.
        Logs.WaitFor(log, "Scene 'space' loaded", exe);
        Assert.Equal(1, Logs.Count(log, "House advert closed"));
        Assert.False(exe.HasExited, exe.Stderr);
        System.Diagnostics.Process.Start("kill", ["-TERM", exe.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]).WaitForExit();
        Assert.Equal(0, exe.Wait(30));
    }
}
