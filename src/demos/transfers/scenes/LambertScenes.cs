using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>The Lambert demonstrations: a rendezvous planned every frame, and an arc to a point that can be moved.</summary>
public static class LambertScenes
{
    public const string Rendezvous = "lambert-rendezvous";

    public const string ToPoint = "lambert-to-point";

    /// <summary>Ship at radius 20, target at radius 40 and phase 60; the arc follows the pair until M or T commits it.</summary>
    public static void BuildRendezvous()
    {
        XferKit.Engine();
        XferKit.StillCamera();
        var planet = XferKit.Planet();
        var target = XferKit.Target("Target", planet, 40, phase: 60);
        var ship = XferKit.Ship("Ship", planet, 20);
        ship.SceneObject.AddComponent<TransferShip>(t =>
        {
            t.transferType = TransferShip.Transfer.LAMBERT_RDVS;
            t.targetNbody = target;
        });
        var (predictor, segment) = LambertPreview.Build(ship, planet);
        new SceneObject("LambertRendezvous").AddComponent<LambertRendezvousController>(c =>
        {
            c.spaceship = ship;
            c.maneuverOrbitPredictor = predictor;
            c.maneuverSegment = segment;
        });
        Kit.TimeText();
        Kit.Panel("Lambert rendezvous", "The arc that meets the target follows the moving pair.",
            KeyBinding.Pause, new("M, T", "commit the rendezvous", Key.M, Key.T), KeyBinding.TimeKeys);
    }

    /// <summary>Ship at radius 20 with an arc to the point (-30, 25, 0), planet impact checked; the engine waits for Space.</summary>
    public static void BuildToPoint()
    {
        XferKit.Engine(ov => ov.evolveAtStart = false);
        var camera = XferKit.StillCamera();
        var planet = XferKit.Planet();
        var ship = XferKit.Ship("Ship", planet, 20);
        ship.SceneObject.AddComponent<TransferShip>(t =>
        {
            t.transferType = TransferShip.Transfer.LAMBERT_POINT;
            t.checkHit = true;
            t.planetRadius = XferKit.PlanetRadius;
        });
        var point = XferKit.Dot("TargetPoint", new Vector3(-30f, 25f, 0f), 0.8f, XferKit.TargetColor);
        var (predictor, segment) = LambertPreview.Build(ship, planet);
        var text = Kit.StatusText("DvText");
        new SceneObject("LambertToPoint").AddComponent<LambertToPointController>(c =>
        {
            c.spaceship = ship;
            c.maneuverOrbitPredictor = predictor;
            c.maneuverSegment = segment;
            c.targetPoint = point;
            c.dvText = text;
            c.sceneCamara = camera;
        });
        Kit.TimeText();
        Kit.Panel("Lambert to a point", "The arc from the ship to a point, in a time of your choosing.",
            new("A D W S", "move the point (A, S also time -1, +1)", Key.A, Key.D, Key.W, Key.S), new("Q, E", "move the point in depth", Key.Q, Key.E),
            new("Mouse", "put the point under the mouse"), new("Z, X", "time factor -0.1, +0.1", Key.Z, Key.X),
            new("F", "flip the sense", Key.F), new("M", "burn", Key.M), new("Space", "run, pause", Key.Space), KeyBinding.TimeKeys);
    }
}
