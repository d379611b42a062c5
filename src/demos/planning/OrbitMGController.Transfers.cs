using Mechanics;
using Platform;

namespace Demos;

public sealed partial class OrbitMGController
{
    /// <summary>Button: circularize the ship's orbit about its preview's centre, then fly.</summary>
    public void Circularize()
    {
        var centre = shipOrbitPredictor?.centerBody?.GetComponent<NBody>();
        if (Ship is not { } ship || centre is null || spaceshipCtrl is null)
        {
            DemoLog.Warning("No ship orbit to circularize");
            return;
        }
        transferCalc = new TransferCalc(ship, null!, centre);
        spaceshipCtrl.SetTransfer(transferCalc.Circularize());
        SetState(State.MANEUVER);
    }

    /// <summary>One widget per transfer on offer for the ship and the target, under the selection panel.</summary>
    private void CalculateTransfers()
    {
        ClearUIWidgets();
        if (Ship is not { } ship || target is null || centralMass is null || orbitXferUIFactory is null) return;
        transferCalc = new TransferCalc(ship, target, centralMass);
        var transfers = transferCalc.FindTransfers(true);
        if (transfers.Count == 0) DisplayManager.Instance()?.DisplayMessage("No transfer found");
        foreach (var transfer in transfers)
        {
            if (orbitXferUIFactory.GetUIWidget(transfer, this) is { } widget) AddWidget(widget);
        }
    }

    private void AddWidget(SceneObject widget)
    {
        if (orbitSelectionPanel is not null)
        {
            widget.Transform.SetParent(orbitSelectionPanel.Transform, false);
            // The widgets come first; the panel's own controls stay below them.
            widget.Transform.SetSiblingIndex(orbitUIWidgets.Count);
        }
        orbitUIWidgets.Add(widget);
    }

    /// <summary>Destroys every listed widget.</summary>
    public void ClearUIWidgets()
    {
        foreach (var w in orbitUIWidgets) SceneObject.Destroy(w);
        orbitUIWidgets.Clear();
    }

    /// <summary>A transfer widget was chosen: queue its burns and fly.</summary>
    public void OrbitTransferSelected(OrbitTransfer transfer)
    {
        spaceshipCtrl?.SetTransfer(transfer);
        ClearUIWidgets();
        SetState(State.MANEUVER);
    }

    /// <summary>An intercept widget was chosen: queue its burn (the dragged velocity stays, it was planned from) and fly.</summary>
    public void InterceptSelected(TrajectoryData.Intercept intercept)
    {
        ClearUIWidgets();
        spaceshipCtrl?.SetManeuver(intercept);
        spaceshipCtrl?.SetState(SpaceshipController.UIState.IDLE);
        SetState(State.MANEUVER);
    }

    /// <summary>The ship controller's notice: the prediction is up to date, look for intercepts.</summary>
    public void TrajectoryUpdated(NBody nbody) => CheckIntercepts();

    private void CheckIntercepts()
    {
        if (state is not (State.INTERCEPT_SELECTION or State.MANUAL) || spaceshipCtrl is null || target is null) return;
        ClearUIWidgets();
        intercepts = MarkIntercepts(spaceshipCtrl, target);
        if (intercepts.Count == 0)
        {
            DemoLog.Info("No intercepts");
            Panels();
            manualPanel?.SetActive(true);
            return;
        }
        orbitSelectionPanel?.SetActive(true);
        foreach (var intercept in intercepts)
        {
            if (orbitXferUIFactory?.GetInterceptWidget(intercept, this) is { } widget) AddWidget(widget);
        }
    }

    /// <summary>Where the ship's trajectory meets the target's, marked in the scene.</summary>
    public List<TrajectoryData.Intercept> MarkIntercepts(SpaceshipController shipCtrl, NBody targetBody)
    {
        if (trajIntercepts is null) return [];
        trajIntercepts.spaceship = shipCtrl.GetTrajectory();
        var targetTrajectory = targetBody.GetComponentInChildren<Trajectory>(true);
        if (targetTrajectory is null)
        {
            DemoLog.Error("Target requires a child with a trajectory component");
            return [];
        }
        trajIntercepts.target = targetTrajectory;
        float deltaDistance = Orbivant.Instance()?.units == GravityScaler.Units.ORBITAL ? 20f : 1f;
        trajIntercepts.ComputeAndMarkIntercepts(deltaDistance, 2f, 1f);
        return trajIntercepts.intercepts;
    }
}
