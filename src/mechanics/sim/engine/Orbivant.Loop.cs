namespace Mechanics;

public partial class Orbivant
{
    /// <summary>Most world-state evolve calls one <see cref="FastForward"/> makes before it gives up.</summary>
    private const int MaxFastForwardCalls = 1000;

    /// <summary>
    /// One physics loop: deferred off-rails records leave, the physics time asked for since the last loop (game
    /// time × zoom, less the carried error) is evolved, and the scene objects are placed. The game time is
    /// recorded on every loop except one that single-step mode holds back, so that the next permitted step
    /// asks for all the game time since the last loop that ran.
    /// </summary>
    private void PhysicsLoop()
    {
        if (!HasWorld) return;
        FlushOffRails();
        float now = GameTime;
        double timestep = (double)((now - previousPhyLoopGameTime) * timeZoom) - physTimeError;
        if (evolve)
        {
            if (!isSetup) Setup();
            if (!(singleStep && stepHasRun))
            {
                stepHasRun = true;
                double before = worldState.time;
                if (trajectoryPrediction && trajectoryRestart) ResetTrajectoryPrediction();
                EvolveByTimestep(timestep);
                physTimeError = worldState.time - before - timestep;
                lastWorldDt = timestep;
                if (updateMode != UpdateMode.FIXED_INTERPOLATE) UpdateSceneObjects();
            }
            else
            {
                return;
            }
        }
        else if (isSetup)
        {
            if (trajectoryPrediction)
            {
                if (trajectoryRestart) ResetTrajectoryPrediction();
                AdvanceTrajectoryPrediction(timestep);
            }
            else
            {
                UpdateSceneObjects();
            }
        }
        previousPhyLoopGameTime = now;
    }

    /// <summary>Takes the on-rails records of bodies that left the rails out of the world state's list.</summary>
    private void FlushOffRails()
    {
        if (offRailsDefered.Count == 0) return;
        foreach (var nbody in offRailsDefered) worldState!.RemoveFixedBody(nbody);
        offRailsDefered.Clear();
        worldState!.UpdateOnRails();
    }

    /// <summary>
    /// Evolves the world by <paramref name="timestep"/> of physics time; an executed maneuver requests a prediction
    /// rebuild, and the prediction advances only when no rebuild is pending. A pending zoom takes effect after.
    /// </summary>
    private bool EvolveByTimestep(double timestep)
    {
        bool result = worldState!.Evolve(this, timestep);
        if (result) TrajectoryRestart();
        if (!result && trajectoryPrediction && !trajectoryRestart && trajectoryState is not null) AdvanceTrajectoryPrediction(timestep);
        if (timeZoomChangePending)
        {
            timeZoom = newTimeZoom;
            timeZoomChangePending = false;
        }
        return result;
    }

    /// <summary>Single-step mode: allows exactly one more evolving physics loop. Only the console's go ends the mode.</summary>
    public void EvolveOneFixedStep()
    {
        singleStep = true;
        stepHasRun = false;
    }

    /// <summary>Leaves single-step mode, so that evolving runs every loop again, from now: the game time the mode
    /// held back is not caught up.</summary>
    public void EndSingleStep()
    {
        singleStep = false;
        stepHasRun = false;
        previousPhyLoopGameTime = GameTime;
    }

    /// <summary>
    /// Advances the world at once by <paramref name="time"/> of physics time, executing the maneuvers in the span and
    /// evolving on after each until the span is used up. A non-finite time is refused with a warning.
    /// </summary>
    public void FastForward(float time)
    {
        if (!HasWorld) return;
        if (!float.IsFinite(time))
        {
            MechLog.Warning("FastForward: invalid time " + time);
            return;
        }
        double end = worldState.time + time;
        for (int calls = 0; ; calls++)
        {
            if (calls == MaxFastForwardCalls)
            {
                MechLog.Warning("FastForward stopped after " + MaxFastForwardCalls + " steps");
                return;
            }
            bool executed = EvolveByTimestep(end - worldState.time);
            // Without a maneuver the call used the whole span (or all it could: less than one step is left);
            // with one it stopped at the last maneuver executed, and the rest of the span is still to go.
            if (!executed || worldState.time >= end) return;
        }
    }

    /// <summary>Jumps the world clock; refused by the world state unless every body is on rails or <paramref name="force"/>.</summary>
    public void SetPhysicalTime(double newTime, bool force)
    {
        if (!HasWorld) return;
        if (!double.IsFinite(newTime))
        {
            MechLog.Warning("SetPhysicalTime: invalid time " + newTime);
            return;
        }
        worldState.SetTime(newTime, force);
        if (trajectoryState is not null) TrajectoryRestart();
        UpdateSceneObjects();
    }

    /// <summary>Evolves the world forward or backward to <paramref name="newTime"/>, without maneuvers; flags the prediction.</summary>
    public void EvolveToTime(double newTime)
    {
        if (!HasWorld || !double.IsFinite(newTime)) return;
        worldState.EvolveToTime(newTime);
        TrajectoryRestart();
    }

    /// <summary>Requests a new time zoom, adopted after the next evolve; non-finite values are refused with a warning.</summary>
    public void SetTimeZoom(float value)
    {
        if (!float.IsFinite(value))
        {
            MechLog.Warning("SetTimeZoom: invalid zoom " + value);
            return;
        }
        newTimeZoom = value;
        timeZoomChangePending = true;
    }

    /// <summary>The pending zoom while a change is pending, else the current one.</summary>
    public float GetTimeZoom() => timeZoomChangePending ? newTimeZoom : timeZoom;
}
