using Mechanics;

namespace Demos;

public partial class TransferSceneController
{
    /// <summary>
    /// Recomputes from the ghost's present place, then hands the plan to the real ship with every time shifted by
    /// its time of flight to the ghost's point, and freezes the preview. Without burns it only warns.
    /// </summary>
    private void Commit()
    {
        Recompute();
        var list = transferShip?.GetTransfer()?.maneuvers;
        if (list is null || list.Count == 0 || spaceship is null || ov is null)
        {
            DemoLog.Warning("No maneuvers to commit");
            return;
        }
        float t = (float)shipOrbitPoint!.TimeToOrbitPoint(spaceship);
        foreach (var m in list)
        {
            m.nbody = spaceship;
            m.worldTime += t;
        }
        list[^1].onExecuted = _ => SetState(State.IDLE);
        ov.AddManeuvers(list);
        SetState(State.EVOLVE_TO_MANEUVER);
        displayManeuvers?.LockPosition();
    }

    /// <summary>Puts the ghost on the real ship's orbit 30 degrees ahead of it, and the destination marker in the engine.</summary>
    private void ActivateGhostShip()
    {
        var ghost = shipAtOrbitPoint;
        if (ghost is null || ov is null || spaceship is null || shipOrbitPoint is null) return;
        if (ghost.ActiveInHierarchy)
        {
            DemoLog.Warning("ship already active. skip");
            return;
        }
        // The engine registers active bodies only.
        ghost.SetActive(true);
        ov.AddBody(ghost);
        shipOrbitPoint.Init();
        var shipOrbit = spaceship.GetComponent<OrbitUniversal>();
        shipOrbitPoint.SetMousePhase((float)(shipOrbit?.GetCurrentPhase() ?? 0) + 30f);
        shipOrbitPoint.DoUpdate(false);
        var marker = destinationOrbitPoint;
        if (marker is null) return;
        marker.SceneObject.SetActive(true);
        if (marker.GetNBody() is { } body)
        {
            ov.AddBody(body.SceneObject);
            if (state != State.SET_LAMBERT_PO && target is not null)
            {
                marker.SetPointType(OrbitPoint.PointType.FIXED_TIME);
                marker.SetTime(target, shipOrbitPoint.TimeToOrbitPoint(spaceship));
            }
        }
        marker.DoUpdate(false);
    }

    /// <summary>Takes ghost and marker out of the engine and hides them.</summary>
    private void DeactivateGhostShip()
    {
        var ghost = shipAtOrbitPoint;
        if (ghost is null || ov is null || !ghost.ActiveInHierarchy) return;
        if (destinationOrbitPoint is not null)
        {
            destinationOrbitPoint.SceneObject.SetActive(false);
            if (destinationOrbitPoint.GetNBody() is { } body) ov.RemoveBody(body.SceneObject);
        }
        ov.RemoveBody(ghost);
        ghost.SetActive(false);
    }
}
