using Platform;

namespace Game.Tests;

public class CrashResetTests
{
    /// <summary>What the launch dashboard and the build panel show: each gauge and text, the roll picture's turn
    /// and whether the lift verdict is shown.</summary>
    private static string Readings()
    {
        var b = EarthHost.Builder;
        Slider Gauge(string tag) => SceneObject.FindWithTag(tag)!.GetComponent<Slider>()!;
        string G(string tag) => $"{tag} {Gauge(tag).Value:F1}/{Gauge(tag).MaxValue:F1}";
        var roll = SceneObject.FindWithTag(Tags.UiRollRocket)!.Transform.EulerAngles.Z;
        return string.Join(" | ",
            G(Tags.UiAltitude), G(Tags.UiFuel), G(Tags.UiHealth),
            SceneObject.FindWithTag(Tags.UiSpeed)!.GetComponent<Text>()!.Content,
            $"roll {roll:F1}", SceneObject.FindWithTag(Tags.UiTempColor)!.GetComponent<Image>()!.Color,
            b.totalWeight!.Content, b.liftPower!.Content, b.fuelText!.Content, b.sizeText!.Content, $"verdict {b.resultRocket!.Enabled}");
    }

    /// <summary>A rocket that crashes 20 s into a flight with its stick held left, hot, half-burnt and high, leaves
    /// the dashboard and the build panel as they were before the first build: once its explosion has played
    /// (3 s), nothing of the dead rocket shows.</summary>
    [Fact]
    public void A_crash_resets_the_dashboard_and_the_build_panel_with_the_rocket()
    {
        using var host = EarthHost.Open();
        var before = Readings();
        EarthHost.Build(host, "Small/Engine1", "Small/Fuel2", "Small/Nose1");
        EarthHost.Launch(host);
        Player.Hold(host, "Left", 3.0);
        host.StepSeconds(17.0);
        var flying = Readings();
        Assert.NotEqual(before, flying);
        Assert.True(EarthHost.Rocket.Transform.Position.Y > 100f && EarthHost.Rocket.temperature > 10f, flying);
        var explosion = SceneObject.Find("LifeCycle")!.GetComponent<RocketExplosion>()!;
        explosion.explodeRocket(EarthHost.Rocket.rocketParts[0]);
        host.Step();
        // The camera, which follows the rocket's logic object, stays on the explosion while it plays.
        float off = System.Numerics.Vector3.Distance(SceneObject.Find("Camera")!.Transform.Position, SceneObject.Find("Explosion")!.Transform.Position);
        Assert.True(off < 5f, $"the camera is {off} from the explosion");
        host.StepSeconds(Exploder.ClearAfter + 0.1);
        Assert.Equal(before, Readings());
    }
}
