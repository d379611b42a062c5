namespace Platform;

/// <summary>
/// The runtime's clocks. Game time restarts with each scene and advances by each frame's real duration,
/// capped at <see cref="MaxDelta"/>, times <see cref="Scale"/>. Fixed steps are always
/// <see cref="FixedDelta"/> long; the scale changes how many a frame has, not their length. Inside a
/// fixed step, <see cref="Time"/> reads the fixed clock, which is exactly a whole number of steps.
/// </summary>
public sealed class GameClock
{
    private float scale = 1f;
    private long fixedSteps;
    private long totalFixedSteps;
    private float fixedDelta = 0.02f;
    private double fixedStepSeconds = 0.02;
    private double sceneStart;

    /// <summary>Length of a fixed step in game seconds (default 0.02: 50 a second). The fixed clock counts in
    /// the decimal value given (0.02, not the nearest float), so that step n reads n × 0.02 as closely as a
    /// double can.</summary>
    public float FixedDelta
    {
        get => fixedDelta;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), "A fixed step must be a positive number of seconds");
            fixedDelta = value;
            fixedStepSeconds = (double)(decimal)value;
        }
    }

    /// <summary>Cap on a frame's real duration before scaling, so that a stall does not cause a flood of fixed steps.</summary>
    public float MaxDelta { get; set; } = 1f / 3f;

    /// <summary>Rate of game time against real time; 0 pauses game time (frames go on).</summary>
    public float Scale
    {
        get => scale;
        set => scale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Game seconds since the scene started; inside a fixed step, the fixed clock.</summary>
    public double TimeDouble => InFixedStep ? FixedTimeDouble : FrameTimeDouble;

    public float Time => (float)TimeDouble;

    /// <summary>Game time at the current frame.</summary>
    public double FrameTimeDouble { get; private set; }

    /// <summary>Game time at the latest fixed step: fixed steps since the scene started times <see cref="FixedDelta"/>.</summary>
    public double FixedTimeDouble => fixedSteps * fixedStepSeconds;

    /// <summary>Scaled game seconds since the runtime started, across scene changes (the fixed clock inside a
    /// fixed step). Timed tasks and delayed destruction wait on it, so that a kept-alive object's waits
    /// survive the restart of scene time.</summary>
    public double TotalTimeDouble => sceneStart + TimeDouble;

    /// <summary>Fixed steps since the runtime started, across scene changes.</summary>
    public long TotalFixedSteps => totalFixedSteps;

    /// <summary>True from the start of <see cref="Runtime.Step"/> to its end.</summary>
    public bool InFrame { get; internal set; }

    /// <summary>The number of the frame running now, or of the last one between frames.</summary>
    internal long CurrentFrame => InFrame ? FrameCount : FrameCount - 1;

    /// <summary>Scaled game seconds of this frame; inside a fixed step, <see cref="FixedDelta"/>.</summary>
    public float Delta => InFixedStep ? FixedDelta : FrameDelta;

    public float FrameDelta { get; private set; }

    /// <summary>This frame's real duration after the cap, unscaled.</summary>
    public float UnscaledDelta { get; private set; }

    /// <summary>Real seconds since the runtime started (the host's clock).</summary>
    public double RealTime { get; private set; }

    /// <summary>Frames since the runtime started.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Fixed steps since the scene started.</summary>
    public long FixedStepCount => fixedSteps;

    public bool InFixedStep { get; internal set; }

    internal void RestartScene()
    {
        sceneStart += FrameTimeDouble;
        FrameTimeDouble = 0;
        fixedSteps = 0;
    }

    /// <summary>Advances the frame clock; returns how many fixed steps are due.</summary>
    internal int BeginFrame(double realSeconds)
    {
        if (realSeconds < 0 || double.IsNaN(realSeconds)) realSeconds = 0;
        RealTime += realSeconds;
        double unscaled = Math.Min(realSeconds, MaxDelta);
        double delta = unscaled * scale;
        UnscaledDelta = (float)unscaled;
        FrameDelta = (float)delta;
        FrameTimeDouble += delta;
        long due = (long)Math.Floor((FrameTimeDouble + 1e-9) / fixedStepSeconds) - fixedSteps;
        return due < 0 ? 0 : (int)Math.Min(due, int.MaxValue);
    }

    internal void AdvanceFixed()
    {
        fixedSteps++;
        totalFixedSteps++;
    }

    internal void EndFrame() => FrameCount++;
}

/// <summary>The current runtime's clock, for components.</summary>
public static class Time
{
    private static GameClock Clock => Runtime.Require().Clock;

    /// <summary>Game seconds since the scene started (the fixed clock inside a fixed step).</summary>
    public static float Now => Clock.Time;

    public static double NowDouble => Clock.TimeDouble;

    /// <summary>Scaled seconds of this frame, or the fixed step's length inside a fixed step.</summary>
    public static float Delta => Clock.Delta;

    public static float UnscaledDelta => Clock.UnscaledDelta;

    public static float FixedDelta
    {
        get => Clock.FixedDelta;
        set => Clock.FixedDelta = value;
    }

    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }

    public static double RealTime => Clock.RealTime;

    public static long FrameCount => Clock.FrameCount;

    public static bool InFixedStep => Clock.InFixedStep;
}
