using System.Collections;

namespace Platform;

/// <summary>A running timed task (an iterator resumed by the runtime); see <see cref="Component.StartTask"/>.</summary>
public sealed class TimedTask
{
    internal TimedTask(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    public Component Owner { get; }

    internal IEnumerator Routine { get; }

    internal object? Waiting { get; set; }

    // The frame and the fixed step in which the task last yielded: a wait for a frame or a fixed step
    // ends in a later one, never in the one that is running.
    internal long YieldFrame { get; set; }

    internal long YieldFixedStep { get; set; }

    public bool IsRunning { get; internal set; } = true;

    /// <summary>Stops the task; harmless when it has ended.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Owner.tasks?.Remove(this);
    }
}
