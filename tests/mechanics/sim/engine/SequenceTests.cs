/*
 * Checks how the engine passes velocity writes, maneuvers and impulses for an on-rails body to its
 * SequenceDouble. Craft starts a scene and steps it, so the double already holds its first
 * segment, with velocity (1, 0, 0). Each test then acts through the engine and compares the
 * engine's answer with the double's segments, active index or maneuver list. Craft hands over the
 * scene undisposed, so the caller must dispose it.
 */
using System.Numerics;

namespace Mechanics.Tests;

/// <summary>An on-rails body moved by an orbit sequence takes velocity writes and maneuvers as new segments.</summary>
public class SequenceTests
{
    private static (EngineScene scene, NBody craft, SequenceDouble seq) Craft()
    {
        var scene = new EngineScene();
        var craft = scene.Body("craft", 0, new Vector3(1, 0, 0), default, o => o.AddComponent<SequenceDouble>());
        scene.Body("free", 0, new Vector3(-50, 0, 0));
        scene.Start();
        scene.Step(50);
        return (scene, craft, craft.GetComponent<SequenceDouble>()!);
    }

    [Fact]
    public void AnAcceptedVelocityWriteBecomesTheActiveSegment()
    {
        var (scene, craft, seq) = Craft();
        using var _ = scene;
        var ov = scene.Engine;
        Assert.Equal(Orbivant.BodyType.FIXED, craft.engineRef!.bodyType);
        ov.SetVelocityDoubleV3(craft, new Vector3d(0, 2, 0));
        // Segment 0 came from InitNBody, so index 1 shows that the write was both appended and
        // advanced to.
        Assert.Equal(1, seq.active);
        Assert.Equal(new Vector3d(0, 2, 0), ov.GetVelocityDoubleV3(craft));
        var at = ov.GetPositionDoubleV3(craft);
        scene.Step(50);
        // Fifty steps cover one unit of time, so velocity 2 moves the craft by 2 along y.
        Assert.InRange((ov.GetPositionDoubleV3(craft) - at - new Vector3d(0, 2, 0)).magnitude, 0, 0.01);
    }

    [Fact]
    public void ARefusedVelocityWriteChangesNeitherTheRecordNorTheSegment()
    {
        var (scene, craft, seq) = Craft();
        using var _ = scene;
        var ov = scene.Engine;
        // This start time lies far beyond the clock, which is near 1, so the double refuses the
        // engine's next append as too early.
        seq.AppendElementRVT(new Vector3d(99, 0, 0), new Vector3d(0, 0, 5), 100, false, craft, null, null);
        var before = ov.GetVelocityDoubleV3(craft);
        scene.Host.ExpectErrors(0);
        ov.SetVelocityDoubleV3(craft, new Vector3d(0, 2, 0));
        Assert.Equal(0, seq.active);
        Assert.Equal(before, ov.GetVelocityDoubleV3(craft));
        Assert.Equal(2, seq.segments.Count);
    }

    [Fact]
    public void AManeuverWithoutABeforeCallbackGoesToTheSequence()
    {
        var (scene, craft, seq) = Craft();
        using var _ = scene;
        var ov = scene.Engine;
        var plain = new Maneuver { nbody = craft, worldTime = 5 };
        var watched = new Maneuver { nbody = craft, worldTime = 6, beforeExecuted = _ => { } };
        ov.AddManeuvers([plain, watched]);
        Assert.Same(plain, Assert.Single(seq.maneuvers));
        Assert.Same(watched, Assert.Single(ov.GetManeuvers(craft)));
    }

    [Fact]
    public void AnImpulseOnRailsGoesToTheActiveSegment()
    {
        var (scene, craft, seq) = Craft();
        using var _ = scene;
        var v = scene.Engine.VelocityForImpulse(craft, new Vector3(0, 3, 0));
        Assert.Equal(new Vector3(1, 3, 0), v);
        // VelocityForImpulse only computes the result; the segment must stay unchanged until
        // ApplyImpulse.
        Assert.Equal(new Vector3d(1, 0, 0), seq.segments[0].v);
        scene.Engine.ApplyImpulse(craft, new Vector3(0, 3, 0));
        Assert.Equal(new Vector3d(1, 3, 0), seq.segments[0].v);
    }
}
