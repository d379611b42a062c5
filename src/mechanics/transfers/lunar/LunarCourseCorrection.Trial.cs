using System.Diagnostics;
using System.Globalization;

namespace Mechanics;

public partial class LunarCourseCorrection
{
    /// <summary>
    /// Runs one trial on the calling thread and returns its <see cref="CorrectionData.distance"/>. The caller fills
    /// the copy (to which it may add maneuvers first), the approach distance, the time limit and the correction.
    /// The copy is evolved in steps of <see cref="searchDt_coarse"/>, then of <see cref="searchDt_fine"/> once the
    /// ship is within the approach distance, never shorter than the engine's integration step; the trial ends at the
    /// first sample inside the approach distance that is farther than the one before, one fine step past the least.
    /// A trial that never saw the distance grow reports −1 (physics time ran out) or −2 (run-time limit).
    /// </summary>
    /// <remarks>Any thread that owns <paramref name="calcData"/>; reads the engine's configuration only.</remarks>
    public double ClosestApproach(CorrectionData calcData)
    {
        long start = Stopwatch.GetTimestamp();
        var gs = calcData.gravityState;
        var ov = Orbivant.Instance();
        if (gs is null || ov is null)
        {
            MechLog.Error(gs is null ? "Closest approach trial has no world-state copy" : "Closest approach trial has no engine");
            calcData.distance = -1;
            return -1;
        }
        float previous = ShipMoonDistance(gs);
        double end = gs.time + calcData.maxPhysTime;
        double step = Math.Max(searchDt_coarse, ov.engineDt);
        ScaleShipVelocity(gs, 1.0 + calcData.correction);

        float distance = 0;
        bool grew = false, outOfRunTime = false;
        while (true)
        {
            if (ElapsedMs(start) >= RUN_TIME_LIMIT_MS)
            {
                outOfRunTime = true;
                break;
            }
            if (gs.time >= end) break;
            gs.Evolve(ov, step);
            distance = ShipMoonDistance(gs);
            if (distance < calcData.approachDistance)
            {
                step = Math.Max(searchDt_fine, ov.engineDt);
                if (distance > previous)
                {
                    grew = true;
                    break;
                }
            }
            previous = distance;
        }

        calcData.distance = distance;
        calcData.timeAtApproach = gs.time;
        calcData.execTimeMs = ElapsedMs(start);
        MechLog.Info(string.Format(CultureInfo.InvariantCulture, "Closest approach d={0} @ t={1} maxTime={2}", calcData.distance, calcData.timeAtApproach, calcData.maxPhysTime));
        if (!grew)
        {
            // The last sample of a run cut short is not a closest approach.
            calcData.distance = outOfRunTime ? -2 : -1;
            MechLog.Warning(outOfRunTime ? "Run-time limit exceeded" : "Physics evolution time exceeded");
        }
        return calcData.distance;
    }

    /// <summary>Ship-moon distance in <paramref name="gs"/>, single precision as the search samples it.</summary>
    private float ShipMoonDistance(GravityState gs) => (gs.GetPhysicsPosition(spaceship) - gs.GetPhysicsPosition(moon)).Length();

    /// <summary>Multiplies the ship's velocity in the copy; an on-rails ship gets a conic of the copy's own.</summary>
    private void ScaleShipVelocity(GravityState gs, double factor)
    {
        var v = new double[3];
        gs.GetVelocityDouble(spaceship, ref v);
        for (int i = 0; i < 3; i++) v[i] *= factor;
        gs.SetVelocityDouble(spaceship, ref v);
    }

    private static long ElapsedMs(long start) => (long)Stopwatch.GetElapsedTime(start).TotalMilliseconds;
}
