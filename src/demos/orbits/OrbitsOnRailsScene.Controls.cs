/*
 * Builds the lower-left time panel with two ways to set the time: a slider wired to a TimeSlider,
 * and year, month and day fields handed to a SolarDateControl, whose SetPhysTime the button calls.
 */
using System.Numerics;
using Platform;

namespace Demos;

public static partial class OrbitsOnRailsScene
{
    /// <summary>The time slider (physics time 0 to 100) and the date fields with their apply button, lower left.</summary>
    private static void Controls()
    {
        var panel = Widgets.Panel(Kit.SceneCanvas(), "TimePanel").Place(new Vector2(0f, 0f), new Vector2(620f, 170f), new Vector2(20f, 20f));
        var slider = Widgets.Slider(panel, "TimeSlider", 0f, 100f).Place(new Vector2(0f, 1f), new Vector2(580f, 36f), new Vector2(20f, -20f));
        // The maximum repeats the slider's upper end of 100, so change both together.
        new SceneObject("TimeSlider").AddComponent<TimeSlider>(t => (t.slider, t.maxTime) = (slider, 100f));
        // The fields are 100 wide and start at 20, 130 and 240, so the last ends at 340, short of
        // the button at 360.
        InputField Field(string name, float x) =>
            Widgets.InputField(panel, name, name, Kit.TextSize).Place(new Vector2(0f, 0f), new Vector2(100f, 44f), new Vector2(x, 20f));
        var year = Field("Year", 20f);
        var month = Field("Month", 130f);
        var day = Field("Day", 240f);
        var date = Widgets.Label(panel, "", Kit.TextSize, TextAnchor.MiddleLeft, "Date").Place(new Vector2(0f, 0f), new Vector2(240f, 44f), new Vector2(20f, 76f));
        var control = new SceneObject("SolarDate").AddComponent<SolarDateControl>(c =>
            (c.yearText, c.monthText, c.dayText, c.currentTime) = (year, month, day, date));
        var apply = Widgets.Button(panel, "SetDate", "Set date", Kit.TextSize).Place(new Vector2(0f, 0f), new Vector2(200f, 44f), new Vector2(360f, 20f));
        apply.OnClick.AddListener(() => control.SetPhysTime(""));
    }
}
