using System.Diagnostics;

namespace Mechanics;

public partial class GravityState
{
    /// <summary>
    /// Most integrator steps one <see cref="Evolve(Orbivant, double)"/> or <see cref="EvolveForTimestep"/> call takes
    /// (a safety net: a request beyond it is cut short, see <see cref="FellShort"/>).
    /// </summary>
    public const int MaxStepsPerCall = 1 << 20;

    /// <summary>
    /// Steps a call with a deadline always takes before it looks at the clock: more than any ordinary engine loop
    /// needs (8 steps a loop at time zoom 1000), so that ordinary loops never depend on the machine's speed.
    /// </summary>
    public const int StepsBeforeDeadline = 1 << 13;

    /// <summary>Steps taken by the call running now.</summary>
    private int stepsTaken;

    /// <summary><see cref="Stopwatch"/> timestamp after which the call running now ends; 0 for none.</summary>
    private long deadline;

    /// <summary>
    /// The last evolve call stopped before the end of its interval because its step budget or deadline ran out,
    /// or because the clock no longer advances by a step at its size. (A stop at a maneuver does not count.)
    /// </summary>
    public bool FellShort { get; private set; }

    private void StartBudget(long deadlineTimestamp)
    {
        stepsTaken = 0;
        deadline = deadlineTimestamp;
        FellShort = false;
    }

    /// <summary>
    /// Whether the step loop must stop before its next step of about <paramref name="step"/>: the budget is spent,
    /// the deadline has passed (looked at every 64 steps once <see cref="StepsBeforeDeadline"/> are taken), or the
    /// clock would not change. Sets <see cref="FellShort"/> when it stops.
    /// </summary>
    private bool OutOfBudget(double step)
    {
        bool stop = stepsTaken >= MaxStepsPerCall || MassiveClock + step == MassiveClock
            || (deadline != 0 && stepsTaken >= StepsBeforeDeadline && (stepsTaken & 63) == 0 && Stopwatch.GetTimestamp() > deadline);
        if (stop) FellShort = true;
        return stop;
    }
}
