namespace Mechanics;

public partial class LunarCourseCorrection
{
    /// <summary>
    /// One closest-approach trial. While it runs, only the worker running it touches the record and its copy.
    /// Distances are physics units, times physics time.
    /// </summary>
    public class CorrectionData
    {
        /// <summary>The trial's private copy of the world state.</summary>
        public GravityState? gravityState;

        /// <summary>Ship-moon distance below which the fine step is used.</summary>
        public double approachDistance;

        /// <summary>Physics time the trial may evolve past the copy's starting time.</summary>
        public double maxPhysTime;

        /// <summary>Fractional velocity change: the ship's velocity in the copy is multiplied by (1 + this).</summary>
        public double correction;

        /// <summary>Wall-clock duration of the trial, milliseconds.</summary>
        public long execTimeMs;

        /// <summary>The copy's physics time when the search stopped.</summary>
        public double timeAtApproach;

        /// <summary>
        /// The closest approach found; −1 when the physics time ran out (or the trial failed), −2 when the run-time
        /// limit was hit, in both cases before the distance was seen to grow.
        /// </summary>
        public double distance;

        /// <summary>Clears the results: no run time, no approach time, distance −1.</summary>
        public void Reset()
        {
            execTimeMs = 0;
            timeAtApproach = -1;
            distance = -1;
        }
    }
}
