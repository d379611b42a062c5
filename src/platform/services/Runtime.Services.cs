namespace Platform;

public sealed partial class Runtime
{
    /// <summary>The seeded random source (<see cref="RuntimeOptions.Seed"/>); main thread.</summary>
    public RandomSource Random { get; private set; } = null!;

    /// <summary>The calendar clock; any thread.</summary>
    public WallClock WallClock { get; private set; } = null!;

    /// <summary>The persistent data folder (<see cref="RuntimeOptions.DataFolder"/>).</summary>
    public DataFolder Files { get; private set; } = null!;

    /// <summary>Saved key-value preferences; saved on the pause event when changed.</summary>
    public Preferences Preferences { get; private set; } = null!;

    /// <summary>GET requests with a time-out and a size cap.</summary>
    public HttpService Http { get; private set; } = null!;

    /// <summary>What opens web addresses; use <see cref="Browser.Open"/>, which checks them first.</summary>
    public IUrlOpener UrlOpener { get; private set; } = null!;

    public IAdService Ads { get; private set; } = null!;

    public IConsentService Consent { get; private set; } = null!;

    /// <summary>Actions posted from any thread, run at the start of the next frame.</summary>
    public MainThreadQueue MainThread { get; private set; } = null!;

    /// <summary>The version string of the application.</summary>
    public string Version { get; private set; } = string.Empty;

    partial void InitServices(RuntimeOptions options)
    {
        MainThread = new MainThreadQueue(Log);
        var module = new ServicesModule(this);
        string folder = options.DataFolder ?? Path.Combine(Path.GetTempPath(), "orbivant-" + Guid.NewGuid().ToString("N"));
        Files = new DataFolder(folder, options.FileOperations);
        if (options.LogFile is { } logFile) module.AddSink(new FileLogSink(Files.FullPath(logFile)));
        if (options.LogToConsole) Log.AddSink(new ConsoleLogSink());
        Random = new RandomSource(options.Seed);
        WallClock = options.WallClock ?? new SystemWallClock();
        Preferences = new Preferences(Files, options.PreferencesFile, Log);
        Http = new HttpService(TimeSpan.FromSeconds(options.HttpTimeoutSeconds), options.HttpMaxBytes);
        UrlOpener = options.UrlOpener ?? new RecordingUrlOpener();
        Ads = options.AdService?.Invoke(this) ?? new LocalAdService(MainThread);
        Consent = options.ConsentService?.Invoke(this) ?? new LocalConsentService(MainThread);
        Version = options.Version ?? ApplicationInfo.EntryVersion();
        ApplicationPaused += _ => Preferences.SaveIfChanged();
        AddModule(module);
    }
}
