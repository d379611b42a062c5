namespace Platform;

/// <summary>What a timed task waits for; yielded from the task's iterator.</summary>
public abstract class WaitInstruction
{
    internal abstract bool IsOver(GameClock clock);

    internal virtual WaitPoint Point => WaitPoint.Frame;

    internal virtual void Begin(GameClock clock) { }
}

internal enum WaitPoint
{
    Frame,
    FixedStep,
    EndOfFrame,
}

/// <summary>Wait instructions for timed tasks: <c>yield return Wait.Seconds(1)</c>.
/// <c>yield return null</c> waits for the next frame.</summary>
public static class Wait
{
    /// <summary>Waits until <paramref name="seconds"/> of scaled game time have passed.</summary>
    public static WaitInstruction Seconds(float seconds) => new WaitSeconds(seconds, false);

    /// <summary>Waits real seconds, whatever the time scale.</summary>
    public static WaitInstruction RealSeconds(float seconds) => new WaitSeconds(seconds, true);

    /// <summary>Waits until the end of the next fixed step (after its FixedStep callbacks), never the one running now.</summary>
    public static WaitInstruction FixedStep() => new WaitFixed();

    /// <summary>Waits until the end of the current frame (after late frame callbacks).</summary>
    public static WaitInstruction EndOfFrame() => new WaitEndOfFrame();

    /// <summary>Waits until <paramref name="condition"/> is true, checked once per frame from the next frame on.</summary>
    public static WaitInstruction Until(Func<bool> condition) => new WaitUntil(condition);

    private sealed class WaitSeconds(float seconds, bool real) : WaitInstruction
    {
        private double end;

        internal override void Begin(GameClock clock) => end = (real ? clock.RealTime : clock.TotalTimeDouble) + seconds;

        internal override bool IsOver(GameClock clock) => (real ? clock.RealTime : clock.TotalTimeDouble) >= end - 1e-9;
    }

    private sealed class WaitFixed : WaitInstruction
    {
        internal override WaitPoint Point => WaitPoint.FixedStep;

        internal override bool IsOver(GameClock clock) => true;
    }

    private sealed class WaitEndOfFrame : WaitInstruction
    {
        internal override WaitPoint Point => WaitPoint.EndOfFrame;

        internal override bool IsOver(GameClock clock) => true;
    }

    private sealed class WaitUntil(Func<bool> condition) : WaitInstruction
    {
        internal override bool IsOver(GameClock clock) => condition();
    }
}
