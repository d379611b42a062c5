/*
 * Builds a small, a medium and a large rocket by tapping catalogue tiles, then follows each from
 * the build panel to space with no steering input. Player works the widgets, while EarthHost's
 * static Builder and Rocket give the state that is checked. The order matters: parts are counted
 * in the panel before Finish, the pad is checked before Engine is tapped, and flight is timed only
 * once the rocket is released.
 */
using Platform;

namespace Game.Tests;

public class FlightTests
{
    public static TheoryData<string, string, string, string[]> Rockets => new()
    {
        { "A", "33600KG", "76000KG", ["Small/Engine1", "Small/Fuel2", "Small/Nose1"] },
        { "B", "45440KG", "106800KG", ["Medium/Engine2", "Medium/Fuel2", "Medium/Connection1", "Medium/CargoControlled", "Small/Satellite1", "Medium/Nose2"] },
        { "C", "56760KG", "133500KG", ["Large/Engine2", "Large/Fuel2", "Large/Connection", "Large/CargoControlled", "Medium/StationCore", "Large/Nose3"] },
    };

    /// <summary>Each size of rocket, built through the tiles: the panel's totals, still on the pad for 3 s, then
    /// lifted off and flown untouched to space within 45 to 120 s without leaning a degree.</summary>
    [Theory]
    [MemberData(nameof(Rockets))]
    public void A_sensible_rocket_stands_still_on_the_pad_then_flies_straight_to_space(string rocket, string weight, string lift, string[] parts)
    {
        using var host = EarthHost.Open();
        Player.Build(host, parts);
        Assert.Equal((weight, lift), (EarthHost.Builder.totalWeight!.Content, EarthHost.Builder.liftPower!.Content));
        Assert.Equal(EarthHost.Builder.up, EarthHost.Builder.resultRocket!.Texture);
        Player.Finish(host);
        // A copy of the list, so that the last assertion can show the flight neither lost nor
        // reordered a part.
        var stack = EarthHost.Rocket.rocketParts.ToArray();
        var onPad = stack.Select(p => p.Transform.Position).ToArray();
        host.StepSeconds(3);
        Assert.Equal(onPad, stack.Select(p => p.Transform.Position));
        Player.Tap<Rocket_Controller>(host, "Engine");
        Assert.True(host.StepUntil(() => EarthHost.Rocket.released, 7 * 60), "no liftoff");
        var bottom = stack[0];
        // Read after release, so the countdown does not count towards the 45 to 120 s.
        double start = host.Runtime.Clock.TimeDouble;
        float maxLean = 0f;
        bool reached = host.StepUntil(() =>
        {
            var up = bottom.Transform.Up;
            // Sampled on each frame, so a brief wobble counts too. Rounding can lift Y just above
            // 1, where Acos gives NaN, hence the clamp. An up.Y of 0.99985 is a lean of about 1
            // degree.
            maxLean = MathF.Max(maxLean, MathF.Acos(Math.Clamp(up.Y, -1f, 1f)) * 180f / MathF.PI);
            return EarthHost.Rocket.inSpace;
        }, 120 * 60);
        double seconds = host.Runtime.Clock.TimeDouble - start;
        Assert.True(reached, $"{rocket}: height {EarthHost.Rocket.Transform.Position.Y} after {seconds:F1} s");
        Assert.InRange(seconds, 45, 120);
        Assert.True(maxLean < 1f, $"{rocket} leaned {maxLean} degrees");
        Assert.Equal(stack, EarthHost.Rocket.rocketParts);
    }
}
