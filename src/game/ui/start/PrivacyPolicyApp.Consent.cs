using Platform;

namespace Game;

public sealed partial class PrivacyPolicyApp
{
    /// <summary>Age under which the player is tagged as under the age of consent.</summary>
    public const int AgeOfConsent = 13;

    /// <summary>The last consent form loaded.</summary>
    [NotCopied]
    public IConsentForm? _consentForm;

    private bool consentEnded;

    /// <summary>Updates the consent information with the under-age tag from <see cref="playerAge"/>.</summary>
    public void RequestConsent()
    {
        consentEnded = false;
        var parameters = new ConsentRequestParameters { TagForUnderAgeOfConsent = playerAge < AgeOfConsent };
        Runtime.Consent.RequestInfoUpdate(parameters, error => Runtime.MainThread.Post(() => OnConsentInfoUpdated(error)));
    }

    public void OnConsentInfoUpdated(ConsentError? error)
    {
        if (error is not null)
        {
            Fail(error);
            return;
        }
        if (Runtime.Consent.IsConsentFormAvailable) LoadConsentForm();
        else consentEnded = true;
    }

    public void LoadConsentForm() =>
        Runtime.Consent.LoadForm((form, error) => Runtime.MainThread.Post(() => OnLoadConsentForm(form, error)));

    public void OnLoadConsentForm(IConsentForm? consentForm, ConsentError? error)
    {
        if (error is not null || consentForm is null)
        {
            Fail(error ?? new ConsentError(0, "no form"));
            return;
        }
        _consentForm = consentForm;
        if (Runtime.Consent.Status == ConsentStatus.Required) consentForm.Show(e => Runtime.MainThread.Post(() => OnShowForm(e)));
        else consentEnded = true;
    }

    /// <summary>After the form closes it is loaded again, and shown again while consent stays required.</summary>
    public void OnShowForm(ConsentError? error)
    {
        if (error is not null)
        {
            Fail(error);
            return;
        }
        LoadConsentForm();
    }

    private void Fail(ConsentError error)
    {
        Runtime.Log.Error("Consent: " + error.Message);
        consentEnded = true;
    }
}
