/*
 * Follows the game from its loading scene through the year and consent questions to Earth. Start
 * builds a host on a given folder, sets whether consent is needed and loads the scene; the tests
 * then drag, click and step frames. The first test starts twice on the same folder, so the second
 * run depends on the preferences the first one stored. The other test checks that the arrow
 * buttons reach the same page as the swipe.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class StartJourneyTests
{
    /// <param name="consentRequired">Whether the provider still needs consent; the headless stand-in keeps no
    /// answer across runs, so a later start says it was given.</param>
    private static HeadlessHost Start(string folder, bool consentRequired)
    {
        var options = new RuntimeOptions { DataFolder = folder };
        GameScenes.Register(options.Content);
        var host = new HeadlessHost(options);
        // Set before the scene loads, so that the loading code finds the right answer when it
        // asks.
        host.LocalConsent!.ConsentRequired = consentRequired;
        host.LoadScene(LoadingScene.Name);
        host.Step(5);
        return host;
    }

    [Fact]
    public void First_start_asks_the_year_and_consent_then_earth_opens_with_the_promotion_and_a_second_start_asks_nothing()
    {
        var folder = Path.Combine(Path.GetTempPath(), "orbivant-start-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var host = Start(folder, consentRequired: true))
            {
                var gate = SceneObject.FindFirst<PrivacyPolicyApp>()!;
                Assert.True(gate.GetComponent<Canvas>()!.Enabled);
                // Gives the loading scene ample time to move on, to show that it waits for an
                // answer.
                host.Step(120);
                Assert.Equal(LoadingScene.Name, host.Runtime.SceneManager.ActiveScene!.Name);
                Assert.Equal(PrivacyPolicyApp.BlankPage, gate.scroller!.Container!.Transform.GetChild(gate.scroller.CurrentPage).SceneObject.Name);
                Assert.False(gate.button!.Interactable);
                var at = host.Aim(gate.scroller.SceneObject);
                // Dragging 300 pixels to the left brings the next page in from the right. The
                // frames stepped afterwards let the scroller come to rest before its page is read.
                host.Drag(at, at - new Vector2(300f, 0f), 10);
                host.Step(30);
                Assert.Equal(PrivacyPolicyApp.BlankPageIndex + 1, gate.scroller.CurrentPage);
                Assert.True(gate.button.Interactable);
                host.Click(gate.button);
                Assert.True(host.StepUntil(() => host.Runtime.SceneManager.ActiveScene!.Name == EarthScene.Name, 300));
                Assert.Equal(1, host.LocalConsent!.FormsShown);
                Assert.False(host.LocalConsent.LastRequest!.TagForUnderAgeOfConsent);
                // The page just after the blank one is stored as an age of 50, and the consent
                // request is therefore not tagged as under age.
                Assert.Equal(50, host.Runtime.Preferences.GetInt(PreferenceKeys.Age));
                host.Step(2);
                Assert.True(SceneObject.FindFirst<Promotion>()!.isShown);
                // Leaves by the close button, so the list of opened addresses must stay empty.
                host.Click(SceneObject.Find(PromotionButton.CloseName)!);
                Assert.False(SceneObject.FindFirst<Promotion>()!.isShown);
                Assert.Empty(host.OpenedUrls);
            }
            using (var host = Start(folder, consentRequired: false))
            {
                // The gate holds the loading scene until confirmed; reaching Earth untouched means none was shown.
                Assert.True(host.StepUntil(() => host.Runtime.SceneManager.ActiveScene!.Name == EarthScene.Name, 300));
                host.Step(2);
                Assert.Equal(0, host.LocalConsent!.FormsShown);
                // The second start still asks the provider for its consent state once, but no form
                // follows.
                Assert.Equal(1, host.LocalConsent.UpdateCount);
                Assert.False(SceneObject.FindFirst<Promotion>()!.isShown);
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_arrows_beside_the_year_turn_it_as_a_swipe_does()
    {
        var folder = Path.Combine(Path.GetTempPath(), "orbivant-start-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = Start(folder, consentRequired: true);
            var gate = SceneObject.FindFirst<PrivacyPolicyApp>()!;
            host.Step(120);
            // Two steps later and one earlier go from the blank page to +1, +2 and back to +1, so
            // both arrows are tried and the result equals one swipe.
            host.Click(SceneObject.Find("Later")!);
            host.Click(SceneObject.Find("Later")!);
            host.Click(SceneObject.Find("Earlier")!);
            host.Step(30);
            Assert.Equal(PrivacyPolicyApp.BlankPageIndex + 1, gate.scroller!.CurrentPage);
            Assert.True(gate.button!.Interactable);
        }
        finally
        {
            // Runs after the host is disposed, since the using declaration inside the try block
            // ends first.
            Directory.Delete(folder, true);
        }
    }
}
