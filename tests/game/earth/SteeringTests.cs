using Platform;
using Xunit.Abstractions;

namespace Game.Tests;

public class SteeringTests(ITestOutputHelper output)
{
    /// <summary>Each sample rocket of <see cref="FlightTests"/>, once with a single press and once with the press
    /// taken back by the other side.</summary>
    public static TheoryData<string, bool, int> Presses()
    {
        var data = new TheoryData<string, bool, int>();
        foreach (var row in FlightTests.Rockets)
        {
            foreach (int fps in new[] { 60, 15 })
            {
                data.Add((string)row[0], false, fps);
                data.Add((string)row[0], true, fps);
            }
        }
        return data;
    }

    /// <summary>Lean of a part's up axis in the screen plane (about z), degrees; positive to the left.</summary>
    private static float Lean(SceneObject part) => MathF.Atan2(part.Transform.Up.X, part.Transform.Up.Y) * Rotations.Rad2Deg;

    /// <summary>Two seconds after liftoff at full throttle the player presses Left for one second. Alone, the press
    /// tilts the rocket by 5° to 20° over the following 5 s (enough for the 30° to 60° the roll program asks for
    /// within a few presses, never a tumble); followed at once by an equal press of Right, it leaves the tilt
    /// standing: it drifts by less than 2° over the next 5 s. The same at 15 frames a second as at 60: the thrust
    /// follows the engine's turn within the frame, not a frame behind it, which would turn the rocket further.</summary>
    [Theory]
    [MemberData(nameof(Presses))]
    public void A_one_second_press_tilts_each_sample_rocket_a_little_and_the_other_side_stops_it(string rocket, bool counter, int fps)
    {
        var parts = (string[])FlightTests.Rockets.Single(r => (string)r[0] == rocket)[3];
        using var host = EarthHost.Open();
        EarthHost.Build(host, parts);
        EarthHost.Launch(host);
        Assert.Equal(100f, SceneObject.FindWithTag(Tags.UiPower)!.GetComponent<Slider>()!.Value);
        host.FrameSeconds = 1.0 / fps;
        host.StepSeconds(2.0);
        var bottom = EarthHost.Rocket.rocketParts[0];
        float before = Lean(bottom);
        Player.Hold(host, "Left", 1.0);
        if (counter) Player.Hold(host, "Right", 1.0);
        float released = Lean(bottom);
        host.StepSeconds(5.0);
        float after = Lean(bottom);
        output.WriteLine($"{rocket} {(counter ? "Left+Right" : "Left")} at {fps} fps: {before:F2} -> {released:F2} at release -> {after:F2} 5 s later");
        Assert.True(EarthHost.Rocket.released && !EarthHost.Rocket.isDestoryed(), $"{rocket} crashed");
        if (counter) Assert.True(MathF.Abs(after - released) < 2f, $"{rocket} drifted {after - released:F2}° after the counter-press");
        else Assert.InRange(after - before, 5f, 20f);
    }
}
