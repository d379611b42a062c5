using System.Numerics;
using Platform;

namespace Game.Tests;

public class FlightJourneyTests
{
    private static RocketExplosion Explosion => SceneObject.Find("LifeCycle")!.GetComponent<RocketExplosion>()!;

    /// <summary>Lean of a part's up axis toward world +x in degrees: to the left as the main camera, at +z looking
    /// along -z, shows it.</summary>
    private static float LeanLeft(SceneObject part) => MathF.Asin(Math.Clamp(part.Transform.Up.X, -1f, 1f)) * Rotations.Rad2Deg;

    [Fact]
    public void Steering_left_for_three_seconds_leans_rocket_and_roll_picture_left_then_it_tumbles_explodes_and_a_new_rocket_launches()
    {
        using var host = EarthHost.Open();
        Player.Build(host, "Small/Engine1", "Small/Fuel2", "Small/Nose1");
        Player.Launch(host);
        var bottom = EarthHost.Rocket.rocketParts[0];
        host.StepSeconds(5.0);
        // A long press: the turn it starts carries on after the release until the rocket falls over.
        Player.Hold(host, "Left", 3.0);
        Assert.InRange(LeanLeft(bottom), 8f, 12f);
        // The roll picture turns counter-clockwise on screen by the same angle.
        var picture = SceneObject.FindWithTag(Tags.UiRollRocket)!.Transform.EulerAngles.Z;
        Assert.InRange(picture, 8f, 12f);

        Assert.True(host.StepUntil(() => Explosion.explosions > 0, 120 * 60), $"never crashed, lean {LeanLeft(bottom)}");
        host.Step(2);
        Assert.Equal("00:00", SceneObject.FindWithTag(Tags.UiTimer)!.GetComponent<Text>()!.Content);
        Assert.Empty(SceneObject.FindAll<RocketPart>());

        Player.Build(host, "Small/Engine1", "Small/Fuel2", "Small/Nose1");
        Player.Launch(host);
        float liftoff = EarthHost.Rocket.Transform.Position.Y;
        host.StepSeconds(5.0);
        // Thrust only just exceeds the weight at first; 5 s take rocket A about 11 units up.
        Assert.True(EarthHost.Rocket.Transform.Position.Y > liftoff + 5f, $"the second rocket stayed at {EarthHost.Rocket.Transform.Position.Y}");
        Assert.Equal(1, Explosion.explosions);
    }

    [Fact]
    public void Staging_after_ten_seconds_leaves_the_nose_alone_and_the_camera_follows_it_down_to_its_explosion()
    {
        using var host = EarthHost.Open();
        Player.Build(host, "Small/Engine1", "Small/Fuel1", "Small/Connection", "Small/Nose1");
        Player.Launch(host);
        var nose = EarthHost.Rocket.rocketParts[^1];
        host.StepSeconds(10.0);
        Player.Tap<Rocket_Controller>(host, "Stage");
        Assert.Equal([nose], EarthHost.Rocket.rocketParts);
        float staged = nose.Transform.Position.Y, peak = staged, miss = 0f;
        var rig = SceneObject.Find("Camera")!.Transform;
        Assert.True(host.StepUntil(() =>
        {
            peak = MathF.Max(peak, nose.Transform.Position.Y);
            if (!nose.IsDestroyed) miss = MathF.Max(miss, Vector3.Distance(rig.Position, nose.Transform.Position));
            return Explosion.explosions > 0;
        }, 60 * 60), $"the nose never exploded; it rests at {nose.Transform.Position.Y}");
        Assert.Same(nose, Explosion.crashedRocketPart);
        Assert.True(staged > 10f, $"staged at height {staged} only");
        Assert.True(miss < 0.01f, $"the camera lagged the nose by {miss}");
        // It came down on the pad, or on its own stage that lies there (2.4 high): far below where it was let go.
        float at = SceneObject.Find("Explosion")!.Transform.Position.Y;
        Assert.True(at < 4f, $"exploded at height {at}");
    }
}
