/*
 * Drives the headless host's scripted ad and consent services the way a game would, and checks
 * that a result comes in a later frame and not inside the call that asked for it. Each test builds
 * its own host, sets the script on the local service, makes the request, and then calls Step to
 * let the callbacks run. Assertions placed before a Step prove that nothing has arrived yet, so
 * moving a Step changes what a test proves.
 */
namespace Platform.Tests.Services;

public class LocalAdServiceTests
{
    [Fact]
    public void Adverts_load_show_and_close_in_later_frames_never_inside_the_call()
    {
        using var host = new HeadlessHost(new RuntimeOptions { LogFile = null });
        var ads = host.LocalAds!;
        // With automatic closing off, the ad stays open over the three frames stepped below until
        // CloseShown is called, so opening and closing can be checked apart.
        ads.AutoClose = false;
        ads.SetRequestConfiguration(new AdRequestConfiguration { MaxContentRating = MaxAdContentRating.G, TagForChildDirectedTreatment = true });
        IInterstitialAd? loaded = null;
        var events = new List<string>();
        ads.LoadInterstitial("unit-1", (ad, error) =>
        {
            Assert.Null(error);
            loaded = ad;
        });
        Assert.Null(loaded);
        host.Step();
        Assert.NotNull(loaded);
        Assert.True(loaded.CanShow);
        Assert.Contains("unit-1", loaded.ResponseInfo, StringComparison.Ordinal);
        loaded.FullScreenOpened += () => events.Add("opened");
        loaded.FullScreenClosed += () => events.Add("closed");
        loaded.Show();
        // CanShow drops inside the Show call itself, while the opened event still waits for a
        // frame.
        Assert.False(loaded.CanShow);
        Assert.Empty(events);
        host.Step(3);
        Assert.Equal(new[] { "opened" }, events);
        ads.CloseShown();
        host.Step();
        Assert.Equal(new[] { "opened", "closed" }, events);
        Assert.Equal(1, ads.ShowCount);
        Assert.Equal(new[] { "unit-1" }, ads.LoadRequests);
    }

    [Fact]
    public void Scripted_failures_arrive_as_errors()
    {
        using var host = new HeadlessHost(new RuntimeOptions { LogFile = null });
        var ads = host.LocalAds!;
        ads.FailLoads = true;
        AdError? loadError = null;
        ads.LoadInterstitial("unit-1", (ad, error) => loadError = error);
        host.Step();
        Assert.Equal(ads.LoadError, loadError);

        // Loads must work again here, because a show can fail only on an ad that was loaded.
        ads.FailLoads = false;
        ads.FailShows = true;
        IInterstitialAd? loaded = null;
        AdError? showError = null;
        ads.LoadInterstitial("unit-1", (ad, _) => loaded = ad);
        host.Step();
        loaded!.FullScreenFailed += e => showError = e;
        loaded.Show();
        host.Step();
        Assert.Equal(ads.ShowError, showError);
    }

    [Theory]
    [InlineData(true, true, 1, ConsentStatus.Obtained)]
    [InlineData(false, true, 0, ConsentStatus.NotRequired)]
    public void The_consent_sequence_runs_as_scripted(bool required, bool underAge, int formsShown, ConsentStatus final)
    {
        using var host = new HeadlessHost(new RuntimeOptions { LogFile = null });
        var consent = host.LocalConsent!;
        consent.ConsentRequired = required;
        var errors = new List<ConsentError?>();
        // The callbacks nest: update, then form load, then show, each started from the one before.
        // With consent required, the form is shown and the status ends as Obtained. Otherwise the
        // status is not Required, so Show is skipped and the form count stays 0.
        consent.RequestInfoUpdate(new ConsentRequestParameters { TagForUnderAgeOfConsent = underAge }, e =>
        {
            errors.Add(e);
            if (!consent.IsConsentFormAvailable) return;
            consent.LoadForm((form, error) =>
            {
                errors.Add(error);
                if (consent.Status == ConsentStatus.Required) form!.Show(errors.Add);
            });
        });
        Assert.Equal(ConsentStatus.Unknown, consent.Status);
        // Each nested request needs a later frame to answer, so one step would not finish the
        // chain; four cover it.
        host.Step(4);
        Assert.All(errors, Assert.Null);
        Assert.True(consent.LastRequest!.TagForUnderAgeOfConsent);
        Assert.Equal(formsShown, consent.FormsShown);
        Assert.Equal(final, consent.Status);
    }

    [Fact]
    public void A_failing_update_reports_its_error()
    {
        using var host = new HeadlessHost(new RuntimeOptions { LogFile = null });
        var consent = host.LocalConsent!;
        consent.UpdateError = new ConsentError(7, "offline");
        ConsentError? seen = null;
        consent.RequestInfoUpdate(new ConsentRequestParameters(), e => seen = e);
        host.Step();
        Assert.Equal("offline", seen?.Message);
        // A failed update leaves the status as it was before the request.
        Assert.Equal(ConsentStatus.Unknown, consent.Status);
    }
}
