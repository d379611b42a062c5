using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The launch-window scene: Mars windows from Earth, and the list never offers Earth itself.</summary>
public class LaunchWindowTests
{
    [Fact]
    public void MarsWindowsLieAbout99And878DaysAhead()
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 7);
        host.LoadScene(LaunchWindowsScene.Name);
        host.Step(3);
        var controller = SceneObject.FindFirst<LaunchWindowController>()!;
        var dest = controller.destDropdown!;
        Assert.DoesNotContain("Earth", dest.Options);
        Assert.Equal(3, dest.Options.Count);
        dest.Value = dest.Options.IndexOf("Mars");
        host.Click(SceneObject.Find("Compute")!);
        host.Step();
        Assert.Equal(2, controller.Windows.Length);
        Assert.Equal(2, controller.launchTimes!.Options.Count);
        double day = GravityScaler.GetTimeSpan(1, GravityScaler.Units.SOLAR).TotalDays;
        Assert.Equal(99, controller.Windows[0] * day, 1.0);
        Assert.Equal(878, controller.Windows[1] * day, 1.0);
        // Each entry reads its wait in the solar time format: 99 days are 0 years, 3 months and 9 days on.
        Assert.Equal(controller.Windows.Select(t => GravityScaler.GetWorldTimeFormatted(t, GravityScaler.Units.SOLAR)), controller.launchTimes.Options);
        Assert.StartsWith("0:04:", controller.launchTimes.Options[0]);
    }
}
