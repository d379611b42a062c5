/*
 * Launches a small rocket and checks the smoke at both ends of its range: running and sized by
 * engine power over distance just after liftoff, stopped once the rocket is 50 or more away.
 */
using Platform;

namespace Game.Tests;

public class LaunchSmokeTests
{
    [Fact]
    public void The_smoke_runs_while_the_engine_is_within_50_of_it_and_grows_with_power_over_distance()
    {
        using var host = EarthHost.Open();
        EarthHost.Build(host, "Small/Engine1", "Small/Fuel2", "Small/Nose1");
        EarthHost.Launch(host);
        var smoke = SceneObject.FindFirst<SmokeSystem>()!;
        var engine = EarthHost.Rocket.currentPart!.GetComponent<Engine>()!;
        host.Step();
        Assert.True(smoke.started, "no smoke at liftoff");
        Assert.InRange(smoke.distance, 0.01f, 50f);
        float measured = smoke.distance;
        host.Step();
        // The size follows the distance held before this step, hence the saved value. With a power
        // of 7600 and current_power at 100, q is 5 × 7.6 + 4 = 42.
        float q = engine.current_power / 20f * (engine.power / 1000f) + 4f;
        Assert.All(smoke.rocketSmoke, s => Assert.Equal(smoke.sizeSensitivity * q / measured, s.StartSize.Max, 3));
        Assert.True(host.StepUntil(() => smoke.distance >= 50f, 60 * 60), "the rocket never climbed 50 above the smoke");
        host.Step();
        Assert.False(smoke.started);
        Assert.All(smoke.rocketSmoke, s => Assert.False(s.EmissionEnabled));
    }
}
