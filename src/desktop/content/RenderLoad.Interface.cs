/*
 * Lays the load scene's interface over the 3D view and keeps one line of it changing.
 * BuildInterface makes the panels and controls at fixed canvas offsets, then hands the top bar's
 * empty label to a LoadFigures component on the canvas object. From then on LoadFigures counts
 * frames and rewrites that label with the averaged rate, the particle total and the quality
 * preset's name.
 */
using System.Globalization;
using System.Numerics;
using Platform;

namespace Desktop;

internal static partial class RenderLoad
{
    /// <summary>A full interface: a side panel of every common control, a top bar of figures and a bottom row of buttons.</summary>
    private static void BuildInterface()
    {
        var canvas = Widgets.Canvas("Load Canvas");
        // Starts 120 units down to clear the top bar, which ends at 24 + 84 = 108.
        var side = Widgets.Panel(canvas, "Side Panel").Place(new Vector2(0f, 1f), new Vector2(520f, 900f), new Vector2(40f, -120f));
        var title = Widgets.Label(side, "Assembly yard", 44f, TextAnchor.MiddleLeft, "Title");
        title.Bold = true;
        Row(title, 28f, 60f);
        // Fixed text that repeats Rows × Columns, Plumes and Lines; edit it when those constants
        // change.
        var sub = Widgets.Label(side, "200 parts, 4 plumes, 20 orbits", 26f, TextAnchor.MiddleLeft, "Subtitle");
        sub.Color = new Color(1f, 1f, 1f, 0.7f);
        Row(sub, 92f, 36f);
        Row(Widgets.Panel(side, "Accent Rule", Widgets.Accent, 2f), 140f, 4f);
        string[] names = ["Capsule", "Nozzle", "Fuel sphere", "Crate", "Ground plate"];
        for (int i = 0; i < names.Length; i++)
        {
            var entry = Widgets.Button(side, $"Part Button {i}", names[i], 28f);
            // Five rows start at 164, 240, 316, 392 and 468, and the last ends at 532. A sixth
            // would reach 608 and cover the toggle at 560.
            Row(entry, 164f + i * 76f, 64f);
        }
        Row(Widgets.Toggle(side, "Shadows Toggle", "Shadows", true), 560f, 56f);
        Row(Widgets.Toggle(side, "Trails Toggle", "Orbit lines", true), 626f, 56f);
        Row(Widgets.Slider(side, "Zoom Slider", 0f, 1f, 0.4f), 700f, 56f);
        Row(Widgets.InputField(side, "Craft Name", "Name your craft", 28f), 774f, 64f);

        var top = Widgets.Panel(canvas, "Top Bar").Place(new Vector2(0.5f, 1f), new Vector2(1200f, 84f), new Vector2(0f, -24f));
        var figures = Widgets.Label(top, "", 30f, TextAnchor.MiddleCenter, "Figures");
        figures.Color = Widgets.Accent;

        var bottom = Widgets.Panel(canvas, "Bottom Bar").Place(new Vector2(0.5f, 0f), new Vector2(1100f, 110f), new Vector2(0f, 24f));
        string[] actions = ["Build", "Launch", "Map", "Settings"];
        for (int i = 0; i < actions.Length; i++)
        {
            var b = Widgets.Button(bottom, $"Action {actions[i]}", actions[i], 32f);
            var rt = b.GetComponent<RectTransform>()!;
            rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 0.5f);
            rt.Pivot = new Vector2(0f, 0.5f);
            rt.SizeDelta = new Vector2(245f, 78f);
            // Left edges fall at 20, 288, 556 and 824, so the last button ends at 1069 inside the
            // 1100-wide bar; a fifth would not fit.
            rt.AnchoredPosition = new Vector2(20f + i * 268f, 0f);
        }
        canvas.SceneObject.AddComponent<LoadFigures>(f => f.Label = figures);
    }

    /// <summary>Places a widget across the side panel (32 units from each side), <paramref name="top"/> units below its top.</summary>
    private static void Row(Component widget, float top, float height)
    {
        var rt = widget.GetComponent<RectTransform>()!;
        rt.AnchorMin = new Vector2(0f, 1f);
        rt.AnchorMax = new Vector2(1f, 1f);
        rt.Pivot = new Vector2(0.5f, 1f);
        // With the anchors at both sides, the width is relative to the parent: 520 - 64 = 456.
        rt.SizeDelta = new Vector2(-64f, height);
        rt.AnchoredPosition = new Vector2(0f, -top);
    }
}

/// <summary>Shows the frame rate and the particles alive four times a second, as a game's status line would.</summary>
internal sealed class LoadFigures : Component
{
    /// <summary>Seconds of real time between updates of the line.</summary>
    public const float Interval = 0.25f;

    /// <summary>
    /// While this is null, frames and time go on adding up, so the first line shown averages over
    /// the whole wait.
    /// </summary>
    public Text? Label;

    private float since;
    private int frames;

    protected override void Frame()
    {
        frames++;
        since += Time.UnscaledDelta;
        // Past this point the time is at least 0.25, so the division below can't meet zero. 15
        // frames in 0.25 seconds give 60; a single frame of 0.5 seconds gives 2.
        if (since < Interval || Label is null) return;
        int particles = 0;
        var systems = Runtime.Rendering.ParticleSystems;
        for (int i = 0; i < systems.Count; i++) particles += systems[i].ParticleCount;
        Label.Content = string.Create(CultureInfo.InvariantCulture, $"{frames / since:0} frames a second   ·   {particles} particles   ·   quality {Quality.Current.Name}");
        // Both restart together, because the rate is one divided by the other over the same
        // stretch of time.
        since = 0f;
        frames = 0;
    }
}
