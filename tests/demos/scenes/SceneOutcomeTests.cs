using System.Numerics;
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>What a viewer of a scene should see happen, checked on the running scene headless.</summary>
public class SceneOutcomeTests
{
    private static HeadlessHost Load(string name)
    {
        var host = HeadlessHost.With(DemoScenes.Register, seed: 3);
        host.LoadScene(name);
        host.Step(3);
        return host;
    }

    [Fact]
    public void CollisionsWithinThreeSecondsOfSpaceTwoPairsMergeOneExplodesAndTwoBounce()
    {
        using var host = Load(CollisionsScene.Name);
        var ov = Orbivant.Instance()!;
        host.Step(30);
        Assert.Equal(0f, ov.GetPhysicalTime());
        host.TapKey(Key.Space);
        host.StepSeconds(3.0);
        bool Alive(string body) => SceneObject.Find(body) is { ActiveInHierarchy: true } o && ov.IsActive(o.GetComponent<NBody>()!);
        string[] labels = ["absorb", "envelop", "explode", "bounce", "explode or bounce"];
        var survivors = labels.Select(l => (Alive(l + " A") ? 1 : 0) + (Alive(l + " B") ? 1 : 0)).ToArray();
        Assert.Equal([1, 1, 1, 2, 2], survivors);
        Assert.NotNull(SceneObject.Find("Explosion(Clone)"));
        foreach (var l in new[] { "bounce", "explode or bounce" })
        {
            // Bounced: the left body, which came in moving +x, now moves away at about its old speed.
            Assert.InRange(ov.GetVelocity(SceneObject.Find(l + " A")!).X, -1.1f, -0.8f);
        }
    }
}
