using System.Diagnostics;
using Platform;

namespace Mechanics.Tests;

/// <summary>
/// The course correction of the patched-conic flight to the moon (arrival angle 75, integrated), searched at time 10
/// for a closest approach of 1 with an approach distance of 10.
/// </summary>
public class LunarCourseCorrectionTests
{
    private const double SearchTime = 10, TargetDistance = 1, ApproachDistance = 10;

    /// <summary>The flight under way at the search time, the engine paused so that the live world stands still.</summary>
    private static MoonScene FlightAtSearchTime(Action<Orbivant>? configure = null, bool shipOnRails = false)
    {
        var s = new MoonScene(shipOnRails, configure);
        s.Engine.AddManeuvers(s.Plan(75).maneuvers);
        s.StepUntil(SearchTime);
        s.Engine.SetEvolve(false);
        return s;
    }

    /// <summary>Steps frames (the hand-backs poll on them) until <paramref name="done"/> or a wall-clock bound.</summary>
    private static bool StepUntil(MoonScene s, Func<bool> done, double seconds = 60)
    {
        var clock = Stopwatch.StartNew();
        while (!done() && clock.Elapsed.TotalSeconds < seconds)
        {
            s.Step();
            Thread.Sleep(1);
        }
        return done();
    }

    /// <summary>Every record, clock and queue length of the live world, as text exact to the last bit.</summary>
    private static string Snapshot(Orbivant ov)
    {
        var ws = ov.worldState!;
        var records = ws.nbodyStates.Take(ws.numBodies).Select(r => $"{r.m:R} {r.r_x:R} {r.r_y:R} {r.r_z:R} {r.v_x:R} {r.v_y:R} {r.v_z:R} {r.isActive} {r.isFixed}");
        return string.Join("\n", records.Append($"t={ws.time:R} {string.Join(",", ws.physicalTime.Select(t => t.ToString("R")))} maneuvers={ws.maneuverMgr.maneuvers.Count} rails={ws.fixedBodies.Count}"));
    }

    [Fact]
    public void TheSearchFindsTheCorrectionLeavesTheWorldUntouchedAndTheFlightThenPassesAtTheTarget()
    {
        using var s = FlightAtSearchTime();
        string before = Snapshot(s.Engine);
        int adapters = LunarCourseCorrection.ThreadAdapter.x;
        var lcc = new LunarCourseCorrection(s.Ship, s.Moon);
        int calls = 0;
        Assert.Equal("", lcc.CorrectionCalcAsync(TargetDistance, 0.1, ApproachDistance, 60, _ => calls++));
        Assert.True(StepUntil(s, () => calls > 0));
        Assert.Equal(1, calls);
        Assert.Equal(LunarCourseCorrection.CalcState.DONE, lcc.calcState);
        Assert.Equal(before, Snapshot(s.Engine));
        // The zero-correction trial passes inside the target and the +0.001 trial outside: the estimate lies between.
        Assert.InRange(lcc.correctionData[1].distance, 0, TargetDistance);
        Assert.InRange(lcc.correctionData[2].distance, TargetDistance, ApproachDistance);
        Assert.InRange(lcc.correctionFinal!.correction, 0, 0.001);
        Assert.InRange(lcc.correctionFinal.distance, TargetDistance - 0.1, TargetDistance + 0.1);
        // Three initial trials and one refining trial, each handed back through its own object, all gone now.
        Assert.Equal(adapters + 4, LunarCourseCorrection.ThreadAdapter.x);
        s.Step();
        Assert.Empty(SceneObject.FindAll<LunarCourseCorrection.ThreadAdapter>());

        var v = new double[3];
        lcc.GetCorrectionVelocity(ref v);
        s.Engine.SetVelocityDoubleV3(s.Ship, new Vector3d(ref v));
        s.Engine.SetEvolve(true);
        double closest = double.MaxValue;
        while (s.Engine.GetPhysicalTimeDouble() < SearchTime + 40)
        {
            s.Step();
            closest = Math.Min(closest, s.ShipMoonDistance);
        }
        Assert.InRange(closest, TargetDistance - 0.1, TargetDistance + 0.1);
    }

