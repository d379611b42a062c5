namespace Game;

/// <summary>Every saved preference key of the game.</summary>
public static class PreferenceKeys
{
    /// <summary>int, 1 once the age gate was completed.</summary>
    public const string PlayerInformation = "PlayerInformation";

    /// <summary>int, the player's age in years.</summary>
    public const string Age = "age";

    /// <summary>int, 1 once the one-time promotion was shown.</summary>
    public const string InAppPromo = "inAppPromo";

    /// <summary>string, decimal local-time ticks of the last advert.</summary>
    public const string LastAdTicks = "rct";

    /// <summary>int, version of the last server notice handled.</summary>
    public const string NoticeVersion = "vdata";

    /// <summary>int, the last notice's advert interval; nothing reads it.</summary>
    public const string AdMinutes = "adMinutes";

    /// <summary>int, index of the next music track.</summary>
    public const string CurrentMusic = "currentMusic";
}
