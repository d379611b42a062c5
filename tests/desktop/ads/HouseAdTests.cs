/*
 * Exercises the house advert through the runtime's advert interface, with no window or network.
 * Requests and their callbacks are separated by a frame: a test calls a method, checks that
 * nothing has been reported yet, then steps the host and checks the result. `Host` installs the
 * service, `Load` obtains an advert through it, and `Card` looks the card up in the scene by name.
 */
using Platform;

namespace Desktop.Tests;

/// <summary>The desktop's house advert in a headless runtime: the contract's timing, the card over everything, one click to close.</summary>
public class HouseAdTests
{
    private static HeadlessHost Host() => new(new RuntimeOptions { AdService = r => new HouseAdService(r) });

    /// <summary>
    /// Loads an advert and steps one frame to receive it. The null check before the step proves
    /// that the callback does not run inside the call; an error leaves `loaded` null and fails the
    /// last assertion.
    /// </summary>
    private static IInterstitialAd Load(HeadlessHost host)
    {
        IInterstitialAd? loaded = null;
        host.Runtime.Ads.LoadInterstitial("test-unit", (ad, error) => loaded = error is null ? ad : null);
        Assert.Null(loaded);
        host.Step();
        return Assert.IsAssignableFrom<IInterstitialAd>(loaded);
    }

    /// <summary>
    /// Null once the card's object is gone; a card that is merely hidden may still be found, so
    /// callers check `IsActiveAndEnabled` too.
    /// </summary>
    private static Canvas? Card() => SceneObject.Find("House Advert")?.GetComponent<Canvas>();

    [Fact]
    public void The_card_covers_the_game_and_one_click_anywhere_closes_it()
    {
        using var host = Host();
        var game = Widgets.Canvas("Game", 10);
        int gameClicks = 0;
        Widgets.Button(game, "Play", "Play").OnClick.AddListener(() => gameClicks++);
        var ad = Load(host);
        int opened = 0, closed = 0;
        ad.FullScreenOpened += () => opened++;
        ad.FullScreenClosed += () => closed++;

        ad.Show();
        Assert.Equal(0, opened);
        host.Step();
        Assert.Equal(1, opened);
        var card = Assert.IsType<Canvas>(Card());
        Assert.True(card.IsActiveAndEnabled && card.SortOrder > game.SortOrder);
        Assert.Contains(card.DrawItems, d => d.Text == HouseCard.CloseHint);
        Assert.False(ad.CanShow);

        // The click lands on the card, not on the game's button under it, and takes the card away in its frame.
        host.Click(game.Transform.GetChild(0).SceneObject);
        Assert.Equal(0, gameClicks);
        // Accepts a card already removed or only disabled; its removal is asserted further down,
        // after more frames.
        Assert.False(Card()?.IsActiveAndEnabled ?? false);
        Assert.Equal(0, closed);
        host.Step();
        Assert.Equal(1, closed);
        // Extra frames show that the close event is not raised again.
        host.Step(3);
        Assert.Equal(1, closed);
        Assert.Null(Card());
        // The same click that the card swallowed now reaches the button, which proves the earlier
        // zero came from the card and not from a badly aimed click.
        host.Click(game.Transform.GetChild(0).SceneObject);
        Assert.Equal(1, gameClicks);
    }

    [Fact]
    public void Showing_twice_or_after_destroying_fails_and_destroying_an_open_advert_removes_it_silently()
    {
        using var host = Host();
        var first = Load(host);
        var failures = new List<AdError>();
        bool closed = false;
        first.FullScreenFailed += failures.Add;
        first.FullScreenClosed += () => closed = true;
        first.Show();
        // The second call is refused, but the failure is reported on the next step, like the other
        // events.
        first.Show();
        Assert.Empty(failures);
        host.Step();
        Assert.Single(failures);

        var second = Load(host);
        second.FullScreenFailed += failures.Add;
        // Fails because the first advert is still open, bringing the shared list to two.
        second.Show();
        host.Step();
        Assert.Equal(2, failures.Count);

        first.Destroy();
        host.Step(2);
        Assert.Null(Card());
        Assert.False(closed);
        Assert.True(first.IsDestroyed && !first.CanShow);
    }

    [Fact]
    public void The_card_stays_over_a_scene_change()
    {
        using var host = HeadlessHost.With(c =>
        {
            c.Scenes.Add("one", "", () => new SceneObject("in one"));
            c.Scenes.Add("two", "", () => new SceneObject("in two"));
        });
        host.LoadScene("one");
        // Built directly on this runtime, since `HeadlessHost.With` is used here to register
        // scenes and not to install the service.
        var ad = new HouseAdService(host.Runtime);
        IInterstitialAd? loaded = null;
        ad.LoadInterstitial("u", (a, _) => loaded = a);
        host.Step();
        loaded!.Show();
        host.LoadScene("two");
        host.Step();
        Assert.NotNull(SceneObject.Find("in two"));
        Assert.True(Card()?.IsActiveAndEnabled);
    }
}
