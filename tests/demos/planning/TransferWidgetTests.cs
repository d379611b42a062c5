/*
 * Drives the transfer widgets through real clicks and through direct calls to their factory.
 * OfferedHohmann walks the game's menu to the one Hohmann widget, whose rendezvous toggle is then
 * switched to see the transfer replaced and the box drawn. The drawing test blends the canvas's
 * quads itself to judge whether an unticked box can be seen. The last test skips the menu and asks
 * the factory for widgets of kinds that have none of their own.
 */
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The transfer widgets of the orbit-planning game: their control makes copies, other kinds get none.</summary>
public class TransferWidgetTests
{
    /// <summary>
    /// The target has to be chosen before the computed transfers are asked for. Exactly one widget
    /// must result, and it must be a Hohmann one.
    /// </summary>
    private static HohmannUI OfferedHohmann(OrbitPlanningWorld w)
    {
        w.Press("Target");
        w.Press("Computed transfers");
        return Assert.Single(w.Game.orbitUIWidgets).GetComponent<HohmannUI>()!;
    }

    [Fact]
    public void TheRendezvousToggleSwitchedTwiceGivesAnEqualNewTransfer()
    {
        using var w = new OrbitPlanningWorld();
        var widget = OfferedHohmann(w);
        var first = widget.transfer!;
        w.Host.Click(widget.rendezvousToggle!);
        var plain = widget.transfer!;
        // Compares references: the click must put a new transfer object in the widget, not alter
        // the old one.
        Assert.NotSame(first, plain);
        Assert.False(widget.rendezvousToggle!.IsOn);
        w.Host.Click(widget.rendezvousToggle!);
        var again = widget.transfer!;
        Assert.NotSame(first, again);
        Assert.Equal(first.deltaV, again.deltaV, 1e-9);
        Assert.Equal(first.deltaT, again.deltaT, 1e-9);
        // The burn times must agree exactly and in the same order, whereas the totals above are
        // allowed a rounding difference.
        Assert.Equal(first.maneuvers.Select(m => m.worldTime), again.maneuvers.Select(m => m.worldTime));
        // The summary must follow the newest transfer, and is formatted with the invariant culture
        // so that the decimal point does not depend on the machine.
        Assert.Equal(widget.summaryText!.Content, string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "dV={0:0.00} time={1:0.00}", again.deltaV, again.deltaT));
    }

    [Fact]
    public void TheRendezvousToggleUntickedStillShowsItsBoxAgainstTheWidgetAndItsLabel()
    {
        using var w = new OrbitPlanningWorld();
        var toggle = OfferedHohmann(w).rendezvousToggle!;
        w.Host.Click(toggle);
        w.Host.Step();
        Assert.False(toggle.IsOn);
        var items = Kit.SceneCanvas().DrawItems;
        var box = toggle.TargetGraphic!.LastScreenRect;
        // The box is recognised by its screen rectangle. Its index matters as well, since items
        // earlier in the list are drawn beneath it; -1 means it was not drawn.
        int at = items.ToList().FindIndex(d => d.Kind == DrawItemKind.Quad && d.Rect == box);
        Assert.True(at >= 0, "the empty box is drawn");
        // What the box's middle shows without it and with it: the quads drawn before it there, over the view.
        var under = Platform.Camera.Main!.BackgroundColor;
        // Blends from back to front, starting with the camera's background. Only quads whose fill
        // and clip both cover the box's centre count, because others leave that pixel untouched.
        for (int i = 0; i < at; i++)
        {
            if (items[i].Kind == DrawItemKind.Quad && items[i].Fill.Contains(box.Center) && items[i].Clip.Contains(box.Center))
                under = Over(items[i].Color, under);
        }
        var withBox = Over(items[at].Color, under);
        // A box that is drawn but has nearly the colour beneath it would be invisible, so a
        // minimum gain in brightness is required.
        Assert.True(Luma(withBox) - Luma(under) > 0.05f, $"the box {withBox} on {under}");
        // The tick itself must be missing from the draw list while the toggle is off.
        Assert.DoesNotContain(items, d => d.Kind == DrawItemKind.Quad && d.Rect == toggle.Graphic!.LastScreenRect);
        Assert.Contains(items, d => d.Text == "rendezvous" && Luma(d.Color) > 0.8f && d.Color.A > 0.9f);
    }

    /// <summary>
    /// Ordinary alpha blending. The result has alpha 1 because blending starts on a background
    /// taken as opaque: white at alpha 0.25 over black gives 0.25 in each channel.
    /// </summary>
    private static Color Over(Color top, Color below) =>
        new(top.R * top.A + below.R * (1f - top.A), top.G * top.A + below.G * (1f - top.A), top.B * top.A + below.B * (1f - top.A), 1f);

    /// <summary>
    /// The weights add up to 1, so black gives 0 and white gives 1, which lets the thresholds be
    /// read as fractions of full brightness.
    /// </summary>
    private static float Luma(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    [Fact]
    public void TransfersWithoutAWidgetKindGetThePlainWidgetAndNoneWithoutItsTemplate()
    {
        using var w = new OrbitPlanningWorld();
        var factory = SceneObject.FindFirst<OrbitXferUIFactory>()!;
        var from = new OrbitData();
        // Both orbits are taken from the bodies' present motion about the ship's centre body, so
        // that the transfers between them share one centre.
        from.SetOrbitForVelocity(w.Ship, w.Ship.GetComponent<OrbitUniversal>()!.centerNbody!);
        var to = new OrbitData();
        to.SetOrbitForVelocity(w.Target, w.Ship.GetComponent<OrbitUniversal>()!.centerNbody!);
        // The circularisation the game offers for an eccentric orbit, and the general Hohmann transfer, are shown
        // in the intercept's plain widget (title, summary, burns, select) rather than refused with an error.
        var circle = factory.GetUIWidget(new CircularizeXfer(from), w.Game);
        Assert.NotNull(circle);
        Assert.NotNull(circle!.GetComponent<OrbitXferUI>());
        Assert.NotNull(factory.GetUIWidget(new HohmannGeneral(from, to, false), w.Game));
        Assert.DoesNotContain(w.Host.Log.Recent, e => e.Level == LogLevel.Error);
        // Without the plain template there is nothing to fall back on: the factory must return
        // null and log one error, which is announced to the host before the call.
        factory.interceptTemplate = null;
        w.Host.ExpectErrors(1);
        Assert.Null(factory.GetUIWidget(new CircularizeXfer(from), w.Game));
        Assert.Contains(w.Host.Log.Recent, e => e.Level == LogLevel.Error && e.Message == "Unsupported transfer type: CircularizeXfer");
    }
}
