using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

public static partial class Kit
{
    /// <summary>Canvas units of the history's text: 14.7 px at 720 lines, over the 14 px the interface keeps to.</summary>
    public const float HistorySize = 22f;

    /// <summary>Above the scene canvas (0) and its panels.</summary>
    public const int ConsoleSortOrder = 30;

    private static readonly Color ConsoleColor = new(0.04f, 0.05f, 0.08f, 0.96f);

    /// <summary>The developer console along the bottom of the screen, opened and resized by the back-quote key.</summary>
    public static OVConsole Console()
    {
        // A canvas of its own, above the scene's labels and graphs, and a panel nearly opaque: the history must
        // read against whatever the scene draws behind it.
        var canvas = Widgets.Canvas("ConsoleCanvas", ConsoleSortOrder);
        var panel = Widgets.Panel(canvas, "ConsolePanel", ConsoleColor, 12f)
            .Place(new Vector2(0.5f, 0f), new Vector2(1800f, 400f), new Vector2(0f, 10f));
        // The history fills the panel above the command line at either of the console's heights, newest line at
        // the bottom; older lines run off the top, clipped by the panel.
        panel.SceneObject.AddComponent<RectMask>();
        var history = Widgets.Label(panel, "", HistorySize, TextAnchor.LowerLeft, "History");
        var hr = history.GetComponent<RectTransform>()!.Stretch();
        (hr.SizeDelta, hr.AnchoredPosition) = (new Vector2(-40f, -76f), new Vector2(0f, 26f));
        var input = Widgets.InputField(panel, "Command", "command, e.g. ? for the list", TextSize * 0.9f);
        var ir = input.GetComponent<RectTransform>()!;
        // Across the panel's width (the console narrows its panel when it opens), on the bottom edge.
        (ir.AnchorMin, ir.AnchorMax, ir.Pivot) = (Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f));
        (ir.SizeDelta, ir.AnchoredPosition) = (new Vector2(-40f, 48f), new Vector2(0f, 8f));
        // The console hides its panel while closed, so it lives on an object of its own: on the panel it would
        // stop with it and never see the key that opens it.
        return new SceneObject("Console").AddComponent<OVConsole>(c =>
        {
            c.consolePanel = panel.SceneObject;
            c.historyText = history;
            c.inputField = input;
        });
    }
}
