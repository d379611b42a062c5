using System.Runtime.CompilerServices;

namespace Mechanics;

public partial class GravityState
{
    /// <summary>
    /// One engine step of <paramref name="timeStep"/> physics time. Due maneuvers (before time + step, in single
    /// precision) are executed in queue order, each after evolving exactly to its time, and the state then stops at
    /// the last one; otherwise the whole step is integrated. True when a maneuver was executed. Reads only the
    /// engine's configuration, so a copy may be evolved on its owner's thread.
    /// </summary>
    public bool Evolve(Orbivant ov, double timeStep) => Evolve(ov, timeStep, 0);

    /// <summary>
    /// <see cref="Evolve(Orbivant, double)"/> that also ends at <paramref name="deadlineTimestamp"/> (a
    /// <see cref="System.Diagnostics.Stopwatch"/> timestamp, 0 for none) once <see cref="StepsBeforeDeadline"/>
    /// steps are taken; see <see cref="FellShort"/>.
    /// </summary>
    public bool Evolve(Orbivant ov, double timeStep, long deadlineTimestamp)
    {
        StartBudget(deadlineTimestamp);
        if (!double.IsFinite(timeStep))
        {
            MechLog.Warning("Evolve: invalid time step " + timeStep);
            return false;
        }
        if (maneuverMgr.HaveManeuvers())
        {
            var due = maneuverMgr.ManeuversUntil((float)(time + timeStep));
            bool executed = false;
            foreach (var m in due)
            {
                // An earlier callback may have removed it.
                if (!maneuverMgr.IsQueued(m)) continue;
                double dt = Math.Max(m.worldTime - MassiveClock, 0);
                if (dt > 1e-7)
                {
                    StepFor(ov, dt, true);
                    // Cut short before its time: the maneuver waits for the next call.
                    if (FellShort) return executed;
                }
                maneuverMgr.Execute(m, this, isCopy);
                executed = true;
            }
            if (executed)
            {
                StepFor(ov, Math.Max(time - MassiveClock, 0), false);
                return true;
            }
        }
        StepFor(ov, timeStep, false);
        return false;
    }

    /// <summary>
    /// Advances by integrator steps of the engine's step (the last one shortened to land on the end when
    /// <paramref name="exactTime"/>); after each, the on-rails bodies are placed, particles step, prediction
    /// points are recorded and triggers run. With every body on rails and no trigger the state jumps exactly.
    /// Less than one step, or a non-positive interval, is not evolved. At most <see cref="MaxStepsPerCall"/>
    /// steps are taken, and none once the clock no longer changes by a step (<see cref="FellShort"/>).
    /// </summary>
    public void EvolveForTimestep(Orbivant ov, double physicsDt, bool exactTime)
    {
        StartBudget(0);
        StepFor(ov, physicsDt, exactTime);
    }

    /// <summary><see cref="EvolveForTimestep"/> within the budget of the call running now.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void StepFor(Orbivant ov, double physicsDt, bool exactTime)
    {
        UpdateOnRails();
        particleBudget = ParticleCatchUp;
        if (onRails && !triggerMgr.HaveTriggers())
        {
            time += physicsDt;
            MassiveClock = time;
            MoveFixedBodies(time);
            placeRailsPerParticleStep = true;
            MoveParticles(ov);
            placeRailsPerParticleStep = false;
            return;
        }
        if (!(physicsDt > 0) || ov.engineDt > physicsDt) return;
        double sum = 0;
        while (sum < physicsDt)
        {
            if (OutOfBudget(ov.engineDt)) return;
            double advanced;
            if (!onRails && integrator is not null)
            {
                double step = exactTime && ov.engineDt + sum > physicsDt ? physicsDt - sum : ov.engineDt;
                advanced = integrator.Evolve(step, this, exactTime);
            }
            else
            {
                advanced = ov.engineDt;
            }
            stepsTaken++;
            if (!(advanced > 0) || !double.IsFinite(advanced)) return;
            MassiveClock += advanced;
            time = MassiveClock;
            MoveFixedBodies(MassiveClock);
            particleBudget++;
            MoveParticles(ov);
            if (hasTrajectories) ov.UpdateTrajectories();
            if (triggerMgr.HaveTriggers()) triggerMgr.RunTriggers(this);
            sum += advanced;
        }
    }

    /// <summary>
    /// The particle pass: the particle systems step until their clock has caught up with the massive clock (within
    /// the call's budget). With none registered the particle clock follows the massive clock, so that a system
    /// registered later starts from the present.
    /// </summary>
    public void MoveParticles(Orbivant ov)
    {
        bool stepped = false;
        StepParticles(ov, ref stepped);
        if (!stepped) ParticleClock = MassiveClock;
    }

    /// <summary>
    /// Steps the registered particle systems until their clock has caught up with the massive clock, setting
    /// <paramref name="stepped"/> when any is registered; implemented with the particles.
    /// </summary>
    partial void StepParticles(Orbivant ov, ref bool stepped);
}
