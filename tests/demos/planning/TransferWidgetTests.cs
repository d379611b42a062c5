using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The transfer widgets of the orbit-planning game: their control makes copies, other kinds get none.</summary>
public class TransferWidgetTests
{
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
        Assert.NotSame(first, plain);
        Assert.False(widget.rendezvousToggle!.IsOn);
        w.Host.Click(widget.rendezvousToggle!);
        var again = widget.transfer!;
        Assert.NotSame(first, again);
        Assert.Equal(first.deltaV, again.deltaV, 1e-9);
        Assert.Equal(first.deltaT, again.deltaT, 1e-9);
        Assert.Equal(first.maneuvers.Select(m => m.worldTime), again.maneuvers.Select(m => m.worldTime));
        Assert.Equal(widget.summaryText!.Content, string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "dV={0:0.00} time={1:0.00}", again.deltaV, again.deltaT));
    }

    [Fact]
    public void TransfersWithoutAWidgetKindGetThePlainWidgetAndNoneWithoutItsTemplate()
    {
        using var w = new OrbitPlanningWorld();
        var factory = SceneObject.FindFirst<OrbitXferUIFactory>()!;
        var from = new OrbitData();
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
        factory.interceptTemplate = null;
        w.Host.ExpectErrors(1);
        Assert.Null(factory.GetUIWidget(new CircularizeXfer(from), w.Game));
        Assert.Contains(w.Host.Log.Recent, e => e.Level == LogLevel.Error && e.Message == "Unsupported transfer type: CircularizeXfer");
    }
}
