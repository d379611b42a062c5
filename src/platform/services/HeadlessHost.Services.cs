namespace Platform;

public sealed partial class HeadlessHost
{
    /// <summary>The addresses the run asked to open (the headless host opens none), when the host keeps
    /// its default opener; empty otherwise.</summary>
    public IReadOnlyList<string> OpenedUrls => (Runtime.UrlOpener as RecordingUrlOpener)?.Opened ?? Array.Empty<string>();

    /// <summary>The scriptable advertising service, when the host keeps its default one.</summary>
    public LocalAdService? LocalAds => Runtime.Ads as LocalAdService;

    /// <summary>The scriptable consent service, when the host keeps its default one.</summary>
    public LocalConsentService? LocalConsent => Runtime.Consent as LocalConsentService;
}
