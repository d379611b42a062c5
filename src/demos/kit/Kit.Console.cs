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
        // The history fills the panel above the input line at either height the console takes, newest line lowest.
        var history = Widgets.Label(panel, "", TextSize * 0.8f, TextAnchor.LowerLeft, "History");
        var h = history.GetComponent<RectTransform>()!;
        (h.SizeDelta, h.AnchoredPosition) = (new Vector2(-40f, -76f), new Vector2(0f, 26f));
        var input = Widgets.InputField(panel, "Command", "command, e.g. help", TextSize * 0.9f)
            .Place(new Vector2(0.5f, 0f), new Vector2(1760f, 48f), new Vector2(0f, 8f));
        // The console hides its panel while closed, so it lives on an object of its own: on the panel it would
        // switch itself off and never see the key that opens it again.
        return new SceneObject("Console").AddComponent<OVConsole>(c =>
        {
            c.consolePanel = panel.SceneObject;
            c.historyText = history;
            c.inputField = input;
        });
    }
}
