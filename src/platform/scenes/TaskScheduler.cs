/*
 * Drives iterator-based tasks: starting one runs it at once to its first yield, and each later
 * resume runs it to the next. What the iterator yields is stored on the task with the current
 * frame and fixed-step numbers, and the due check compares these with the clock. Stopping only
 * clears the running flag and the owner's entry, so a stopped task stays in the running list until
 * a resume pass sweeps it out.
 */
using System.Collections;

namespace Platform;

/// <summary>Resumes timed tasks at their wait points. Tasks run on the main thread, on the scaled clock.</summary>
internal sealed class TaskScheduler
{
    private readonly Runtime runtime;
    private readonly List<TimedTask> running = new();
    private readonly List<TimedTask> walk = new();

    public TaskScheduler(Runtime runtime) => this.runtime = runtime;

    public int Count => running.Count;

    public TimedTask Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var task = new TimedTask(owner, routine);
        if (owner.IsDestroyed || owner.SceneObject is null || !owner.SceneObject.ActiveInHierarchy)
        {
            runtime.Log.Warning($"Timed task not started: {owner} is inactive or destroyed", owner.SceneObject?.Name);
            task.IsRunning = false;
            return task;
        }
        (owner.tasks ??= new List<TimedTask>()).Add(task);
        running.Add(task);
        Advance(task);
        return task;
    }

    /// <summary>Runs the task up to its next wait, or to its end.</summary>
    private void Advance(TimedTask task)
    {
        try
        {
            if (!task.IsRunning) return;
            if (!task.Routine.MoveNext())
            {
                task.Stop();
                return;
            }
            var w = task.Routine.Current;
            task.Waiting = w;
            task.YieldFrame = runtime.Clock.CurrentFrame;
            task.YieldFixedStep = runtime.Clock.TotalFixedSteps;
            if (w is WaitInstruction wi) wi.Begin(runtime.Clock);
        }
        catch (Exception ex)
        {
            runtime.Log.Exception(ex, task.Owner.SceneObject?.Name);
            task.Stop();
        }
    }

    /// <summary>Resumes the tasks whose wait ends at <paramref name="point"/>.</summary>
    public void Resume(WaitPoint point)
    {
        if (running.Count == 0) return;
        // Iterates over a copy because a resumed routine may start tasks, which adds to the
        // running list; those wait for a later pass.
        walk.Clear();
        walk.AddRange(running);
        foreach (var t in walk)
        {
            if (!t.IsRunning) continue;
            if (IsDue(t, point)) Advance(t);
        }
        running.RemoveAll(static t => !t.IsRunning);
    }

    /// <summary>
    /// A task that yielded null in frame 10 is due in frame 11 at the earliest. End-of-frame waits
    /// have no such check, so they can end in the frame that began them. A wait on another task
    /// ends however that task stopped, even by an exception.
    /// </summary>
    private bool IsDue(TimedTask task, WaitPoint point)
    {
        var clock = runtime.Clock;
        switch (task.Waiting)
        {
            case WaitInstruction { Point: WaitPoint.FixedStep } wi:
                return point == WaitPoint.FixedStep && clock.TotalFixedSteps > task.YieldFixedStep && wi.IsOver(clock);
            case WaitInstruction { Point: WaitPoint.EndOfFrame } wi:
                return point == WaitPoint.EndOfFrame && wi.IsOver(clock);
            case WaitInstruction wi:
                return point == WaitPoint.Frame && clock.CurrentFrame > task.YieldFrame && wi.IsOver(clock);
            case TimedTask inner:
                return point == WaitPoint.Frame && clock.CurrentFrame > task.YieldFrame && !inner.IsRunning;
            default:
                // null or any other value: the next frame
                return point == WaitPoint.Frame && clock.CurrentFrame > task.YieldFrame;
        }
    }

    public void StopAllOf(SceneObject o)
    {
        foreach (var c in o.ComponentList) StopAllOf(c);
    }

    public void StopAllOf(Component c)
    {
        if (c.tasks is null || c.tasks.Count == 0) return;
        // Copied because each stop removes the task from this same list.
        foreach (var t in c.tasks.ToArray()) t.Stop();
    }

    public void Clear()
    {
        foreach (var t in running.ToArray()) t.Stop();
        running.Clear();
    }
}
