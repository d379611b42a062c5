/*
 * Tries the game's edge cases in two ways. Tests of staging, engine cut-off, finishing, adverts
 * and resetting open a host and act on the live scene objects, while those of the clock, web
 * addresses and message text call static functions with no host. Most host tests first set up the
 * awkward state, then make one call and check what changed or stayed. Static flags outlive a host,
 * so a test that sets one must put it back.
 */
using System.Globalization;
using System.Numerics;
using Platform;

namespace Game.Tests;

/// <summary>Guards of the Earth game against states the player can reach: staging too early, steering held at
/// cut-off, a build finished while connecting, rounded clocks, bad addresses, saved times and server notices.</summary>
public class SafeguardTests
{
    [Fact]
    public void Staging_with_nothing_above_the_lowest_connection_keeps_every_part()
    {
        using var host = EarthHost.Open();
        // The stack ends in the connection, so dropping everything up to it would leave no rocket
        // at all.
        EarthHost.Build(host, "Small/Engine1", "Small/Fuel1", "Small/Connection");
        var r = EarthHost.Rocket;
        var riding = r.mainRocketPart;
        r.detachPart();
        // Gives a detachment that takes effect on a later frame time to show.
        host.Step(3);
        Assert.Equal(3, r.rocketParts.Count);
        Assert.All(r.rocketParts, p => Assert.False(p.GetComponent<RocketPart>()!.isDetached));
        Assert.Same(riding, r.mainRocketPart);
    }

    [Fact]
    public void Switching_the_engine_off_while_steering_leaves_no_torque()
    {
        using var host = EarthHost.Open();
        EarthHost.Build(host, "Small/Engine1", "Small/Fuel2", "Small/Nose1");
        EarthHost.Launch(host);
        var engine = EarthHost.Rocket.currentPart!.GetComponent<Engine>()!;
        engine.turnLeft();
        // Torque and force must be present first, or the zeros below would prove nothing.
        Assert.NotEqual(0f, engine.rocket_physics!.Torque.Z);
        Assert.NotEqual(Vector3.Zero, engine.rocket_physics.RelativeForce);
        // No frame passes between this call and the checks, so it must clear the forces already
        // added to the body itself and not leave them to the next physics step.
        engine.turn_OFF_Engine();
        Assert.Equal(Vector3.Zero, engine.rocket_physics.Torque);
        Assert.Equal((Vector3.Zero, Vector3.Zero), (engine.rocket_physics.Force, engine.rocket_physics.RelativeForce));
    }

    [Fact]
    public void Finishing_a_build_while_connecting_to_space_does_nothing()
    {
        using var host = EarthHost.Open();
        EarthHost.Build(host, "Small/Engine1", "Small/Fuel2", "Small/Nose1");
        Toolbar_UI.connectingProcess = true;
        try
        {
            EarthHost.Builder.finishBuild();
            // Two seconds of frames, so that a finish that starts late would be caught as well.
            host.Step(120);
            Assert.False(BuildRocket.finishProcess);
            Assert.False(EarthHost.Rocket.buildStatus);
            Assert.True(EarthHost.Rocket.inBuldingArea);
        }
        finally
        {
            // The flag is static: left set after a failed assertion, it would stop finishBuild in
            // tests that run later.
            Toolbar_UI.connectingProcess = false;
        }
    }

    /// <summary>
    /// Halves round up, so 0.5 shows 00:01, where rounding to even would give 00:00. 59.6 becomes
    /// 60 and then 01:00; splitting off the minutes first would show 00:60.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(0.4f, "00:00")]
    [InlineData(0.5f, "00:01")]
    [InlineData(0.6f, "00:01")]
    [InlineData(59.4f, "00:59")]
    [InlineData(59.6f, "01:00")]
    [InlineData(119.99f, "02:00")]
    [InlineData(3599.4f, "59:59")]
    public void The_mission_clock_rounds_its_seconds_before_splitting_off_the_minutes(float seconds, string shown) =>
        Assert.Equal(shown, Timer_UI.format(seconds));

