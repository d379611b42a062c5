using System.Globalization;

namespace Mechanics;

public partial class LunarCourseCorrection
{
    /// <summary>
    /// Runs one trial on a worker; the result lands in <paramref name="correctionData"/> and
    /// <paramref name="calcCallback"/> runs on the main thread once it is there. Main thread.
    /// </summary>
    public void ClosestApproachAsync(CorrectionData correctionData, CalcCallback calcCallback)
    {
        if (correctionData.gravityState is not null) correctionData.gravityState.isAsync = true;
        this.calcCallback = calcCallback;
        calcState = CalcState.CLOSEST_APPROACH;
        QueueTrial(correctionData);
    }

    /// <summary>
    /// Starts the correction search for a closest approach of <paramref name="targetDistance"/>: three trials from
    /// copies of the world taken now, each limited to <paramref name="maxTime"/> of physics time and switching to the
    /// fine step within <paramref name="approachDistance"/>. Returns the empty string at once; the callback runs on
    /// the main thread when the search succeeds (a failed search ends in DONE without it). Main thread.
    /// </summary>
    public string CorrectionCalcAsync(double targetDistance, double targetAccuracy, double approachDistance, double maxTime, CalcCallback calcCallback)
    {
        this.calcCallback = calcCallback;
        this.targetDistance = targetDistance;
        this.targetAccuracy = targetAccuracy;
        lock (threadCountMutex) threadsPending = 0;
        calcState = CalcState.NOT_STARTED;
        var ov = Orbivant.Instance();
        correctionData = new CorrectionData[InitialCorrections.Length];
        for (int i = 0; i < correctionData.Length; i++)
        {
            correctionData[i] = new CorrectionData
            {
                gravityState = ov?.GetGravityStateCopy(),
                approachDistance = approachDistance,
                maxPhysTime = maxTime,
                correction = InitialCorrections[i],
            };
            QueueTrial(correctionData[i]);
        }
        calcState = CalcState.INITIAL_THREE;
        return "";
    }

    /// <summary>Counts the trial pending, gives it a hand-back object and queues it on the pool. Main thread.</summary>
    private void QueueTrial(CorrectionData trial)
    {
        lock (threadCountMutex) threadsPending++;
        var adapter = CreateMainThreadAdapter();
        ThreadPool.QueueUserWorkItem(CalcCorrectionThread, new object[] { trial, adapter, new JobResultHandler(CalcResultHandler) });
    }

    /// <summary>
    /// The work item: <paramref name="state"/> is {the trial, its <see cref="ThreadAdapter"/>, a
    /// <see cref="JobResultHandler"/>}. Runs the trial and posts the handler's call to the adapter, unless the adapter
    /// has been destroyed meanwhile. A trial that throws is logged and reported as distance −1. Worker thread.
    /// </summary>
    public void CalcCorrectionThread(object? state)
    {
        var args = (object[])state!;
        var trial = (CorrectionData)args[0];
        var adapter = (ThreadAdapter)args[1];
        var handler = (JobResultHandler)args[2];
        double distance;
        try
        {
            distance = ClosestApproach(trial);
        }
        catch (Exception e)
        {
            MechLog.Error("Closest approach trial failed: " + e);
            trial.distance = distance = -1;
        }
        if (!adapter.IsDestroyed) adapter.ExecuteOnUi(() => handler(distance, trial));
    }

    /// <summary>A trial is back: logged, counted off, and the state machine advanced. Main thread.</summary>
    private void CalcResultHandler(double distance, CorrectionData threadArgs)
    {
        MechLog.Info(string.Format(CultureInfo.InvariantCulture, "thread done: correction={0}  distance={1} @ t={2} exec time={3} (ms)",
            threadArgs.correction, distance, threadArgs.timeAtApproach, threadArgs.execTimeMs));
        lock (threadCountMutex) threadsPending--;
        CalculationUpdate();
    }
}
