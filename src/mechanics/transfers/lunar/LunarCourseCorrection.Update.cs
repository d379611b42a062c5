using System.Globalization;
using System.Text;

namespace Mechanics;

public partial class LunarCourseCorrection
{
    /// <summary>
    /// Advances the calculation once no trial is pending: after the initial three, the estimate and its refining
    /// trial; after the refining trial or a single trial, the callback. True when the state is DONE afterwards.
    /// Main thread; called after every hand-back, and a caller may poll it.
    /// </summary>
    public bool CalculationUpdate()
    {
        int pending;
        lock (threadCountMutex) pending = threadsPending;
        switch (calcState)
        {
            case CalcState.NOT_STARTED:
            case CalcState.DONE:
                break;
            case CalcState.INITIAL_THREE:
                if (pending > 0) break;
                MechLog.Info(CorrectionsLog());
                if (CorrectionInitialEstimate()) calcState = CalcState.REFINING;
                else Fail();
                break;
            case CalcState.CLOSEST_APPROACH:
                if (pending > 0) break;
                calcState = CalcState.DO_CALLBACK;
                DoCallback();
                break;
            case CalcState.REFINING:
                if (pending > 0) break;
                MechLog.Info(CorrectionsLog());
                var refined = correctionData[0];
                if (!(refined.distance >= 0))
                {
                    MechLog.Warning("Course correction refinement failed to determine a result");
                    Fail();
                    break;
                }
                calcState = CalcState.DO_CALLBACK;
                MechLog.Info(string.Format(CultureInfo.InvariantCulture, "correction={0} gives distance={1} for target={2}", refined.correction, refined.distance, targetDistance));
                correctionFinal = refined;
                DoCallback();
                break;
            case CalcState.DO_CALLBACK:
                DoCallback();
                break;
            default:
                MechLog.Error("Unsupported state");
                break;
        }
        return calcState == CalcState.DONE;
    }

    /// <summary>A search that cannot go on keeps the zero correction and ends without calling back.</summary>
    private void Fail()
    {
        correctionFinal = correctionData.Length > 1 ? correctionData[1] : null;
        calcState = CalcState.DONE;
    }

    private void DoCallback()
    {
        calcCallback?.Invoke(this);
        calcState = CalcState.DONE;
    }

    /// <summary>
    /// The straight-line fit of distance against correction through the three trials and the refining trial at the
    /// correction that gives the target distance, queued from a fresh copy of the world. False, with a warning, when
    /// a trial failed or the estimate is not finite. Main thread.
    /// </summary>
    private bool CorrectionInitialEstimate()
    {
        var points = new List<LeastSquaresFit.LSPoint>(correctionData.Length);
        foreach (var trial in correctionData)
        {
            if (trial.distance < 0)
            {
                MechLog.Warning("Course correction failed to determine a result");
                return false;
            }
            points.Add(new LeastSquaresFit.LSPoint(trial.correction, trial.distance));
        }
        double er = LeastSquaresFit.FindLinearLeastSquaresFit(points, out double m, out double b);
        double estimate = (targetDistance - b) / m;
        MechLog.Info(string.Format(CultureInfo.InvariantCulture, "LS Fit m={0} b={1} er={2} => correction={3} for target={4}", m, b, er, estimate, targetDistance));
        if (!double.IsFinite(estimate))
        {
            MechLog.Warning("Course correction estimate is not finite");
            return false;
        }
        var refining = correctionData[0];
        refining.Reset();
        refining.correction = estimate;
        refining.gravityState = Orbivant.Instance()?.GetGravityStateCopy();
        QueueTrial(refining);
        return true;
    }

    /// <summary>The summary of the search's trials, one after another with no separator.</summary>
    private string CorrectionsLog()
    {
        var sb = new StringBuilder("Calculation Summary:\n");
        foreach (var t in correctionData)
        {
            sb.Append(string.Format(CultureInfo.InvariantCulture, "correction={0}  distance={1} time={2},  exec time={3} (ms)", t.correction, t.distance, t.timeAtApproach, t.execTimeMs));
        }
        return sb.ToString();
    }
}
