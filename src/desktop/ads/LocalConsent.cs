using Platform;

namespace Desktop;

/// <summary>
/// The desktop's consent service. Consent is asked on this computer and the answer stays in the
/// preferences (<see cref="AnsweredKey"/>, <see cref="AgreedKey"/>); nothing is sent anywhere. Until the
/// form has been answered consent is required and a form is available; a player under the age of consent
/// is never asked (the status is not-required, with no form) and sees no personalised adverts. Callbacks
/// are posted to the runtime's <see cref="MainThreadQueue"/>, so they run at the start of a later frame.
/// Main thread only.
/// </summary>
internal sealed class LocalConsent : IConsentService
{
    /// <summary>Preference (int, 1) set once the form has been answered.</summary>
    public const string AnsweredKey = "consent.answered";

    /// <summary>Preference (int): 1 when the player agreed to adverts chosen by how they play, 0 when not.</summary>
    public const string AgreedKey = "consent.agreed";

    private readonly Runtime runtime;
    private bool underAge;

    public LocalConsent(Runtime runtime) => this.runtime = runtime;

    public ConsentStatus Status { get; private set; } = ConsentStatus.Unknown;

    public bool IsConsentFormAvailable { get; private set; }

    /// <summary>Whether adverts may be chosen by how the player plays: agreed on the form, and not under age.</summary>
    public bool PersonalisedAdsAllowed => !underAge && Answered && runtime.Preferences.GetInt(AgreedKey) == 1;

    /// <summary>The form on screen, if any.</summary>
    public ConsentForm? Showing { get; internal set; }

    internal Runtime Runtime => runtime;

    private bool Answered => runtime.Preferences.GetInt(AnsweredKey) == 1;

    public void RequestInfoUpdate(ConsentRequestParameters parameters, Action<ConsentError?> completed)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        ArgumentNullException.ThrowIfNull(completed);
        runtime.MainThread.Post(() =>
        {
            underAge = parameters.TagForUnderAgeOfConsent;
            Status = underAge ? ConsentStatus.NotRequired : Answered ? ConsentStatus.Obtained : ConsentStatus.Required;
            IsConsentFormAvailable = !underAge;
            completed(null);
        });
    }

    public void LoadForm(Action<IConsentForm?, ConsentError?> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        var error = IsConsentFormAvailable ? null : new ConsentError(1, "No consent form is available");
        runtime.MainThread.Post(() => completed(error is null ? new ConsentForm(this) : null, error));
    }

    public void Reset()
    {
        runtime.Preferences.DeleteKey(AnsweredKey);
        runtime.Preferences.DeleteKey(AgreedKey);
        runtime.Preferences.Save();
        Status = ConsentStatus.Unknown;
        IsConsentFormAvailable = false;
    }

    /// <summary>Stores the player's answer; from now on consent counts as obtained.</summary>
    internal void Answer(bool agreed)
    {
        runtime.Preferences.SetInt(AnsweredKey, 1);
        runtime.Preferences.SetInt(AgreedKey, agreed ? 1 : 0);
        runtime.Preferences.Save();
        Status = ConsentStatus.Obtained;
        runtime.Log.Info(agreed ? "Consent given" : "Consent refused");
    }
}
