namespace Platform;

/// <summary>The highest content rating of the adverts that may be served.</summary>
public enum MaxAdContentRating
{
    /// <summary>General audiences.</summary>
    G,

    /// <summary>Parental guidance.</summary>
    PG,

    /// <summary>Teens.</summary>
    T,

    /// <summary>Mature audiences.</summary>
    MA,
}

/// <summary>Settings that apply to every later advert request.</summary>
public sealed record AdRequestConfiguration
{
    /// <summary>Highest rating served; null leaves the provider's default.</summary>
    public MaxAdContentRating? MaxContentRating { get; init; }

    /// <summary>True asks for child-directed treatment; null leaves the tag unset.</summary>
    public bool? TagForChildDirectedTreatment { get; init; }
}

/// <summary>Why an advert could not be loaded or shown.</summary>
/// <param name="Code">The provider's error code.</param>
/// <param name="Message">Text for the log.</param>
public sealed record AdError(int Code, string Message)
{
    public override string ToString() => Message;
}

/// <summary>The parameters of a consent information update.</summary>
public sealed record ConsentRequestParameters
{
    /// <summary>The user is under the age of consent: the form and adverts treat them as a child.</summary>
    public bool TagForUnderAgeOfConsent { get; init; }
}

/// <summary>Where the user stands on consent.</summary>
public enum ConsentStatus
{
    /// <summary>Not known before the first update.</summary>
    Unknown,

    /// <summary>No consent is needed where the user is.</summary>
    NotRequired,

    /// <summary>Consent is needed and has not been given: show the form.</summary>
    Required,

    /// <summary>The user has answered the form.</summary>
    Obtained,
}

/// <summary>Why a consent step failed.</summary>
public sealed record ConsentError(int Code, string Message)
{
    public override string ToString() => Message;
}
