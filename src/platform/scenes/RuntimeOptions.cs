namespace Platform;

/// <summary>What a host gives a new <see cref="Runtime"/>. Each area of the platform adds its own settings
/// in a partial file of its own.</summary>
public sealed partial class RuntimeOptions
{
    /// <summary>Scenes, templates and text resources the program can load.</summary>
    public ContentCatalog Content { get; set; } = new();

    /// <summary>Seed of the runtime's random source; the same seed and input give the same run.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>Folder for saves, preferences and the log file; null for a fresh temporary folder.</summary>
    public string? DataFolder { get; set; }

    /// <summary>The application's target frame rate (frames a second); the desktop caps frames at it.</summary>
    public int TargetFrameRate { get; set; } = 60;
}
