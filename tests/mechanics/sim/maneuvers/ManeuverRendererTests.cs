/*
 * Builds an arrow template from a line and a cone, then calls ShowManeuvers three times on one
 * renderer with lists of different kinds and lengths. The renderer keeps its arrow objects between
 * calls, so the test can count the hidden ones and go on reading the same first arrow after a
 * later call.
 */
using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>Maneuver arrows stand at the burn positions and point along the velocity changes.</summary>
public class ManeuverRendererTests
{
    [Fact]
    public void ArrowsShowTheListAndHideTheRest()
    {
        using var scene = new EngineScene();
        var template = new SceneObject("arrow");
        // The shaft is parented before the head, which makes it child 0 and the head child 1 in
        // the lookups below.
        new SceneObject("shaft").Transform.SetParent(template.Transform, false);
        template.Transform.GetChild(0).SceneObject.AddComponent<Polyline>();
        new SceneObject("head").Transform.SetParent(template.Transform, false);
        template.Transform.GetChild(1).SceneObject.AddComponent<MeshRenderer>();
        var renderer = new SceneObject("arrows").AddComponent<ManeuverRenderer>(r =>
        {
            r.maneuverArrowTemplate = template;
            r.lineLengthScale = 2;
        });
        scene.Start(o => o.physToWorldFactor = 10);
        scene.Step();
        Maneuver At(float x, Vector3 dv, Maneuver.Mtype type = Maneuver.Mtype.vector) =>
            new() { physPosition = new Vector3d(x, 0, 0), velChange = dv, mtype = type, dV = 1 };
        renderer.ShowManeuvers([.. Enumerable.Range(0, 6).Select(i => At(i, Vector3.UnitY))]);
        Assert.Equal(6, renderer.maneuverObjects.Count(m => m.parent.ActiveSelf));
        renderer.ShowManeuvers([At(1, new Vector3(0, 3, 4)), At(2, new Vector3(1, 0, 0), Maneuver.Mtype.scalar)]);
        // The list keeps its six arrows from the first call; the four not needed now are switched
        // off, not removed.
        Assert.Equal([true, true, false, false, false, false], renderer.maneuverObjects.Select(m => m.parent.ActiveSelf));
        var first = renderer.maneuverObjects[0];
        Assert.Equal(new Vector3(10, 0, 0), first.line!.GetPosition(0));
        // The position is scaled by physToWorldFactor, 1 × 10, but the velocity change by
        // lineLengthScale: (0, 3, 4) × 2 adds (0, 6, 8).
        Assert.Equal(new Vector3(10, 6, 8), first.line.GetPosition(1));
        // The cone's scale is the size of the velocity change, |(0, 3, 4)| = 5.
        Assert.Equal(new Vector3(5), first.cone!.Transform.LocalScale);
        Assert.InRange(Vector3.Distance(first.cone.Transform.Forward, new Vector3(0, 0.6f, 0.8f)), 0, 1e-5f);
        // A scalar change is drawn as a point.
        var second = renderer.maneuverObjects[1];
        Assert.Equal(second.line!.GetPosition(0), second.line.GetPosition(1));
        Assert.Equal(Vector3.Zero, second.cone!.Transform.LocalScale);
        // A set-velocity burn shows the change its planner measured, not the velocity it sets.
        var setv = At(3, new Vector3(7, 7, 7), Maneuver.Mtype.setv);
        setv.dVvector = new Vector3d(0, 0, -2);
        renderer.ShowManeuvers([setv]);
        // The start is 3 × 10 = 30 along x, and dVvector × 2 gives -4 along z; velChange (7, 7, 7)
        // plays no part.
        Assert.Equal(new Vector3(30, 0, -4), first.line.GetPosition(1));
        Assert.Equal(new Vector3(2), first.cone.Transform.LocalScale);
    }
}
