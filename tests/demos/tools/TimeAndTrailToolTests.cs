/*
 * Tests start-up behaviour that depends on exact frames: pausing once the engine is set up,
 * choosing between two digit keys released together, and clearing trails on one given frame. The
 * tests count their steps from the creation of the host, so an added or removed step shifts what
 * they measure.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>Pause at start, digit keys in one frame, and the one-time clearing of the trails that exist at start.</summary>
public class TimeAndTrailToolTests
{
    [Fact]
    public void ASceneThatPausesAfterItsStartResumesOnTheFirstSpace()
    {
        using var host = new HeadlessHost();
        var ov = Kit.Engine();
        Kit.Ship("Ship", new Vector3(10f, 0f, 0f), new Vector3(0f, 1f, 0f));
        new SceneObject("Pause").AddComponent<SpaceToPause>(s => s.pauseAfterInit = true);
        host.Step(5);
        Assert.True(ov.IsSetup());
        // Set up but not evolving: the pause must come after the engine's start, not prevent it. A
        // single Space then resumes.
        Assert.False(ov.GetEvolve());
        double t = ov.GetPhysicalTimeDouble();
        host.Step(5);
        Assert.Equal(t, ov.GetPhysicalTimeDouble());
        host.TapKey(Key.Space);
        host.Step(5);
        Assert.True(ov.GetEvolve());
        Assert.True(ov.GetPhysicalTimeDouble() > t);
    }

    [Fact]
    public void OfTwoDigitsReleasedInOneFrameTheLowerWins()
    {
        using var host = new HeadlessHost();
        var ov = Kit.Engine();
        Kit.TimeText();
        host.Step(2);
        // Queued directly, not tapped, so that both keys go down in one frame and come up together
        // in the next. 5 is queued ahead of 3 both times, so the result cannot come from queue
        // order.
        host.Runtime.Input.QueueKey(Key.Alpha5, true);
        host.Runtime.Input.QueueKey(Key.Alpha3, true);
        host.Step();
        host.Runtime.Input.QueueKey(Key.Alpha5, false);
        host.Runtime.Input.QueueKey(Key.Alpha3, false);
        host.Step();
        Assert.Equal(5f, ov.GetTimeZoom());
    }

    [Fact]
    public void TrailsThatExistAtStartAreClearedOnTheSeventhFrameOnly()
    {
        using var host = new HeadlessHost { FrameSeconds = 0.02 };
        // The mover covers about 10 × 2 × 0.02 = 0.4 units a frame, far above the least vertex
        // distance of 0.01, so a trail on it grows steadily.
        var mover = new SceneObject("Mover").AddComponent<SinusoidMove>(s => (s.a, s.omega) = (10f, 2f));
        var early = mover.SceneObject.AddComponent<Trail>(t => t.MinVertexDistance = 0.01f);
        var clearer = new SceneObject("Clearer").AddComponent<TrailClearAtStart>();
        host.Step();
        // Added after the clearer's first frame, so it is not among the trails found at start.
        var late = mover.SceneObject.AddComponent<Trail>(t => t.MinVertexDistance = 0.01f);
        host.Step(5);
        // Read after six frames; the single step that follows is the seventh, the one that clears.
        int before = early.PositionCount;
        Assert.True(before > 2, $"{before} points before the clearing");
        host.Step();
        Assert.True(early.PositionCount < before, $"{early.PositionCount} points after the clearing");
        // The late trail began one frame after the other, hence the allowance of one point.
        Assert.True(late.PositionCount >= before - 1, "a trail made after the start is left alone");
        // The clearer switches its own object off once it is done, which is why the trail can grow
        // undisturbed in the ten frames below.
        Assert.False(clearer.SceneObject.ActiveSelf);
        int after = early.PositionCount;
        host.Step(10);
        Assert.True(early.PositionCount > after + 5, "not cleared again");
    }
}
