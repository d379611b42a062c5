/*
 * Measures where text and panels land on screen, at a wide and a narrower window shape. Each test
 * opens the Earth scene, resizes the screen, reaches the panel through clicks as a player would,
 * and compares the rectangle of the text with those of the widgets around it. Rectangles are read
 * after the clicks, because content and layout depend on them.
 */
using Platform;

namespace Game.Tests;

public class EarthLayoutTests
{
    /// <summary>
    /// 1280 by 720 is a ratio of about 1.78 and 800 by 600 one of 1.33, so layouts anchored to the
    /// edges are tried at two shapes.
    /// </summary>
    public static TheoryData<int, int> Sizes => new() { { 1280, 720 }, { 800, 600 } };

    private static Text TextOf(string name) => SceneObject.Find(name)!.GetComponent<Text>()!;

    /// <summary>A settings notice shows on the settings panel's dark lowest strip, clear of its version line, its
    /// slider and its buttons.</summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void Settings_notices_show_on_the_settings_panel_clear_of_its_lines(int width, int height)
    {
        using var host = EarthHost.Open();
        host.Runtime.Screen.Resize(width, height);
        host.Click(SceneObject.Find("Settings")!);
        host.Click(SceneObject.Find("Reset Game")!);
        var notice = SceneObject.Find("Connecting Message")!.GetComponentInChildren<Text>(true)!;
        Assert.True(notice.Enabled);
        var ink = TextInk.Of(notice);
        var panel = SceneObject.Find("Settings Panel")!;
        var box = panel.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(ink.XMin >= box.XMin && ink.XMax <= box.XMax && ink.YMin >= box.YMin && ink.YMax <= box.YMax,
            $"notice {ink} off the settings panel {box}");
        // The slice takes the eight characters of "Version " and would throw on a shorter text, so
        // an empty version line fails here too.
        Assert.Equal("Version ", TextOf("Version").Content[..8]);
        // This relies on the notice not being among the panel's own texts, or it would be compared
        // with itself.
        foreach (var t in panel.GetComponentsInChildren<Text>())
        {
            Assert.False(ink.Overlaps(TextInk.Of(t)), $"notice {ink} on \"{t.Content}\" at {TextInk.Of(t)}");
        }
        foreach (var widget in panel.GetComponentsInChildren<Selectable>())
        {
            var r = widget.GetComponent<RectTransform>()!.ScreenRect;
            Assert.False(ink.Overlaps(r), $"notice {ink} on {widget.SceneObject.Name} at {r}");
        }
    }

    /// <summary>The catalogue's title is written on a panel of its own, so that the rocket standing behind it
    /// never shows through its letters, whatever the category.</summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_catalogue_title_stands_on_its_own_panel_for_every_category(int width, int height)
    {
        using var host = EarthHost.Open();
        host.Runtime.Screen.Resize(width, height);
        Player.Tap<Toolbar_UI>(host, "Build");
        var title = SceneObject.FindFirst<Build_Rocket_Canvas>()!.title!;
        // The panel is found as the title's direct parent, so putting another object between them
        // breaks this lookup.
        var frame = title.Transform.Parent!.SceneObject.GetComponent<Image>();
        Assert.True(frame is not null, "the title has no panel behind it");
        foreach (var category in new[] { "Engines", "Fuel", "Connections", "Nose", "Cargo", "Satellites", "Space Station" })
        {
            Player.Tap<Buid_Rocket_Category>(host, category);
            // Both rectangles are measured again for each category, as the title's text changes
            // and a longer one may run off the panel.
            var box = frame.GetComponent<RectTransform>()!.ScreenRect;
            var ink = TextInk.Of(title);
            // An alpha of 0.8 or more counts as opaque enough to hide what stands behind.
            Assert.True(frame.Enabled && frame.Color.A >= 0.8f, $"the title's panel is {frame.Color}");
            Assert.True(ink.XMin >= box.XMin && ink.XMax <= box.XMax && ink.YMin >= box.YMin && ink.YMax <= box.YMax,
                $"\"{title.Content}\" at {ink} runs off its panel {box}");
            var catalogue = SceneObject.Find("Catalogue")!.GetComponent<RectTransform>()!.ScreenRect;
            Assert.False(box.Overlaps(catalogue), $"the title's panel {box} covers the catalogue {catalogue}");
        }
    }
}
