using System.Numerics;
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The orbits-on-rails keys turn and scale the whole picture: bodies stay on their drawn lines, lines keep their widths.</summary>
public class OrbitsOnRailsKeysTests
{
    /// <summary>Distance from <paramref name="at"/> to the nearest segment of the line, its closing one included.</summary>
    private static float Miss(Vector3 at, Polyline line)
    {
        float best = float.MaxValue;
        int n = line.PositionCount;
        for (int i = 0; i < (line.Loop ? n : n - 1); i++)
        {
            Vector3 a = line.GetWorldPosition(i), b = line.GetWorldPosition((i + 1) % n);
            var ab = b - a;
            float t = ab.LengthSquared() == 0 ? 0 : Math.Clamp(Vector3.Dot(at - a, ab) / ab.LengthSquared(), 0, 1);
            best = Math.Min(best, Vector3.Distance(at, a + t * ab));
        }
        return best;
    }

    [Theory]
    [InlineData(Key.W)]
    [InlineData(Key.D)]
    [InlineData(Key.Minus)]
    [InlineData(Key.Equals)]
    public void HeldKeysKeepEveryBodyOnItsLine(Key key)
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 3);
        host.FrameSeconds = 0.02;
        host.LoadScene(OrbitsOnRailsScene.Name);
        host.Step(5);
        var lines = new[] { "Ellipse", "Hyperbola", "Sequence" }.ToDictionary(n => n,
            n => SceneObject.Find(n)!.GetComponentsInChildren<Polyline>(true).First());
        var widths = lines.ToDictionary(l => l.Key, l => l.Value.WidthMultiplier);
        host.PressKey(key);
        var failures = new List<string>();
        for (int frame = 0; frame < 40; frame++)
        {
            host.Step();
            foreach (var (name, line) in lines)
            {
                float miss = Miss(SceneObject.Find(name)!.Transform.Position, line);
                if (miss > 0.05f) failures.Add($"{name} frame {frame}: {miss}");
                var trail = SceneObject.Find(name)!.GetComponentInChildren<Trail>()!;
                for (int i = 0; i < trail.PositionCount; i++)
                {
                    float off = Vector3.Distance(trail.GetPosition(i), SceneObject.Find(name)!.Transform.Position);
                    if (off > 0.5f) failures.Add($"{name} trail frame {frame}: {off}");
                }
            }
        }
        host.ReleaseKey(key);
        Assert.Empty(failures);
        // The camera rides on the scaled system, so a line keeps its width on screen when its width follows the scale.
        float scale = SceneObject.FindFirst<UniverseSpin>()!.zoomSize;
        foreach (var (name, line) in lines) Assert.Equal(widths[name] * scale, line.WidthMultiplier, 1e-6f);
    }

    [Fact]
    public void AJumpOfTheTimeSliderLeavesNoStreak()
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 3);
        host.FrameSeconds = 0.02;
        host.LoadScene(OrbitsOnRailsScene.Name);
        host.Step(60);
        var slider = SceneObject.Find("TimeSlider")!.GetComponent<Slider>()!;
        slider.Value = 50f; // half a year on: every body is far from where it was
        host.Step(2);
        foreach (var trail in SceneObject.FindAll<Trail>())
        {
            var body = trail.SceneObject.GetComponentInParent<NBody>()!;
            for (int i = 0; i < trail.PositionCount; i++)
                Assert.InRange(Vector3.Distance(trail.GetPosition(i), body.Transform.Position), 0f, 0.5f);
        }
    }
}
