/*
 * Walks the consent service through its sequence: update the information, read the status, load
 * the form, show it and answer. The helpers `Update` and `LoadForm` each step the host once,
 * because answers come back on a later frame. Runs are simulated by opening a second host on the
 * same data folder, so what the second one knows must have been stored by the first.
 */
using Platform;

namespace Desktop.Tests;

/// <summary>The desktop's consent form in a headless runtime: what it asks, that either answer is kept across runs, and who is never asked.</summary>
public class LocalConsentTests
{
    private static HeadlessHost Host(string data) => new(new RuntimeOptions { DataFolder = data, ConsentService = r => new LocalConsent(r) });

    /// <summary>
    /// Returns the update's error, or null on success. The starting value with code -1 stands for
    /// "not called back yet", so the check before the step fails if the callback runs inside the
    /// request, even with a null error.
    /// </summary>
    private static ConsentError? Update(HeadlessHost host, bool underAge = false)
    {
        ConsentError? result = new(-1, "no answer");
        host.Runtime.Consent.RequestInfoUpdate(new ConsentRequestParameters { TagForUnderAgeOfConsent = underAge }, e => result = e);
        Assert.Equal(-1, result?.Code);
        host.Step();
        return result;
    }

    private static ConsentForm LoadForm(HeadlessHost host)
    {
        IConsentForm? form = null;
        host.Runtime.Consent.LoadForm((f, _) => form = f);
        host.Step();
        return Assert.IsType<ConsentForm>(form);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Either_answer_is_stored_dismisses_the_form_and_holds_on_the_next_run(bool agree, int stored)
    {
        string data = Temp.Folder();
        using (var host = Host(data))
        {
            Assert.Null(Update(host));
            Assert.Equal(ConsentStatus.Required, host.Runtime.Consent.Status);
            Assert.True(host.Runtime.Consent.IsConsentFormAvailable);
            var form = LoadForm(host);
            int dismissals = 0;
            // The callback counts calls as well as checking for no error, so a repeated dismissal
            // would show.
            form.Show(e =>
            {
                Assert.Null(e);
                dismissals++;
            });
            host.Step();
            var canvas = SceneObject.Find("Consent Form")!.GetComponent<Canvas>()!;
            Assert.Contains(canvas.DrawItems, d => d.Text == ConsentForm.AgreeLabel);
            Assert.Contains(canvas.DrawItems, d => d.Text == ConsentForm.RefuseLabel);
            // The click hides the form within its own frame, while the dismissal callback waits
            // for the next step.
            host.Click(agree ? form.AgreeButton! : form.RefuseButton!);
            Assert.Equal(0, dismissals);
            Assert.False(canvas.IsActiveAndEnabled);
            host.Step();
            Assert.Equal(1, dismissals);
            Assert.Equal(ConsentStatus.Obtained, host.Runtime.Consent.Status);
            Assert.Equal(agree, ((LocalConsent)host.Runtime.Consent).PersonalisedAdsAllowed);
        }
        using (var again = Host(data))
        {
            // The default of -1 tells a missing answer apart from a stored refusal, which is 0.
            Assert.Equal(stored, again.Runtime.Preferences.GetInt(LocalConsent.AgreedKey, -1));
            Update(again);
            // A refusal counts as obtained too: the status says that the question was answered,
            // not how.
            Assert.Equal(ConsentStatus.Obtained, again.Runtime.Consent.Status);
            // Reset forgets the answer, and the update that follows makes the form required again.
            again.Runtime.Consent.Reset();
            Update(again);
            Assert.Equal(ConsentStatus.Required, again.Runtime.Consent.Status);
        }
    }

    [Fact]
    public void A_player_under_the_age_of_consent_is_not_asked()
    {
        using var host = Host(Temp.Folder());
        Assert.Null(Update(host, underAge: true));
        Assert.Equal(ConsentStatus.NotRequired, host.Runtime.Consent.Status);
        Assert.False(host.Runtime.Consent.IsConsentFormAvailable);
        // With no form required, loading one must give an error through the callback, and
        // personalised adverts stay off without an answer.
        ConsentError? error = null;
        host.Runtime.Consent.LoadForm((_, e) => error = e);
        host.Step();
        Assert.NotNull(error);
        Assert.False(((LocalConsent)host.Runtime.Consent).PersonalisedAdsAllowed);
    }
}
