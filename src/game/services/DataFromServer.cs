namespace Game;

/// <summary>The server notice as read from its JSON object; absent members keep their defaults.</summary>
public sealed class DataFromServer
{
    /// <summary>Notice version; one different from the saved "vdata" is a new notice.</summary>
    public int version;

    /// <summary>Stored under "adMinutes" when the notice is new.</summary>
    public int adMinutes;

    /// <summary>The notice carries <see cref="message"/> to show.</summary>
    public bool isMessage;

    /// <summary>Text for the player.</summary>
    public string? message;
}
