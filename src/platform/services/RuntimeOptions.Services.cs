namespace Platform;

public sealed partial class RuntimeOptions
{
    /// <summary>The calendar clock; the system's when null. Tests give a <see cref="ManualWallClock"/>.</summary>
    public WallClock? WallClock { get; set; }

    /// <summary>The steps by which the data folder writes files; the real file system when null.
    /// Tests give one that fails on purpose.</summary>
    public IFileOperations? FileOperations { get; set; }

    /// <summary>Path of the preferences file within the data folder.</summary>
    public string PreferencesFile { get; set; } = "preferences.json";

    /// <summary>Path of the log file within the data folder; null writes no log file.</summary>
    public string? LogFile { get; set; } = "orbivant.log";

    /// <summary>Whether warnings and errors are also written to standard error (the desktop sets it).</summary>
    public bool LogToConsole { get; set; }

    /// <summary>Longest time an HTTP request may take from start to its last byte, in seconds.</summary>
    public double HttpTimeoutSeconds { get; set; } = 10;

    /// <summary>Largest HTTP answer accepted, in bytes (1 MiB).</summary>
    public long HttpMaxBytes { get; set; } = 1 << 20;

    /// <summary>What opens web addresses; null records them without opening anything (the headless
    /// host's behaviour). The desktop gives a <see cref="SystemUrlOpener"/>.</summary>
    public IUrlOpener? UrlOpener { get; set; }

    /// <summary>Makes the advertising service; null gives a <see cref="LocalAdService"/>.</summary>
    public Func<Runtime, IAdService>? AdService { get; set; }

    /// <summary>Makes the consent service; null gives a <see cref="LocalConsentService"/>.</summary>
    public Func<Runtime, IConsentService>? ConsentService { get; set; }

    /// <summary>The version string the application reports; the entry assembly's when null.</summary>
    public string? Version { get; set; }
}
