namespace Platform;

public sealed partial class Runtime
{
    /// <summary>
    /// Runs one frame of <paramref name="realSeconds"/> real time: a pending scene change, input, the due
    /// fixed steps (each: starts, FixedStep callbacks, fixed-step tasks, physics), starts, widget events,
    /// Frame callbacks, frame tasks, LateFrame callbacks, rendering state, end-of-frame tasks and the
    /// destruction of what was destroyed during the frame.
    /// </summary>
    public void Step(double realSeconds)
    {
        if (IsDisposed) throw new ObjectDisposedException(nameof(Runtime));
        Current = this;
        Clock.InFrame = true;
        SceneManager.ApplyPending();
        foreach (var m in modules) m.FrameBegin();

        int due = Clock.BeginFrame(realSeconds);
        for (int i = 0; i < due; i++)
        {
            Clock.AdvanceFixed();
            Clock.InFixedStep = true;
            try
            {
                Objects.RunStarts();
                Objects.RunPhase(Phase.FixedStep);
                Tasks.Resume(WaitPoint.FixedStep);
                float dt = Clock.FixedDelta;
                foreach (var m in modules) m.FixedStepEnd(dt);
            }
            finally
            {
                Clock.InFixedStep = false;
            }
        }

        Objects.RunStarts();
        foreach (var m in modules) m.BeforeFrameCallbacks();
        Objects.RunPhase(Phase.Frame);
        Tasks.Resume(WaitPoint.Frame);
        RunDelayedDestroys();
        Objects.RunPhase(Phase.LateFrame);
        foreach (var m in modules) m.AfterLateFrame();
        Tasks.Resume(WaitPoint.EndOfFrame);
        Objects.FlushDestroyQueue();
        foreach (var m in modules) m.FrameEnd();
        Clock.EndFrame();
        Clock.InFrame = false;
    }

    private void RunDelayedDestroys()
    {
        if (delayedDestroys.Count == 0) return;
        double now = Clock.TotalTimeDouble;
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (o, at) = delayedDestroys[i];
            if (o.IsDestroyed)
            {
                delayedDestroys.RemoveAt(i);
            }
            else if (now >= at)
            {
                delayedDestroys.RemoveAt(i);
                Objects.QueueDestroy(o);
            }
        }
    }
}
