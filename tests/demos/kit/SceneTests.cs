using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>
/// Every registered demonstration, run headless: it must show a title and keys, survive the keys its panel shows
/// and a click on each of its buttons, and end with every body at a finite place and no error in the log.
/// </summary>
public class SceneTests
{
    public static TheoryData<string> Names()
    {
        var content = new ContentCatalog();
        DemoScenes.Register(content);
        var names = new TheoryData<string>();
        foreach (var e in content.Scenes.Entries) names.Add(e.Name);
        return names;
    }

    /// <summary>Text at least 14 px high at 1280×720: 21 units of the 1080-line canvas.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void EveryTextShownIsAtLeastFourteenPixelsHigh(string name)
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 7);
        host.LoadScene(name);
        host.Step(60);
        var small = SceneObject.FindAll<Text>()
            .Where(t => t.SceneObject.ActiveInHierarchy && !string.IsNullOrWhiteSpace(t.Content) && t.FontSize < 21f)
            .Select(t => $"{t.SceneObject.Name} ({t.FontSize}): {t.Content}");
        Assert.Empty(small);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void RunsWithItsKeysAndButtonsWithoutErrorOrNaN(string name)
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 7);
        host.LoadScene(name);
        host.Step(60);
        var panel = SceneObject.FindFirst<KeyPanel>();
        Assert.NotNull(panel);
        Assert.False(string.IsNullOrWhiteSpace(panel.Title));
        Assert.False(string.IsNullOrWhiteSpace(panel.Shows));
        Assert.NotEmpty(panel.Bindings);
        Assert.Equal(KeyPanel.FormatLabels(panel.Bindings), panel.KeysText!.Content);
        Assert.Equal(KeyPanel.FormatActions(panel.Bindings), panel.ActionsText!.Content);
        foreach (var binding in panel.Bindings)
        {
            foreach (var key in binding.Keys)
            {
                if (binding.Held)
                {
                    host.PressKey(key);
                    host.Step(5);
                    host.ReleaseKey(key);
                }
                else
                {
                    host.TapKey(key);
                }
                host.Step(10);
                AssertAllFinite(name + " after " + key);
            }
        }
        foreach (var button in SceneObject.FindAll<Button>())
        {
            host.Click(button);
            host.Step(5);
        }
        host.Step(200);
        AssertAllFinite(name + " at the end");
    }

    private static void AssertAllFinite(string when)
    {
        var ov = Orbivant.Instance();
        foreach (var body in SceneObject.FindAll<NBody>(true))
        {
            if (body.SceneObject.IsDestroyed) continue;
            var p = body.Transform.Position;
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"{body.Name} placed at {p} {when}");
            // Only the engine may switch a body off, when a collision took it out of the simulation.
            Assert.True(body.SceneObject.ActiveSelf || ov is not null && !ov.IsActive(body), $"{body.Name} was switched off {when}");
            if (ov is not null && body.engineRef is not null)
            {
                var r = ov.GetPositionDoubleV3(body);
                Assert.True(double.IsFinite(r.x) && double.IsFinite(r.y) && double.IsFinite(r.z), $"{body.Name} at {r} {when}");
            }
        }
    }
}