    [Fact]
    public void ATimeLimitThatEndsBeforeTheMoonFailsTheSearchWithoutACallback()
    {
        using var s = FlightAtSearchTime();
        var lcc = new LunarCourseCorrection(s.Ship, s.Moon);
        int calls = 0;
        lcc.CorrectionCalcAsync(TargetDistance, 0.1, ApproachDistance, 5, _ => calls++);
        Assert.True(StepUntil(s, () => lcc.calcState == LunarCourseCorrection.CalcState.DONE));
        Assert.True(lcc.CalculationUpdate());
        Assert.Equal(0, calls);
        Assert.Equal(0, lcc.correctionFinal!.correction);
        Assert.All(lcc.correctionData, t => Assert.Equal(-1, t.distance));
        Assert.Contains(s.Host.Log.Recent, e => e.Level == LogLevel.Warning && e.Message == "Course correction failed to determine a result");
    }

    [Fact]
    public void AFailingTrialIsReportedToTheCallbackAsMinusOne()
    {
        using var s = FlightAtSearchTime();
        s.Host.ExpectErrors(1);
        var copy = s.Engine.GetGravityStateCopy()!;
        copy.triggerMgr.AddTrigger(new OVTriggerMgr.Trigger((_, _) => throw new InvalidOperationException("injected fault"), null));
        var trial = new LunarCourseCorrection.CorrectionData { gravityState = copy, approachDistance = ApproachDistance, maxPhysTime = 60 };
        var lcc = new LunarCourseCorrection(s.Ship, s.Moon);
        LunarCourseCorrection? reported = null;
        lcc.ClosestApproachAsync(trial, l => reported = l);
        Assert.True(StepUntil(s, () => reported is not null, 10));
        Assert.Same(lcc, reported);
        Assert.Equal(-1, trial.distance);
        Assert.True(copy.isAsync);
        Assert.Contains(s.Host.Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("injected fault"));
    }

    /// <summary>A trial that never sees the distance grow reports no distance, however its time runs out.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(3)]
    public void ATrialCutShortBeforeTheApproachReportsMinusOne(double maxPhysTime)
    {
        using var s = FlightAtSearchTime();
        var trial = new LunarCourseCorrection.CorrectionData { gravityState = s.Engine.GetGravityStateCopy(), approachDistance = ApproachDistance, maxPhysTime = maxPhysTime };
        Assert.Equal(-1, new LunarCourseCorrection(s.Ship, s.Moon).ClosestApproach(trial));
        Assert.Contains(s.Host.Log.Recent, e => e.Level == LogLevel.Warning && e.Message == "Physics evolution time exceeded");
    }

    [Fact]
    public void AnIntegrationStepLongerThanTheFineStepStillEndsTheTrialAtTheApproach()
    {
        // One integration step of 0.02 per physics loop: the fine search step is raised to it.
        using var s = FlightAtSearchTime(o => o.stepsPerFrame = 1);
        var trial = new LunarCourseCorrection.CorrectionData { gravityState = s.Engine.GetGravityStateCopy(), approachDistance = ApproachDistance, maxPhysTime = 60 };
        double d = new LunarCourseCorrection(s.Ship, s.Moon).ClosestApproach(trial);
        Assert.InRange(d, 0, ApproachDistance);
        Assert.InRange(trial.execTimeMs, 0, 5_000);
    }

    [Fact]
    public void ATrialOfAShipOnRailsLeavesItsLiveOrbitAlone()
    {
        using var s = FlightAtSearchTime(shipOnRails: true);
        var seq = s.Ship.SceneObject.GetComponent<KeplerSequence>()!;
        string Orbit() => $"{seq.keplerElements!.Count} {seq.GetCurrentOrbitIndex()} {seq.GetCurrentOrbit()!.DumpInfo()}";
        string before = Orbit(), world = Snapshot(s.Engine);
        var trial = new LunarCourseCorrection.CorrectionData { gravityState = s.Engine.GetGravityStateCopy(), approachDistance = ApproachDistance, maxPhysTime = 60, correction = 0.001 };
        Assert.InRange(new LunarCourseCorrection(s.Ship, s.Moon).ClosestApproach(trial), 0, ApproachDistance);
        Assert.Equal(before, Orbit());
        Assert.Equal(world, Snapshot(s.Engine));
    }
}
