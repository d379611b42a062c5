namespace Platform;

/// <summary>
/// A consent service whose answers a test scripts: whether consent is required, whether a form exists, and
/// which step fails. A shown form is answered at once (the status becomes <see cref="ConsentStatus.Obtained"/>)
/// unless <see cref="AnswerForm"/> is clear. Callbacks arrive through the runtime's
/// <see cref="MainThreadQueue"/> at the start of a later frame. Main thread only.
/// </summary>
public sealed class LocalConsentService : IConsentService
{
    private readonly MainThreadQueue queue;
    private bool obtained;

    public LocalConsentService(MainThreadQueue queue) => this.queue = queue;

    /// <summary>Consent is needed where the user is (until a form has been answered).</summary>
    public bool ConsentRequired { get; set; }

    /// <summary>An update finds a form to load.</summary>
    public bool FormAvailable { get; set; } = true;

    /// <summary>The user answers a shown form, giving consent; when clear, dismissing it leaves the status.</summary>
    public bool AnswerForm { get; set; } = true;

    /// <summary>Scripted failures of the three steps; null lets the step succeed.</summary>
    public ConsentError? UpdateError { get; set; }

    public ConsentError? FormLoadError { get; set; }

    public ConsentError? FormShowError { get; set; }

    public ConsentStatus Status { get; private set; } = ConsentStatus.Unknown;

    public bool IsConsentFormAvailable { get; private set; }

    /// <summary>The parameters of the last update asked for.</summary>
    public ConsentRequestParameters? LastRequest { get; private set; }

    public int UpdateCount { get; private set; }

    public int FormsShown { get; private set; }

    public void RequestInfoUpdate(ConsentRequestParameters parameters, Action<ConsentError?> completed)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        ArgumentNullException.ThrowIfNull(completed);
        LastRequest = parameters;
        UpdateCount++;
        var error = UpdateError;
        queue.Post(() =>
        {
            if (error is null)
            {
                Status = obtained ? ConsentStatus.Obtained : ConsentRequired ? ConsentStatus.Required : ConsentStatus.NotRequired;
                IsConsentFormAvailable = FormAvailable;
            }
            completed(error);
        });
    }

    public void LoadForm(Action<IConsentForm?, ConsentError?> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        var error = FormLoadError ?? (IsConsentFormAvailable ? null : new ConsentError(1, "No consent form is available"));
        queue.Post(() => completed(error is null ? new Form(this) : null, error));
    }

    public void Reset()
    {
        obtained = false;
        Status = ConsentStatus.Unknown;
        IsConsentFormAvailable = false;
    }

    private sealed class Form(LocalConsentService service) : IConsentForm
    {
        public void Show(Action<ConsentError?> dismissed)
        {
            ArgumentNullException.ThrowIfNull(dismissed);
            var error = service.FormShowError;
            service.queue.Post(() =>
            {
                if (error is null)
                {
                    service.FormsShown++;
                    if (service.AnswerForm && service.Status == ConsentStatus.Required)
                    {
                        service.obtained = true;
                        service.Status = ConsentStatus.Obtained;
                    }
                }
                dismissed(error);
            });
        }
    }
}
