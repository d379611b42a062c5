using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// The axes, title and colour bar of one <see cref="PorkchopMesh"/>: departure days along the bottom, arrival days
/// up the left side (both counted from the start of the departure window), and a bar of the ramp at the right with
/// the values it stands for. The labels are canvas texts kept on the projected corners each frame, so that they stay
/// readable at any zoom; the bar and the axis lines are world geometry beside the surface. Main thread.
/// </summary>
public sealed partial class PorkchopAxes : Component
{
    /// <summary>The plot's name, drawn above it with the unit.</summary>
    public string title = "";

    /// <summary>The unit of the values after <see cref="toDisplay"/>.</summary>
    public string unit = "";

    /// <summary>From a grid value (physics units) to the value shown on the colour bar; identity when null.</summary>
    public Func<double, double>? toDisplay;

    /// <summary>Text height, canvas units (at least 14 pixels on a 720-line window).</summary>
    public float fontSize = 22f;

    /// <summary>Gap between the surface and its colour bar, and the bar's width, local scene units.</summary>
    public float barGap = 0.8f, barWidth = 0.9f;

    private const int Ticks = 3;

    [NotCopied]
    private PorkchopMesh? plot;

    [NotCopied]
    private Text? titleText, xName, yName;

    [NotCopied]
    private Text[] xTicks = [], yTicks = [], barTicks = [];

    protected override void Start()
    {
        plot = GetComponent<PorkchopMesh>();
        if (plot is null)
        {
            DemoLog.Error("PorkchopAxes needs a PorkchopMesh on " + Name);
            return;
        }
        var canvas = Kit.SceneCanvas();
        titleText = Label(canvas, "PlotTitle", title, TextAnchor.LowerCenter);
        titleText.Color = Widgets.Accent;
        xName = Label(canvas, "XName", "departure (days)", TextAnchor.UpperCenter);
        yName = Label(canvas, "YName", "arrival (days)", TextAnchor.LowerRight);
        xTicks = Labels(canvas, "XTick", TextAnchor.UpperCenter);
        yTicks = Labels(canvas, "YTick", TextAnchor.MiddleRight);
        barTicks = Labels(canvas, "BarTick", TextAnchor.MiddleLeft);
        BuildBar();
        BuildAxisLines();
        plot.Generated += Refresh;
        if (plot.dataGrid is not null) Refresh(plot);
    }

    protected override void OnDestroy()
    {
        if (plot is not null) plot.Generated -= Refresh;
    }

    /// <summary>New tick texts after the plot was generated: days along the axes, values on the bar.</summary>
    private void Refresh(PorkchopMesh mesh)
    {
        var grid = mesh.dataGrid;
        if (grid is null) return;
        double t0 = grid.xStart;
        for (int k = 0; k < Ticks; k++)
        {
            float s = k / (Ticks - 1f);
            xTicks[k].Content = Days(grid.xStart + s * (grid.xEnd - grid.xStart) - t0);
            yTicks[k].Content = Days(grid.yStart + s * (grid.yEnd - grid.yStart) - t0);
            bool none = mesh.fMin > mesh.fMax;
            double value = none ? double.NaN : mesh.Unmorph(mesh.fMin + s * (mesh.fMax - mesh.fMin));
            if (toDisplay is not null) value = toDisplay(value);
            barTicks[k].Content = none ? "no value" : Format(value);
        }
        if (titleText is not null) titleText.Content = $"{title}, {unit}";
    }

    private static string Days(double physicsTime) =>
        (GravityScaler.GetWorldTimeSeconds(physicsTime) / 86400.0).ToString("0", System.Globalization.CultureInfo.InvariantCulture);

    private static string Format(double v) =>
        v.ToString(Math.Abs(v) >= 100 ? "0" : Math.Abs(v) >= 10 ? "0.0" : "0.00", System.Globalization.CultureInfo.InvariantCulture);

    private Text Label(Canvas canvas, string name, string content, TextAnchor alignment)
    {
        var t = Widgets.Label(canvas, content, fontSize, alignment, Name + "." + name);
        var rt = t.GetComponent<RectTransform>()!;
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.SizeDelta = new Vector2(alignment == TextAnchor.LowerCenter ? 520f : 200f, fontSize * 1.4f);
        rt.Pivot = alignment switch
        {
            TextAnchor.UpperCenter => new Vector2(0.5f, 1f),
            TextAnchor.LowerCenter => new Vector2(0.5f, 0f),
            TextAnchor.MiddleRight => new Vector2(1f, 0.5f),
            TextAnchor.LowerRight => new Vector2(1f, 0f),
            _ => new Vector2(0f, 0.5f),
        };
        return t;
    }

    private Text[] Labels(Canvas canvas, string name, TextAnchor alignment)
    {
        var texts = new Text[Ticks];
        for (int k = 0; k < Ticks; k++) texts[k] = Label(canvas, name + k, "", alignment);
        return texts;
    }
}
