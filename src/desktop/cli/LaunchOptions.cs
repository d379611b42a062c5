namespace Desktop;

/// <summary>What the command line asked for; every value already checked.</summary>
internal sealed record LaunchOptions
{
    /// <summary>Name of the first scene.</summary>
    public string Scene { get; init; } = DefaultScene;

    /// <summary>Print the scenes and exit, without opening a window.</summary>
    public bool ListScenes { get; init; }

    /// <summary>Folder for saves, preferences and the log; null for the user's application-data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Window size in window units (not pixels).</summary>
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Seed of the runtime's random source.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Address of the server notice, handed to the game's scenes; null for none.</summary>
    public string? NoticeUrl { get; init; }

    /// <summary>Address of the in-game promotion, handed to the game's scenes; null for none.</summary>
    public string? PromoUrl { get; init; }

    /// <summary>When set, run this many frames of 1/60 s as fast as possible, then close.</summary>
    public int? Frames { get; init; }

    /// <summary>When set, write the last frame drawn to this PNG file.</summary>
    public string? Screenshot { get; init; }

    public const string DefaultScene = "loading";
}
