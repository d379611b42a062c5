using System.Numerics;
using Platform;

namespace Game.Tests;

public class LaunchJourneyTests
{
    private static readonly string[] RocketA = ["Small/Engine1", "Small/Fuel2", "Small/Nose1"];

    /// <summary>Taps Engine and follows the countdown frame by frame: the texts it showed and the seconds to liftoff.</summary>
    /// <summary>Presses Engine and steps to liftoff: each clock text in turn, each caption above it in turn, and the real seconds.</summary>
    private static (List<string> Texts, List<string> Captions, double Seconds) CountDown(HeadlessHost host)
    {
        var timer = SceneObject.FindWithTag(Tags.UiTimer)!.GetComponent<Timer_UI>()!;
        var texts = new List<string>();
        var captions = new List<string>();
        double start = host.Runtime.Clock.RealTime;
        Player.Tap<Rocket_Controller>(host, "Engine");
        Assert.True(host.StepUntil(() =>
        {
            if (texts.Count == 0 || texts[^1] != timer.timer!.Content) texts.Add(timer.timer!.Content);
            if (captions.Count == 0 || captions[^1] != timer.caption!.Content) captions.Add(timer.caption!.Content);
            return EarthHost.Rocket.released;
        }, 8 * 60), "no liftoff");
        return (texts, captions, host.Runtime.Clock.RealTime - start);
    }

    /// <summary>Steps until the space scene holds the arrived craft, selected; returns the seconds of flight.</summary>
    private static double FlyToSpace(HeadlessHost host)
    {
        double start = host.Runtime.Clock.TimeDouble;
        Assert.True(host.StepUntil(() => EarthHost.Rocket.inSpace, 120 * 60), $"stuck at height {EarthHost.Rocket.Transform.Position.Y}");
        double seconds = host.Runtime.Clock.TimeDouble - start;
        Assert.True(host.StepUntil(() => host.Runtime.SceneManager.ActiveScene!.Name == SpaceScene.Name && SpaceHost.Select.currentObject is { Tag: Tags.SpaceObject }, 600));
        return seconds;
    }

    /// <summary>Distance from <paramref name="p"/> to the orbit the line draws, closed: the drawn part begins at
    /// the point nearest the craft, which may lie just ahead of it.</summary>
    private static float DistanceToOrbit(Polyline line, Vector3 p)
    {
        float best = float.MaxValue;
        var points = new List<Vector3>();
        for (int i = 0; i < line.PositionCount; i++) points.Add(line.GetWorldPosition(i));
        points.Add(points[0]);
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var (a, b) = (points[i], points[i + 1]);
            var ab = b - a;
            float t = ab.LengthSquared() > 0f ? Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            best = MathF.Min(best, Vector3.Distance(p, a + t * ab));
        }
        return best;
    }

    private static string SpaceText(string widget) => SceneObject.Find(widget)!.Transform.GetChild(1).SceneObject.GetComponent<Text>()!.Content;

    [Fact]
    public void Rocket_A_is_clamped_counted_down_launched_into_orbit_and_a_second_launch_joins_the_first_in_space()
    {
        using var host = EarthHost.Open();
        Player.Build(host, RocketA);
        Player.Finish(host);
        var tower = SceneObject.Find("LifeCycle")!.GetComponent<Launch_Structure>()!;
        Assert.True(host.StepUntil(() => tower.attached, 60), "the arms never clamped");
        foreach (var arm in tower.objects)
        {
            // Clamped: each arm has moved in from its place at x = +-3 to the rocket's side.
            Assert.InRange(MathF.Abs(arm.Transform.Position.X), 0.1f, 1f);
        }

        var (texts, captions, toLiftoff) = CountDown(host);
        Assert.Equal(["00:00", "00:03", "00:02", "00:01", "00:00"], texts);
        Assert.Equal([Timer_UI.CountdownCaption, Timer_UI.MissionCaption], captions);
        Assert.InRange(toLiftoff, 5.95, 6.1);

        Assert.InRange(FlyToSpace(host), 55, 65);
        var craft = Assert.Single(SpaceHost.Crafts);
        var earth = SceneObject.Find("Earth")!.Transform.Position;
        Assert.InRange(Vector3.Distance(craft.Transform.Position, earth), 1100f, 1500f);
        Assert.InRange(craft.GetComponent<Spacecraft>()!.current_fuel, 560f, 600f);
        // The simulation waits while the camera travels to the new selection.
        Assert.True(host.StepUntil(() => SceneObject.Find("Dynamic Camera")!.GetComponent<CameraScript>()!.locked, 1200));
        host.Step(30);
        var speed = SpaceText("Speed");
        Assert.EndsWith(" KM/H", speed);
        Assert.InRange(float.Parse(speed[..^5], System.Globalization.CultureInfo.InvariantCulture), 26000f, 30400f);
        string clock = SpaceText("Timer");
        host.StepSeconds(2.0);
        Assert.True(string.CompareOrdinal(SpaceText("Timer"), clock) > 0, $"the clock stood at {clock}");
        Assert.InRange(string.CompareOrdinal(clock, "01:00"), 0, int.MaxValue);
        var line = craft.Transform.GetChild(2).SceneObject.GetComponent<Polyline>()!;
        Assert.True(line.PositionCount > 10);
        float miss = DistanceToOrbit(line, craft.Transform.Position);
        Assert.True(miss < 2f, $"the orbit line misses the craft by {miss}");

        SpaceHost.Click(host, "InEarthUI");
        Assert.True(host.StepUntil(() => host.Runtime.SceneManager.ActiveScene!.Name == EarthScene.Name && SceneObject.Find("Build Area") is not null, 600));
        host.Step(2);
        Assert.Null(SceneObject.Find("LifeCycle")!.GetComponent<LifeCycle>()!.spaceObject);
        Assert.Empty(SceneObject.FindAll<RocketPart>());
        Player.Build(host, RocketA);
        Assert.Equal(3, EarthHost.Builder.partsCount);
        Player.Finish(host);
        CountDown(host);
        FlyToSpace(host);
        Assert.Equal(2, SpaceHost.Crafts.Length);
    }
}
