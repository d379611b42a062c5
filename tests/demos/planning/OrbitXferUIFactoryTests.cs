using Mechanics;
using Platform;

namespace Demos.Tests;

public class OrbitXferUIFactoryTests
{
    [Fact]
    public void AnEccentricShipIsOfferedTheCircularisationInAPlainWidgetWithoutAnError()
    {
        using var w = new OrbitPlanningWorld();
        // A tenth more speed than the circle's makes the ship's orbit an ellipse: the only transfer is to circularise.
        w.Engine.SetVelocityDoubleV3(w.Ship, w.Engine.GetVelocityDoubleV3(w.Ship) * 1.1);
        w.Host.Step();
        w.Press("Target");
        w.Press("Computed transfers");
        var widget = Assert.Single(w.Game.orbitUIWidgets).GetComponent<OrbitXferUI>()!;
        Assert.IsType<CircularizeXfer>(widget.transfer);
        Assert.StartsWith("dV=", widget.summaryText!.Content);
        w.Host.Click(widget.SceneObject.GetComponentsInChildren<Button>().Single(b => b.Name == "Select"));
        Assert.Equal(OrbitMGController.State.MANEUVER, w.Game.state);
        Assert.Single(w.Game.spaceshipCtrl!.ManeuverString());
        Assert.Equal(0, w.Host.Log.ErrorCount);
    }
}
