namespace Mechanics;

public partial class Orbivant
{
    /// <summary>Most world-state evolve calls one loop's share of a <see cref="FastForward"/> makes.</summary>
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
        ContinueFastForward();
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
                DropBacklogIfBehind();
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
    /// The world's steps end at this frame's deadline (<see cref="LoopDeadline"/>).
    /// </summary>
    private bool EvolveByTimestep(double timestep) => EvolveByTimestep(timestep, LoopDeadline());

    /// <summary>
    /// <see cref="EvolveByTimestep(double)"/> whose steps end at <paramref name="deadline"/> (0: only the world
    /// state's step budget), see <see cref="GravityState.FellShort"/>.
    /// </summary>
    private bool EvolveByTimestep(double timestep, long deadline)
    {
        // A zoom near the single-precision limit can overflow the request: ask for as much as there is.
        if (double.IsPositiveInfinity(timestep)) timestep = double.MaxValue;
        bool result = worldState!.Evolve(this, timestep, deadline);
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
