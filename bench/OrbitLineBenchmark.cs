using System.Numerics;
using BenchmarkDotNet.Attributes;
using Mechanics;
using Platform;

namespace Bench;

/// <summary>
/// Redrawing one orbit line in the steady state: a predictor re-deriving the orbit of an integrated ship from
/// its state, and the same orbit's points written straight into a line. Both allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class OrbitLineBenchmark
{
    private HeadlessHost host = null!;
    private OrbitPredictor predictor = null!;
    private OrbitUniversal orbit = null!;
    private Polyline line = null!;
    private readonly Vector3[] points = new Vector3[500];

    /// <summary>Points of the line.</summary>
    [Params(100, 500)]
    public int Points { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var center = new SceneObject("center");
        center.AddComponent<NBody>(n => n.mass = 1000);
        var ship = new SceneObject("ship");
        ship.Transform.SetParent(center.Transform, false);
        ship.AddComponent<NBody>();
        orbit = ship.AddComponent<OrbitUniversal>(u => (u.eccentricity, u.p_inspector, u.inclination) = (0.4, 10, 20));
        var lineObject = new SceneObject("ship line");
        predictor = lineObject.AddComponent<OrbitPredictor>(p =>
        {
            p.setData(ship, center);
            p.numPoints = Points;
        });
        line = new SceneObject("plain line").AddComponent<Polyline>();
        new SceneObject("Orbivant").AddComponent<Orbivant>();
        host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void PredictorRedraw() => predictor.DoUpdate();

    [Benchmark]
    public void OrbitPointsIntoLine()
    {
        var span = points.AsSpan(0, Points);
        orbit.OrbitPositions(span, Vector3.Zero, false);
        line.SetPositions(span);
    }
}
