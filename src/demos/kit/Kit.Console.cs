using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

public static partial class Kit
{
    /// <summary>The developer console along the bottom of the screen, opened and resized by the back-quote key.</summary>
    public static OVConsole Console()
    {
        var panel = Widgets.Panel(SceneCanvas(), "ConsolePanel", new Color(0.02f, 0.03f, 0.06f, 0.92f), 8f)
            .Place(new Vector2(0.5f, 0f), new Vector2(1800f, 400f), new Vector2(0f, 10f));
        var history = Widgets.Label(panel, "", TextSize * 0.8f, TextAnchor.LowerLeft, "History")
            .Place(new Vector2(0.5f, 1f), new Vector2(1760f, 320f), new Vector2(0f, -12f));
        var input = Widgets.InputField(panel, "Command", "command, e.g. help", TextSize * 0.9f)
            .Place(new Vector2(0.5f, 0f), new Vector2(1760f, 48f), new Vector2(0f, 8f));
        return panel.SceneObject.AddComponent<OVConsole>(c =>
        {
            c.consolePanel = panel.SceneObject;
            c.historyText = history;
            c.inputField = input;
        });
    }
}
