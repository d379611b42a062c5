using System.Diagnostics;
using System.Globalization;

namespace Mechanics;

public partial class Orbivant
{
    /// <summary>How a <see cref="FastForward"/> request was taken.</summary>
    public enum FastForwardOutcome
    {
        /// <summary>The world has advanced by the whole span.</summary>
        Done,

        /// <summary>Begun; the physics loops of the next frames carry it on to its end.</summary>
        Continuing,

        /// <summary>Refused: more integrator steps than <see cref="MaxFastForwardSteps"/>.</summary>
        TooManySteps,

        /// <summary>Refused: at the end the clock could no longer take an integration step (or the time is not finite).</summary>
        BeyondClock,
    }

    /// <summary>
    /// Most integrator steps one fast forward may take in all: at a few thousand steps a frame, spread over a few
    /// minutes at most for small worlds.
    /// </summary>
    public const double MaxFastForwardSteps = 1e8;

    /// <summary>
    /// Wall-clock milliseconds a rendered frame's evolving calls of the engine may take, once each has taken its
    /// ordinary steps (<see cref="GravityState.StepsBeforeDeadline"/>).
    /// </summary>
    private const double LoopMilliseconds = 20;

    /// <summary>World time at which the fast forward under way ends.</summary>
    private double fastForwardEnd;

    /// <summary>A fast forward is under way: each physics loop carries it on.</summary>
    private bool fastForwardPending;

    /// <summary>Maneuver stops of the fast forward under way.</summary>
    private int fastForwardCalls;

    /// <summary>Rendered frame of <see cref="frameDeadline"/>, and that frame's deadline for evolving.</summary>
    private long deadlineFrame = -1, frameDeadline;

    /// <summary>The time zoom at which the world's falling behind game time was last logged (NaN: never).</summary>
    private float fallingBehindZoom = float.NaN;

    /// <summary>A fast forward is under way; the next physics loops carry it on.</summary>
    public bool IsFastForwarding => fastForwardPending;

    /// <summary>Ends a fast forward under way where the world stands (the engine is cleared or its world replaced).</summary>
    private void CancelFastForward() => fastForwardPending = false;

    /// <summary>
    /// Advances the world at once by <paramref name="time"/> of physics time, executing the maneuvers in the span
    /// and evolving on after each until the span is used up (after a fast forward under way, if any). With
    /// <paramref name="spread"/> (the console's request) only this frame's evolving time is spent now; otherwise
    /// only the world state's step budget limits what is done at once. What is left is carried on by the physics
    /// loops of the next frames, within each frame's evolving time. A span needing more than <see cref="MaxFastForwardSteps"/>
    /// integrator steps, ending where the clock could no longer take a step, or not finite, is refused with a
    /// warning and changes nothing.
    /// </summary>
    public FastForwardOutcome FastForward(float time, bool spread = false)
    {
        if (!HasWorld) return FastForwardOutcome.Done;
        if (!float.IsFinite(time))
        {
            MechLog.Warning("FastForward: invalid time " + time.ToString(CultureInfo.InvariantCulture));
            return FastForwardOutcome.BeyondClock;
        }
        double end = (fastForwardPending ? fastForwardEnd : worldState.time) + time;
        if (end + engineDt == end)
        {
            MechLog.Warning(string.Format(CultureInfo.InvariantCulture, "FastForward: the clock cannot take a step at time {0}", end));
            return FastForwardOutcome.BeyondClock;
        }
        if (TooManyFastForwardSteps(end))
        {
            MechLog.Warning(string.Format(CultureInfo.InvariantCulture, "FastForward: {0} needs more than {1} integration steps", time, MaxFastForwardSteps));
            return FastForwardOutcome.TooManySteps;
        }
        if (!fastForwardPending) fastForwardCalls = 0;
        fastForwardEnd = end;
        fastForwardPending = true;
        ContinueFastForward(spread ? LoopDeadline() : 0);
        return fastForwardPending ? FastForwardOutcome.Continuing : FastForwardOutcome.Done;
    }

    /// <summary>Integrated worlds step; a world all on rails with no trigger jumps there at once.</summary>
    private bool TooManyFastForwardSteps(double end)
    {
        worldState!.UpdateOnRails();
        bool jumps = worldState.onRails && !worldState.triggerMgr.HaveTriggers();
        return !jumps && (end - worldState.time) / engineDt > MaxFastForwardSteps;
    }

    /// <summary>
    /// The physics loop's share of the fast forward under way, within what is left of this frame's evolving time:
    /// evolves toward its end, again after each executed maneuver, until the end is reached or the world falls
    /// short (then the next loop goes on). After <see cref="MaxFastForwardCalls"/> maneuver stops in all it gives
    /// up with a warning.
    /// </summary>
    private void ContinueFastForward()
    {
        if (!fastForwardPending) return;
        long deadline = LoopDeadline();
        // This frame's time is spent (by earlier fixed steps): the next frame goes on.
        if (Stopwatch.GetTimestamp() < deadline) ContinueFastForward(deadline);
    }

    /// <summary><see cref="ContinueFastForward()"/> until <paramref name="deadline"/> (0: the world state's step budget only).</summary>
    private void ContinueFastForward(long deadline)
    {
        if (!fastForwardPending || !HasWorld) return;
        while (worldState.time < fastForwardEnd)
        {
            if (fastForwardCalls == MaxFastForwardCalls)
            {
                MechLog.Warning("FastForward stopped after " + MaxFastForwardCalls + " steps");
                break;
            }
            bool executed = EvolveByTimestep(fastForwardEnd - worldState.time, deadline);
            // Without a maneuver the call used the whole span (or all it could: less than one step is left),
            // unless it fell short of its time; with one it stopped at the last maneuver executed.
            if (executed) fastForwardCalls++;
            else if (worldState.FellShort) return;
            else break;
        }
        fastForwardPending = false;
    }

    /// <summary>
    /// The <see cref="Stopwatch"/> timestamp <see cref="LoopMilliseconds"/> after the first call in this rendered
    /// frame: the physics loops of one frame share it, so that a slow frame's extra fixed steps do not lengthen it
    /// further. Between frames, that time from now.
    /// </summary>
    private long LoopDeadline()
    {
        var clock = Runtime.Clock;
        long fresh = Stopwatch.GetTimestamp() + (long)(LoopMilliseconds * Stopwatch.Frequency / 1000.0);
        // Called between frames (by a script or test), the time is its own.
        if (!clock.InFrame) return fresh;
        if (clock.FrameCount != deadlineFrame)
        {
            deadlineFrame = clock.FrameCount;
            frameDeadline = fresh;
        }
        return frameDeadline;
    }

    /// <summary>
    /// After an evolving loop: when the world fell short of the request (the time zoom asks more than a loop can
    /// compute) the shortfall is dropped instead of carried, so that the world does not race to catch up later;
    /// logged once for each time zoom it happens at.
    /// </summary>
    private void DropBacklogIfBehind()
    {
        if (!worldState!.FellShort && double.IsFinite(physTimeError)) return;
        physTimeError = 0;
        if (fallingBehindZoom == timeZoom) return;
        fallingBehindZoom = timeZoom;
        MechLog.Warning(string.Format(CultureInfo.InvariantCulture,
            "The simulation cannot keep up with time zoom {0}; the time it cannot compute is dropped", timeZoom));
    }
}
