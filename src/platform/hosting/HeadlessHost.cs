namespace Platform;

/// <summary>
/// A host without window, GPU or sound card, for tests: the test gives the clock (every frame lasts
/// <see cref="FrameSeconds"/> unless told otherwise), the random seed and the data folder, steps frames on
/// demand and injects input through the same hit tests a player's click takes. Disposing it fails the
/// test (throws) when an error was logged that the test did not declare with <see cref="ExpectErrors"/>.
/// </summary>
public sealed partial class HeadlessHost : IHost
{
    private readonly string? ownedFolder;
    private int expectedErrors;
    private bool disposed;

    public HeadlessHost(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        if (options.DataFolder is null)
        {
            ownedFolder = Path.Combine(Path.GetTempPath(), "orbivant-test-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(ownedFolder);
            options.DataFolder = ownedFolder;
        }
        Runtime = new Runtime(options);
        Runtime.Current = Runtime;
    }

    /// <summary>Creates a host whose content is filled by <paramref name="content"/> before the runtime starts.</summary>
    public static HeadlessHost With(Action<ContentCatalog> content, int seed = 1, string? dataFolder = null)
    {
        var options = new RuntimeOptions { Seed = seed, DataFolder = dataFolder };
        content(options.Content);
        return new HeadlessHost(options);
    }

    public Runtime Runtime { get; }

    /// <summary>Real duration of a frame stepped without one given; 1/60 s.</summary>
    public double FrameSeconds { get; set; } = 1.0 / 60.0;

    public Log Log => Runtime.Log;

    /// <summary>Declares that the test expects <paramref name="count"/> more logged errors.</summary>
    public void ExpectErrors(int count = 1) => expectedErrors += count;

    public void Step(double realSeconds)
    {
        Runtime.Current = Runtime;
        Runtime.Step(realSeconds);
    }

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameSeconds"/>.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Step(FrameSeconds);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step(FrameSeconds);
        }
        return condition();
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of real time.</summary>
    public void StepSeconds(double seconds)
    {
        int n = (int)Math.Ceiling(seconds / FrameSeconds - 1e-9);
        Step(n);
    }

    /// <summary>Loads a scene by name and runs the frame in which it becomes active.</summary>
    public Scene LoadScene(string name)
    {
        Runtime.SceneManager.Load(name);
        Step(FrameSeconds);
        return Runtime.SceneManager.ActiveScene!;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        int errors = Runtime.Log.ErrorCount;
        var recent = Runtime.Log.Recent;
        Runtime.Dispose();
        if (ownedFolder is not null)
        {
            try
            {
                Directory.Delete(ownedFolder, true);
            }
            catch (IOException)
            {
            }
        }
        if (errors > expectedErrors)
        {
            var lines = string.Join("\n", recent.Where(e => e.Level == LogLevel.Error).Select(e => e.ToString()));
            throw new InvalidOperationException($"{errors} error(s) logged, {expectedErrors} expected:\n{lines}");
        }
    }
}
