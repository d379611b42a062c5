namespace Mechanics;

/// <summary>
/// The mid-course correction that brings a ship on its way to a moon to a wanted closest-approach distance. Every
/// trial evolves a private copy of the world state in which the ship's velocity is scaled by (1 + correction), until
/// the ship has passed the moon. A search runs three trials (corrections −0.001, 0 and +0.001), fits a straight line
/// distance = m correction + b and runs one refining trial at the estimate, whose correction is the result.
/// </summary>
/// <remarks>
/// Threads: trials run as work items on the thread pool; each result is handed back to the main thread through a
/// short-lived <see cref="ThreadAdapter"/>, and all bookkeeping, the estimate and the caller's callback run on the
/// main thread. A worker touches only its own trial's record and copy; the live world is never written. Create one
/// object per request; it runs one calculation at a time.
/// </remarks>
public partial class LunarCourseCorrection
{
    /// <summary>Search step outside the approach distance, physics time.</summary>
    public const double searchDt_coarse = 1.0;

    /// <summary>Search step inside the approach distance, physics time (the single-precision 0.01 widened).</summary>
    public const double searchDt_fine = 0.01f;

    /// <summary>Wall-clock limit of one trial, milliseconds.</summary>
    public const long RUN_TIME_LIMIT_MS = 20_000;

    /// <summary>The corrections of the three initial trials of a search (fractions of the ship's speed).</summary>
    private static readonly double[] InitialCorrections = [-0.001, 0.0, 0.001];

    /// <summary>The state of a calculation.</summary>
    public enum CalcState
    {
        NOT_STARTED = 0,
        INITIAL_THREE = 1,
        CLOSEST_APPROACH = 2,
        REFINING = 3,
        DO_CALLBACK = 4,
        DONE = 5,
    }

    /// <summary>The caller's notice that a calculation is complete; always run on the main thread.</summary>
    public delegate void CalcCallback(LunarCourseCorrection lcc);

    /// <summary>How a finished trial reports back (main thread); bound to <see cref="CalcResultHandler"/>.</summary>
    public delegate void JobResultHandler(double distance, CorrectionData threadArgs);

    /// <summary>The ship whose velocity is corrected. Read by workers, never written.</summary>
    public readonly NBody spaceship;

    /// <summary>The body approached. Read by workers, never written.</summary>
    public readonly NBody moon;

    /// <summary>Wanted closest-approach distance of a search, physics units.</summary>
    public double targetDistance;

    /// <summary>Recorded when a search starts; the refinement is always exactly one trial, so nothing reads it.</summary>
    public double targetAccuracy;

    /// <summary>The trial that holds the result of a search; null until a search ends.</summary>
    public CorrectionData? correctionFinal;

    /// <summary>The caller's completion callback.</summary>
    public CalcCallback? calcCallback;

    /// <summary>Guards <see cref="threadsPending"/>; no other lock is ever held with it.</summary>
    public readonly Lock threadCountMutex = new();

    /// <summary>Trials queued and not yet handed back; changed only under <see cref="threadCountMutex"/>.</summary>
    public int threadsPending;

    /// <summary>The trials of a search (three entries; entry 0 is reused for the refining trial).</summary>
    public CorrectionData[] correctionData = [];

    /// <summary>Where the calculation stands; main thread.</summary>
    public CalcState calcState = CalcState.NOT_STARTED;

    /// <param name="spaceship">The ship to correct; it must be registered with the engine.</param>
    /// <param name="moon">The body it approaches.</param>
    public LunarCourseCorrection(NBody spaceship, NBody moon)
    {
        this.spaceship = spaceship;
        this.moon = moon;
    }

    /// <summary>
    /// Writes into <paramref name="v"/> (3 elements) the ship's velocity in the live world now, scaled by
    /// (1 + the search's correction). Valid only after a search has set <see cref="correctionFinal"/>. Main thread.
    /// </summary>
    public void GetCorrectionVelocity(ref double[] v)
    {
        Orbivant.Instance()?.GetVelocityDouble(spaceship, ref v);
        double scale = 1.0 + (correctionFinal?.correction ?? 0.0);
        for (int i = 0; i < 3; i++) v[i] *= scale;
    }
}