    /// <summary>
    /// The scheme is matched whatever its case, other schemes and relative paths are refused, and
    /// null gives false without throwing.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/promo", true)]
    [InlineData("http://example.org", true)]
    [InlineData("HTTPS://EXAMPLE.ORG/", true)]
    [InlineData("example.org", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_http_addresses_may_reach_the_browser(string? address, bool opens) =>
        Assert.Equal(opens, WebAddress.IsHttp(address, out _));

    [Fact]
    public void An_unreadable_or_future_time_of_the_last_advert_reads_as_zero()
    {
        using var host = EarthHost.Open();
        var ads = SceneObject.FindFirst<AdManager>()!;
        var prefs = host.Runtime.Preferences;
        long now = host.Runtime.WallClock.Now.Ticks;
        // The one valid case: an hour ago comes back unchanged, which shows that the zeros are not
        // the answer to everything.
        long earlier = now - TimeSpan.TicksPerHour;
        (string Saved, long Read)[] cases =
        [
            ("not a time", 0),
            ("", 0),
            ("-5", 0),
            ((now + TimeSpan.TicksPerDay).ToString(CultureInfo.InvariantCulture), 0),
            ("99999999999999999999999", 0),
            (earlier.ToString(CultureInfo.InvariantCulture), earlier),
        ];
        // The cases share one host, and each overwrites the saved value of the one before. The row
        // of nines is too large for a long and must read as zero without an overflow exception.
        foreach (var (saved, read) in cases)
        {
            prefs.SetString(PreferenceKeys.LastAdTicks, saved);
            Assert.Equal(read, ads.getTimeOfLastAd());
        }
    }

    [Fact]
    public void A_failed_advert_load_is_logged_as_an_error_and_leaves_no_advert_ready()
    {
        using var host = EarthHost.Open();
        var ads = SceneObject.FindFirst<AdManager>()!;
        var provider = (LocalAdService)host.Runtime.Ads;
        provider.FailLoads = true;
        // Clears any advert already held, so that isAdReady answers for the failed request alone.
        ads.rocketAd = null;
        host.ExpectErrors();
        ads.requestIntersitialAd();
        // The log is read only after two frames, so the failure need not arrive within the request
        // call.
        host.Step(2);
        var entry = Assert.Single(host.Log.Recent, e => e.Message.StartsWith("interstitial ad failed", StringComparison.Ordinal));
        Assert.Equal((LogLevel.Error, "interstitial ad failed to load an ad with error : " + provider.LoadError.Message), (entry.Level, entry.Message));
        Assert.False(ads.isAdReady());
    }

    /// <summary>
    /// Text counts as a tag only when a name or slash directly follows the bracket and a closing
    /// bracket ends it, so "3 &lt; 4", "&lt;3" and the unclosed "&lt;b" stay. Runs of white space
    /// become one space, the ends are trimmed, and null gives empty text.
    /// </summary>
    [Theory]
    [InlineData("New <b>parts</b> are here!", "New parts are here!")]
    [InlineData("Visit https://example.org or www.example.org today", "Visit https://example.org or www.example.org today")]
    [InlineData("3 < 4, and <3 to all", "3 < 4, and <3 to all")]
    [InlineData("Parts <b>new</b> < cheap", "Parts new < cheap")]
    [InlineData("unclosed <b and the rest", "unclosed <b and the rest")]
    [InlineData("<a href=\"https://x.y\">Click</a> here for news", "Click here for news")]
    [InlineData("  line one\n\tline two  ", "line one line two")]
    [InlineData("<br/>", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void A_server_message_is_shown_as_plain_text(string? message, string shown) =>
        Assert.Equal(shown, ServerData.PlainText(message));

    [Fact]
    public void A_long_server_message_is_cut_to_500_characters_between_whole_characters()
    {
        // With no space in the text there is no word end to go back to, so the cut falls exactly
        // at the limit.
        Assert.Equal(new string('a', 500), ServerData.PlainText(new string('a', 700)));
        // 499 letters and then rockets, two UTF-16 units each: the first rocket would end at 501 and is left out.
        Assert.Equal(new string('a', 499), ServerData.PlainText(new string('a', 499) + string.Concat(Enumerable.Repeat("\U0001F680", 10))));
        // An accent stays with its letter.
        Assert.Equal(new string('a', 499), ServerData.PlainText(new string('a', 499) + "e\u0301e\u0301"));
    }

    [Fact]
    public void Resetting_twice_reports_success_both_times_and_leaves_no_saves()
    {
        using var host = EarthHost.Open();
        var saver = SceneObject.Find("StateSaver")!.GetComponent<StateSaver>()!;
        // Written straight to the save folder, so the first reset has something to delete; the
        // second finds the folder already gone and must still report success.
        host.Runtime.Files.WriteAllText(saver.FolderPath + "/4711.json", "{}");
        var settings = SceneObject.FindFirst<UISettings>()!;
        var notice = SceneObject.Find("Connecting Message")!.GetComponentInChildren<Text>(true)!;
        for (int i = 0; i < 2; i++)
        {
            settings.resetGame();
            Assert.False(host.Runtime.Files.DirectoryExists(saver.FolderPath));
            Assert.Equal("Game Data are deleted!", notice.Content);
            host.StepSeconds(2.1);
        }
    }
}
