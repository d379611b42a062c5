using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// The preview the Lambert demonstrations share: a script-fed predictor drawing the transfer orbit from the first
/// burn's velocity and an arc drawing the part of it that is flown, up to the destination. Main thread.
/// </summary>
internal static class LambertPreview
{
    /// <summary>Shows or hides the preview's objects (either may be missing).</summary>
    public static void Show(OrbitPredictor? predictor, OrbitSegment? segment, bool show)
    {
        predictor?.SceneObject.SetActive(show);
        segment?.SceneObject.SetActive(show);
    }

    /// <summary>Shows both drawing the ship's present orbit until the first solution feeds them (an unfed arc has no orbit).</summary>
    public static void ShowFrom(OrbitPredictor? predictor, OrbitSegment? segment, NBody? ship)
    {
        if (ship is null || Orbivant.Instance() is not { } ov) return;
        Feed(predictor, segment, ov.GetVelocity(ship));
    }

    /// <summary>Feeds the transfer velocity (absolute, physics units) to both and shows them.</summary>
    public static void Feed(OrbitPredictor? predictor, OrbitSegment? segment, Vector3 velocity)
    {
        if (predictor is not null)
        {
            predictor.SceneObject.SetActive(true);
            predictor.SetVelocity(velocity);
        }
        if (segment is not null)
        {
            segment.SceneObject.SetActive(true);
            segment.SetVelocity(velocity);
        }
    }

    /// <summary>The transfer ship on <paramref name="ship"/>, forced to <paramref name="kind"/> with a warning when it plans another.</summary>
    public static TransferShip? Ship(NBody? ship, TransferShip.Transfer kind)
    {
        var t = ship?.GetComponent<TransferShip>();
        if (t is null)
        {
            DemoLog.Error("Did not find TransferShip on " + (ship?.Name ?? "(no ship)"));
            return null;
        }
        if (t.GetTransferType() != kind)
        {
            DemoLog.Warning("Changing xfer to " + kind);
            t.SetTransferType(kind);
        }
        return t;
    }

    /// <summary>
    /// Solves the ship's transfer afresh and returns its maneuvers when there are <paramref name="burns"/> of them;
    /// otherwise warns, hides <paramref name="segment"/> (the predictor keeps the last orbit drawn) and returns null.
    /// </summary>
    public static List<Maneuver>? Solve(TransferShip ship, OrbitSegment? segment, int burns)
    {
        ship.ComputeTransfer();
        var list = ship.GetTransfer()?.maneuvers;
        if (list is not null && list.Count == burns) return list;
        DemoLog.Warning("Lambert failed to find solution.");
        segment?.SceneObject.SetActive(false);
        return null;
    }

    /// <summary>Pauses or resumes the engine once it is set up.</summary>
    public static void TogglePause(Orbivant? ov)
    {
        if (ov is not null && ov.IsSetup()) ov.SetEvolve(!ov.GetEvolve());
    }

    /// <summary>
    /// The preview objects of a scene: a script-fed predictor and an arc on objects of their own, both drawing from
    /// <paramref name="ship"/> about <paramref name="planet"/>.
    /// </summary>
    public static (OrbitPredictor Predictor, OrbitSegment Segment) Build(NBody ship, NBody planet)
    {
        var po = new SceneObject("TransferOrbit");
        po.AddComponent<Polyline>(l =>
        {
            l.WidthMultiplier = 0.06f;
            l.Material = Kit.LineMaterial(XferKit.PreviewColor.WithAlpha(0.35f));
        });
        var predictor = po.AddComponent<OrbitPredictor>(p =>
        {
            p.body = ship.SceneObject;
            p.centerBody = planet.SceneObject;
            p.velocityFromScript = true;
        });
        var so = new SceneObject("TransferArc");
        so.AddComponent<Polyline>(l =>
        {
            l.WidthMultiplier = 0.14f;
            l.Material = Kit.LineMaterial(XferKit.PreviewColor);
        });
        var segment = so.AddComponent<OrbitSegment>(s =>
        {
            s.body = ship.SceneObject;
            s.centerBody = planet.SceneObject;
            s.velocityFromScript = true;
        });
        return (predictor, segment);
    }
}
