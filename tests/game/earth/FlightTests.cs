using Platform;

namespace Game.Tests;

public class FlightTests
{
    [Fact]
    public void RocketA_stands_still_on_the_pad_then_flies_straight_to_space_in_about_a_minute()
    {
        using var host = EarthHost.Open();
        EarthHost.Build(host, "Small/Engine1", "Small/Fuel2", "Small/Nose1");
        EarthHost.Builder.finishBuild();
        Assert.True(host.StepUntil(() => EarthHost.Rocket.buildStatus, 600), "the advert never closed");
        var bottom = EarthHost.Rocket.rocketParts[0];
        var onPad = bottom.Transform.Position;
        host.StepSeconds(3);
        Assert.Equal(onPad, bottom.Transform.Position);
        SceneObject.Find("Engine")!.GetComponent<Rocket_Controller>()!.onEngine();
        host.StepSeconds(6.1);
        Assert.True(EarthHost.Rocket.released);
        double start = host.Runtime.Clock.TimeDouble;
        float maxLean = 0f;
        bool reached = host.StepUntil(() =>
        {
            var up = bottom.Transform.Up;
            maxLean = MathF.Max(maxLean, MathF.Acos(Math.Clamp(up.Y, -1f, 1f)) * 180f / MathF.PI);
            return EarthHost.Rocket.inSpace;
        }, 120 * 60);
        double seconds = host.Runtime.Clock.TimeDouble - start;
        Assert.True(reached, $"height {EarthHost.Rocket.Transform.Position.Y} after {seconds:F1} s");
        Assert.InRange(seconds, 55, 65);
        Assert.True(maxLean < 1f, $"leaned {maxLean} degrees");
    }
}
