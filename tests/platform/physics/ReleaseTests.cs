using System.Numerics;
using static Platform.Tests.Physics.PhysicsTestScene;

namespace Platform.Tests.Physics;

public class ReleaseTests
{
    /// <summary>
    /// Parts each held kinematic, then jointed with only the bottom one still holding the compound, released
    /// after a number of frames: the falling compound reports its landing on the ground to the bottom part, and
    /// then rests there. The engine's continuous detection stops such a body short of the surface, so the
    /// landing shows only as a contact that the solve used.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(120)]
    public void A_held_compound_released_after_any_delay_reports_its_landing(int frames)
    {
        using var host = new HeadlessHost();
        Ground();
        var parts = new RigidBody[3];
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i] = Box("Part" + i, new Vector3(0f, 3.5f + i, 0f), Vector3.One, 10f);
            parts[i].IsKinematic = true;
        }
        host.Step(3);
        var log = parts[0].SceneObject.AddComponent<CollisionLog>();
        for (int i = 0; i + 1 < parts.Length; i++)
        {
            var above = parts[i + 1];
            parts[i].SceneObject.AddComponent<FixedJoint>(j => j.ConnectedBody = above);
        }
        for (int i = 1; i < parts.Length; i++) parts[i].IsKinematic = false;
        host.Step(frames);
        Assert.Equal(3.5f, parts[0].Position.Y, 3);
        parts[0].IsKinematic = false;
        Assert.True(host.StepUntil(() => log.Entered.Count > 0, 300), $"no landing, bottom at {parts[0].Position.Y}");
        Assert.Contains(log.Entered, c => c.SceneObject.Name == "Ground" && c.Contacts > 0);
        host.StepSeconds(0.5);
        int entered = log.Entered.Count, exits = log.Exits, stays = log.Stays;
        host.StepSeconds(1.0);
        // Resting: a stay in each of the 50 fixed steps of that second, and no further enter or exit.
        Assert.Equal((entered, exits, stays + 50), (log.Entered.Count, log.Exits, log.Stays));
    }
}
