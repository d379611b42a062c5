using System.Diagnostics;
using Platform;

namespace Desktop;

/// <summary>
/// The desktop's host: one window, one runtime, the frame loop with its cap at the runtime's target frame
/// rate, input from the window's events, and the pause event on closing, minimising, SIGTERM and Ctrl-C.
/// Main thread only, except <see cref="RequestClose"/>.
/// </summary>
internal sealed partial class DesktopHost : IHost
{
    private readonly LaunchOptions launch;
    private readonly Window window;
    private readonly IFrameRenderer renderer;
    private readonly List<InputEvent> input = new();
    private readonly FrameStats stats = new();
    private volatile bool closeRequested;
    private bool paused;

    public DesktopHost(LaunchOptions launch, ContentCatalog content, string dataFolder)
    {
        this.launch = launch;
        var options = new RuntimeOptions
        {
            Content = content,
            Seed = launch.Seed,
            DataFolder = dataFolder,
            NoticeUrl = launch.NoticeUrl,
            PromoUrl = launch.PromoUrl,
            LogToConsole = true,
            UrlOpener = new SystemUrlOpener(),
            AdService = r => new HouseAdService(r),
            ConsentService = r => new LocalConsent(r),
            QualityLevel = StartingQuality(Environment.GetEnvironmentVariable("ORBIVANT_QUALITY")),
        };
        Runtime = new Runtime(options);
        Runtime.Current = Runtime;
        Runtime.Log.Info($"Data folder {dataFolder}");
        window = Window.Open("Orbivant", launch.Width, launch.Height);
        renderer = CreateRenderer();
        InitAudio();
    }

    public Runtime Runtime { get; }

    private static readonly DateTime ProcessStart = Process.GetCurrentProcess().StartTime;

    /// <summary>Asks the loop to close as the close button would; any thread (signal handlers).</summary>
    public void RequestClose() => closeRequested = true;

    /// <summary>Runs the first scene until the window closes; returns the process exit code.</summary>
    public int Run()
    {
        using var signals = CloseOnSignals();
        LogResourcesOnSceneChange();
        Runtime.SceneManager.Load(launch.Scene);
        var clock = Stopwatch.StartNew();
        try
        {
            Loop(clock);
        }
        catch (Exception ex)
        {
            Runtime.Log.Exception(ex, "Desktop");
            throw;
        }
        Pause(true);
        double seconds = clock.Elapsed.TotalSeconds;
        Runtime.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Shown {stats.Frames} frames in {seconds:0.00} s: {stats.Frames / Math.Max(seconds, 1e-9):0.0} a second"));
        return Finish();
    }

    private void Loop(Stopwatch clock)
    {
        double last = clock.Elapsed.TotalSeconds;
        while (true)
        {
            double frameStart = clock.Elapsed.TotalSeconds;
            var ws = default(WindowSignals);
            input.Clear();
            window.Poll(input, ref ws);
            if (ws.CloseRequested) closeRequested = true;
            if (closeRequested || Runtime.QuitRequested) break;
            if (ws.Minimised) Pause(true);
            else if (ws.Restored) Pause(false);
            if (paused && launch.Frames is null)
            {
                // Minimised: the game has saved and stands still until the window comes back.
                Thread.Sleep(50);
                last = clock.Elapsed.TotalSeconds;
                continue;
            }

            double real = launch.Frames is null ? frameStart - last : 1.0 / 60.0;
            last = frameStart;
            RunFrame(real);
            CycleScenes();
            if (launch.Frames is { } n && stats.Frames >= n) closeRequested = true;
            else if (launch.Frames is null) Cap(frameStart, clock);
        }
    }

    public void Step(double realSeconds) => RunFrame(realSeconds);

    private void RunFrame(double realSeconds)
    {
        long alloc0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        ForwardInput();
        UpdateScreen();
        Runtime.Step(realSeconds);
        long t1 = Stopwatch.GetTimestamp();
        var (w, h) = window.PixelSize;
        renderer.Draw(Runtime, w, h);
        // The screenshot is outside the figures: it reads the whole image back once, at the end, from
        // the back buffer, so before the swap.
        bool last = launch.Frames is { } n && stats.Frames + 1 >= n;
        long shot0 = Stopwatch.GetTimestamp();
        long shotAlloc0 = GC.GetAllocatedBytesForCurrentThread();
        if (launch.Screenshot is not null && (last || closeRequested)) Screenshot.Write(launch.Screenshot, renderer.ReadPixels(w, h), w, h);
        long shotTicks = Stopwatch.GetTimestamp() - shot0;
        long shotAlloc = GC.GetAllocatedBytesForCurrentThread() - shotAlloc0;
        window.Swap();
        if (renderer is GlRenderer { Timer: var timer }) timer.End(RenderStage.Swap);
        long t2 = Stopwatch.GetTimestamp() - shotTicks;
        long alloc = GC.GetAllocatedBytesForCurrentThread() - alloc0 - shotAlloc;
        stats.Add(
            Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds,
            Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds,
            alloc,
            stats.Frames == 0 ? (DateTime.Now - ProcessStart).TotalMilliseconds : 0);
    }

    /// <summary>Waits out the rest of the frame so that frames come at the runtime's target rate.</summary>
    private void Cap(double frameStart, Stopwatch clock)
    {
        int rate = Runtime.TargetFrameRate > 0 ? Runtime.TargetFrameRate : 60;
        double until = frameStart + 1.0 / rate;
        double left = until - clock.Elapsed.TotalSeconds;
        if (left > 0.002) Thread.Sleep(TimeSpan.FromSeconds(left - 0.0015));
        while (clock.Elapsed.TotalSeconds < until) Thread.SpinWait(64);
    }

    /// <summary>Delivers the pause (true) or resume (false) event once per change.</summary>
    private void Pause(bool value)
    {
        if (paused == value) return;
        paused = value;
        Runtime.Log.Info(value ? "Application paused" : "Application resumed");
        Runtime.SendApplicationPause(value);
    }

    private int Finish()
    {
        int errors = Runtime.Log.ErrorCount;
        if (launch.Frames is not null) Console.Out.WriteLine(stats.Line(errors));
        if (launch.Frames is not null && renderer is GlRenderer { Timer.On: true } r) Console.Out.WriteLine(r.Timer.Line());
        return launch.Frames is not null && errors > 0 ? 1 : 0;
    }

    public void Dispose()
    {
        DisposeAudio();
        renderer.Dispose();
        window.Dispose();
        Runtime.Dispose();
        SDL.SDL3.SDL_Quit();
    }
}
