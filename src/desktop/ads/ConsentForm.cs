/*
 * Asks the player one yes-or-no question and hands the answer to the consent service. Show builds
 * the canvas, keeps it in root and takes the service's Showing slot; a click on either button runs
 * Answer, which stores the choice, tears the form down and frees the slot. The caller's callback
 * waits in a field between the two and is posted to the main thread's queue, so it never runs
 * inside Show or the click.
 */
using System.Numerics;
using Platform;

namespace Desktop;

/// <summary>
/// The consent form: over a dark shade that blocks the game, a panel saying what is asked, with two
/// buttons. Either answer is stored, removes the form at once, and reports the form dismissed at the next
/// frame's start. Main thread only.
/// </summary>
internal sealed class ConsentForm : IConsentForm
{
    public const string Title = "Your privacy";

    public const string Question = "Orbivant shows an advert for itself now and then. May it choose which of its adverts you see " +
        "from how you play? Your answer stays on this computer; nothing is sent anywhere, and the adverts come either way.";

    public const string AgreeLabel = "Agree", RefuseLabel = "Do not agree";

    private readonly LocalConsent service;
    private SceneObject? root;
    private Action<ConsentError?>? dismissed;

    internal ConsentForm(LocalConsent service) => this.service = service;

    /// <summary>The two buttons while the form is on screen.</summary>
    public Button? AgreeButton { get; private set; }

    public Button? RefuseButton { get; private set; }

    public void Show(Action<ConsentError?> dismissed)
    {
        ArgumentNullException.ThrowIfNull(dismissed);
        // The slot refuses a form while another holds it, root a second Show of this one. The
        // refusal goes to the callback just passed in; the field keeps the one already waiting.
        if (service.Showing is not null || root is not null)
        {
            service.Runtime.MainThread.Post(() => dismissed(new ConsentError(2, "A consent form is on screen already")));
            return;
        }
        this.dismissed = dismissed;
        root = Build();
        service.Showing = this;
    }

    private SceneObject Build()
    {
        var canvas = Overlay.Open("Consent Form", new Color(0.01f, 0.015f, 0.035f, 0.9f), out var shade);
        var panel = Widgets.Panel(shade, "Consent Panel", new Color(0.07f, 0.09f, 0.13f, 0.97f), 24f).Place(new Vector2(0.5f, 0.5f), new Vector2(1080f, 620f));
        Overlay.Line(panel, Title, 52f, Color.White, new Vector2(0f, 220f), 960f, bold: true);
        Overlay.Shape(panel, "Accent Rule", Widgets.Accent, new Vector2(0f, 170f), new Vector2(360f, 5f), 2.5f);
        var question = Widgets.Label(panel, Question, 32f, TextAnchor.UpperLeft, "Question").Place(new Vector2(0.5f, 0.5f), new Vector2(960f, 220f), new Vector2(0f, 40f));
        question.LineSpacing = 1.15f;

        // Button centres lie 460 apart (-230 and 230) and each is 420 wide, which leaves a gap of
        // 40.
        AgreeButton = Widgets.Button(panel, "Agree Button", AgreeLabel, 34f).Place(new Vector2(0.5f, 0.5f), new Vector2(420f, 100f), new Vector2(-230f, -210f));
        AgreeButton.GetComponent<Image>()!.Color = Widgets.Accent;
        AgreeButton.GetComponentInChildren<Text>()!.Color = new Color(0.02f, 0.05f, 0.08f);
        AgreeButton.OnClick.AddListener(() => Answer(true));
        RefuseButton = Widgets.Button(panel, "Refuse Button", RefuseLabel, 34f).Place(new Vector2(0.5f, 0.5f), new Vector2(420f, 100f), new Vector2(230f, -210f));
        RefuseButton.OnClick.AddListener(() => Answer(false));
        return canvas.SceneObject;
    }

    private void Answer(bool agreed)
    {
        // A further click after the first answer finds root null and stores nothing.
        if (root is null) return;
        service.Answer(agreed);
        root.SetActive(false);
        SceneObject.Destroy(root);
        root = null;
        AgreeButton = RefuseButton = null;
        if (service.Showing == this) service.Showing = null;
        // Copied to a local because the posted lambda runs later, when the field is already null
        // or holds the callback of a new Show.
        var callback = dismissed;
        dismissed = null;
        if (callback is not null) service.Runtime.MainThread.Post(() => callback(null));
    }
}
