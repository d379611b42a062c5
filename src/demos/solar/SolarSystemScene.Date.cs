using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

public static partial class SolarSystemScene
{
    /// <summary>
    /// The date fields, lower left: year, month and day with a button that moves the solar system to that date,
    /// and the simulated date above them; a refused date is explained on the banner.
    /// </summary>
    private static SolarDateControl DateControls(SolarSystem system)
    {
        var panel = Widgets.Panel(Kit.SceneCanvas(), "DatePanel").Place(new Vector2(0f, 0f), new Vector2(620f, 130f), new Vector2(20f, 20f));
        InputField Field(string name, float x, float width) =>
            Widgets.InputField(panel, name, name, Kit.TextSize).Place(new Vector2(0f, 0f), new Vector2(width, 44f), new Vector2(x, 16f));
        var year = Field("Year", 20f, 110f);
        var month = Field("Month", 140f, 80f);
        var day = Field("Day", 230f, 80f);
        var date = Widgets.Label(panel, "", Kit.TextSize, TextAnchor.MiddleLeft, "Date")
            .Place(new Vector2(0f, 0f), new Vector2(580f, 44f), new Vector2(20f, 70f));
        var control = new SceneObject("SolarDate").AddComponent<SolarDateControl>(c =>
        {
            (c.yearText, c.monthText, c.dayText, c.currentTime, c.solarSystem) = (year, month, day, date, system);
            c.banner = Kit.Banner(height: 190f); // above the date panel
        });
        var apply = Widgets.Button(panel, "SetDate", "Go to date", Kit.TextSize)
            .Place(new Vector2(0f, 0f), new Vector2(200f, 44f), new Vector2(330f, 16f));
        apply.OnClick.AddListener(() => control.SetPhysTime(""));
        return control;
    }
}
