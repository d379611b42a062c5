/*
 * Builds three playable scenes in which a ship at radius 20 flies Lambert arcs: onto a chosen
 * ellipse, to a moving target, or to a free point. The builders share one pattern: start the
 * engine, create the planet and bodies, give the ship a TransferShip whose transferType picks the
 * kind of arc, then hand the ship and the preview's predictor and segment to a controller
 * component. The builders only wire objects together; the arc itself is solved in TransferShip.
 * RegisterTemplates has to run before BuildToOrbit, which loads the arrival marker by its template
 * name.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>The Lambert demonstrations: a rendezvous planned every frame, and an arc to a point that can be moved.</summary>
public static class LambertScenes
{
    public const string Rendezvous = "lambert-rendezvous";

    public const string ToPoint = "lambert-to-point";

    public const string ToOrbit = "lambert-to-orbit";

    /// <summary>Template of the marker at the chosen arrival point.</summary>
    public const string MarkerTemplate = "demos/transfers/arrival-marker";

    /// <summary>
    /// Stores functions under template names, so registering builds no dot or arrow by itself. A
    /// name missing here would leave the LoadTemplate call in BuildToOrbit with nothing registered
    /// to find.
    /// </summary>
    public static void RegisterTemplates(TemplateCatalog templates)
    {
        templates.Add(MarkerTemplate, () => XferKit.Dot("ArrivalMarker", Vector3.Zero, 0.9f, XferKit.PreviewColor));
        templates.Add(XferKit.ArrowTemplate, XferKit.BurnArrow);
    }

    /// <summary>Ship at radius 20; two target ellipses, the second inclined 20 degrees; pick one, a point and a time, then fly.</summary>
    public static void BuildToOrbit()
    {
        XferKit.Engine();
        XferKit.StillCamera();
        var planet = XferKit.Planet();
        var ship = XferKit.Ship("Ship", planet, 20);
        // No target orbit is set at this point. While targetOrbit is null, ComputeTransfer logs an
        // error and leaves no transfer, so an ellipse has to be assigned before a plan can exist.
        // The arrival point on it comes from targetPhase, which replaces the phase of the target
        // record.
        ship.SceneObject.AddComponent<TransferShip>(t => t.transferType = TransferShip.Transfer.LAMBERT_ORBIT);
        XferKit.DrawnOrbit("Ellipse1", planet, 40, 0.2, 120);
        XferKit.DrawnOrbit("Ellipse2", planet, 45, 0.3, 220, 20);
        var (predictor, segment) = LambertPreview.Build(ship, planet);
        var canvas = Kit.SceneCanvas();
        var help = Widgets.Label(canvas, "", Kit.TextSize * 0.9f, TextAnchor.UpperRight, "StateHelp")
            .Place(new Vector2(1f, 1f), new Vector2(620f, 160f), new Vector2(-24f, -80f));
        var burns = Kit.StatusText("ManeuverText");
        burns.Place(new Vector2(0f, 0f), new Vector2(900f, 120f), new Vector2(24f, 24f));
        var instructions = Kit.StatusText("Instructions", 3f);
        var demo = new SceneObject("LambertDemo");
        XferKit.BurnArrows(demo);
        demo.AddComponent<LambertDemoController>(c =>
        {
            c.spaceship = ship;
            c.selectedMaterial = Kit.LineMaterial(new Color(1f, 0.9f, 0.3f));
            // Looks the marker up by the name used in RegisterTemplates, so both must keep using
            // the same constant.
            c.maneuverSymbolTemplate = Runtime.Require().LoadTemplate(MarkerTemplate);
            (c.maneuverText, c.statefulHelp, c.instructions) = (burns, help, instructions);
            c.maneuverOrbitPredictor = predictor;
            c.maneuverSegment = segment;
        });
        Kit.TimeText();
        Kit.Panel("Lambert to an orbit", "A Lambert arc onto the highlighted ellipse at a point and in a time you choose.",
            new("N", "next ellipse (or back to choosing)", Key.N), new("M", "plan the transfer", Key.M),
            new("A, D", "move the point (held)", [Key.A, Key.D], true), new("W, S", "longer, shorter flight", Key.W, Key.S),
            new("F", "flip the sense", Key.F), new("X", "fly the transfer", Key.X), KeyBinding.Pause, KeyBinding.TimeKeys);
    }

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
            // This kind reads the target body's live orbit about the ship's own centre, not
            // targetOrbit, so targetNbody must be set with it; without it an error is logged and
            // there is no transfer. The solver also moves the target ahead by the flight time, so
            // the arc ends where the target will be.
            t.transferType = TransferShip.Transfer.LAMBERT_RDVS;
            t.targetNbody = target;
        });
        var (predictor, segment) = LambertPreview.Build(ship, planet);
        XferKit.Name(ship, "ship", Widgets.Accent);
        // Below its dot, so that both names stay readable when the ship has met the target.
        XferKit.Name(target, "target", XferKit.TargetColor).offset = new Vector2(12f, -36f);
        var rendezvous = new SceneObject("LambertRendezvous");
        XferKit.BurnArrows(rendezvous);
        rendezvous.AddComponent<LambertRendezvousController>(c =>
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
            // The arc runs from the ship's current position to targetPoint3d, so neither a target
            // body nor a target orbit is needed. Its flight time is transferTime when that is a
            // number, else the minimum-energy time times transferTimeFactor: a factor of 1.1 gives
            // a flight 10% longer than that minimum.
            t.transferType = TransferShip.Transfer.LAMBERT_POINT;
            // Passes planetRadius to both solvers, so the two fields belong together. An impact on
            // the first solve ends the planning before the arc's sense is compared; on the
            // reversed solve it is the one failure whose burns are not cleared.
            t.checkHit = true;
            t.planetRadius = XferKit.PlanetRadius;
        });
        // ComputeLambert aims at targetPoint3d, not at this dot, so moving the dot changes the arc
        // only once its position reaches that field. The start point lies about 39 units from the
        // origin, since 30² + 25² = 1525.
        var point = XferKit.Dot("TargetPoint", new Vector3(-30f, 25f, 0f), 0.8f, XferKit.TargetColor);
        var (predictor, segment) = LambertPreview.Build(ship, planet);
        XferKit.Name(ship, "ship", Widgets.Accent);
        XferKit.Name(point, "point", XferKit.TargetColor);
        var text = Kit.StatusText("DvText");
        var toPoint = new SceneObject("LambertToPoint");
        XferKit.BurnArrows(toPoint);
        toPoint.AddComponent<LambertToPointController>(c =>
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
