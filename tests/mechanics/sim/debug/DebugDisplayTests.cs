using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>The distance report and the value graph.</summary>
public class DebugDisplayTests
{
    [Fact]
    public void TheDistanceReportConvertsThroughTheLengthScale()
    {
        using var scene = new EngineScene();
        var a = scene.Body("a", 0, default);
        a.initialPos = new Vector3(3, 4, 0);
        var b = scene.Body("b", 0, default);
        var d = new SceneObject("d").AddComponent<OVDistance>(x =>
        {
            x.body1 = a;
            x.body2 = b;
        });
        scene.Start(o =>
        {
            o.units = GravityScaler.Units.ORBITAL;
            o.lengthScale = 2;
            o.evolveAtStart = false;
        });
        scene.Step();
        // 5 km at 2 physics units per km: physics distance 10, 5000 m; body 2 at the origin.
        Assert.StartsWith("distance = 10.000\n OV units  5\n", d.LogDistance());
        Assert.EndsWith("In meters=5000 ratio (1/2)=Infinity", d.LogDistance());
        Assert.Contains(scene.Host.Log.Recent, e => e.Message.StartsWith("distance = 10.000"));
    }

    [Fact]
    public void GraphLinesStandAtTheirValuesAndScrollWithTime()
    {
        using var scene = new EngineScene();
        var graph = new SceneObject("graph").AddComponent<OVGraph>(g =>
        {
            g.trailTemplate = new SceneObject("trace");
            g.timeScale = 2;
        });
        new SceneObject("cam").AddComponent<Camera>().Transform.SetParent(graph.Transform, false);
        scene.Step();
        int quiet = graph.NewGraphLine(Color.White, 3, 1);
        int busy = graph.NewGraphLine(Color.White, 3, 1);
        graph.SetValue(busy, 2);
        scene.Step(50);
        Assert.Equal(1f, graph.graphLines[quiet].sceneObject!.Transform.LocalPosition.Y);
        Assert.Equal(7f, graph.graphLines[busy].sceneObject!.Transform.LocalPosition.Y);
        Assert.InRange(graph.Transform.Position.X, 2 * 1.0f, 2 * 1.04f);
    }
}
