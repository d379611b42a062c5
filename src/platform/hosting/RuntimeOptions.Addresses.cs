namespace Platform;

public sealed partial class RuntimeOptions
{
    /// <summary>Address of the server notice that the game's scenes fetch; null: nothing is fetched.</summary>
    public string? NoticeUrl { get; set; }

    /// <summary>Address of the in-game promotion that the game's scenes open; null for none.</summary>
    public string? PromoUrl { get; set; }
}
