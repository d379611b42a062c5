namespace Platform;

/// <summary>
/// The consent service of the advertising provider. Calls on the main thread; callbacks may arrive later on
/// any thread, and should only store results and set flags.
/// </summary>
public interface IConsentService
{
    /// <summary>The status known after the last update or form.</summary>
    ConsentStatus Status { get; }

    /// <summary>True after an update found a form that can be loaded.</summary>
    bool IsConsentFormAvailable { get; }

    /// <summary>Asks the provider for the user's consent information; <paramref name="completed"/> receives
    /// null on success or the error.</summary>
    void RequestInfoUpdate(ConsentRequestParameters parameters, Action<ConsentError?> completed);

    /// <summary>Loads the consent form; <paramref name="completed"/> receives the form or the error.</summary>
    void LoadForm(Action<IConsentForm?, ConsentError?> completed);

    /// <summary>Forgets the stored consent, as if the program ran for the first time.</summary>
    void Reset();
}

/// <summary>A loaded consent form.</summary>
public interface IConsentForm
{
    /// <summary>Shows the form; <paramref name="dismissed"/> receives null when the user closed it or the
    /// error that kept it from showing.</summary>
    void Show(Action<ConsentError?> dismissed);
}
