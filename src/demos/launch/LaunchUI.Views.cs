using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

public sealed partial class LaunchUI
{
    /// <summary>F1 (released): the Earth view with a large model; F2: the close view.</summary>
    private void Cameras()
    {
        if (Input.GetKeyUp(Key.F1)) View(earth: true);
        else if (Input.GetKeyUp(Key.F2)) View(earth: false);
    }

    private void View(bool earth)
    {
        mainCameraBoom?.SetActive(earth);
        shipCameraBoom?.SetActive(!earth);
        lineScaler?.SetZoom(earth ? EARTH_LINE_SCALE : SHIP_LINE_SCALE);
        if (shipController is not null) shipController.Transform.LocalScale = new Vector3(earth ? SHIP_AT_EARTH_SCALE : 1f);
    }

    private void ZoomLines()
    {
        if (lineScaler is null) return;
        lineScaler.FindAll();
        lineScaler.SetZoom(mainCameraBoom is { ActiveSelf: true } ? EARTH_LINE_SCALE : SHIP_LINE_SCALE);
    }

    /// <summary>
    /// Drops the active stage: its model leaves the rocket as a body of its own, with the rocket's present
    /// position and velocity and drag of its own, and the next stage lights. After the last stage, shutdown.
    /// </summary>
    public void DropStage()
    {
        var ov = Orbivant.Instance();
        if (ov is null || multiStage is null || shipNbody is null) return;
        int k = multiStage.activeStage;
        if (k >= multiStage.numStages)
        {
            multiStage.SetEngine(false);
            DisplayManager.Instance()?.DisplayMessage("Engine Shutdown");
            return;
        }
        if (k < stages.Length) Release(ov, stages[k], k);
        multiStage.NextStage();
        multiStage.SetEngine(true);
        if (ov.trajectoryPrediction) ov.TrajectoryRestart();
        DisplayManager.Instance()?.DisplayMessage("Staging");
    }

    private void Release(Orbivant ov, SceneObject stage, int k)
    {
        stage.Transform.SetParent(null, true);
        var velocity = ov.GetScaledVelocity(shipNbody!);
        var position = stage.Transform.Position;
        stage.AddComponent<NBody>(n =>
        {
            n.initialPos = position;
            n.vel = velocity;
            n.automaticParticleCapture = false;
        });
        stage.AddComponent<EarthAtmosphere>(a =>
        {
            if (atmosphere is not null) a.InitFrom(atmosphere, a.GetComponent<NBody>()!);
            a.coeefDrag = multiStage!.coeefDrag[k];
            a.crossSectionalArea = multiStage.crossSectionalArea[k];
            a.inertialMassKg = multiStage.massStageEmpty[k];
        });
        ov.AddBody(stage);
    }
}
