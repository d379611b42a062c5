using System.Numerics;
using Platform;

namespace Demos;

/// <summary>
/// Draws the coastlines on a <see cref="MercatorMap"/> at its start: every ring's points through the map's
/// projection at physics time 0, split into separate lines where they wrap over a map edge, a little in front of
/// the map plane. Runs after the map has started. Main thread, once.
/// </summary>
public sealed class MapCoastlines : Component
{
    /// <summary>The map drawn on; its planet rotation's axis defines latitude.</summary>
    public MercatorMap? map;

    /// <summary>Line width, scene units.</summary>
    public float width = 0.25f;

    /// <summary>Distance of the lines in front of the map plane, toward the viewer, scene units.</summary>
    public float lift = 0.05f;

    /// <summary>Line colour.</summary>
    public Color color = new(0.55f, 0.85f, 0.55f);

    public override int ExecutionOrder => 10;

    protected override void Start()
    {
        if (map is null) return;
        var material = Kit.LineMaterial(color);
        var front = -lift * map.mapNormal;
        float wrap = map.GetMapWrapDistance();
        var run = new List<Vector3>();
        foreach (var ring in Coastlines.Rings)
        {
            run.Clear();
            foreach (var p in ring)
            {
                var m = map.Project(Coastlines.SouthAxisPoint(p.X, p.Y), 0f) + front;
                if (run.Count > 0 && Vector3.Distance(m, run[^1]) > wrap) Flush(run, material);
                run.Add(m);
            }
            Flush(run, material);
        }
    }

    private void Flush(List<Vector3> run, Material material)
    {
        if (run.Count >= 2)
        {
            var o = new SceneObject("Coast");
            o.Transform.SetParent(Transform, false);
            var points = run.ToArray();
            o.AddComponent<Polyline>(l => (l.WidthMultiplier, l.Material) = (width, material)).SetPositions(points);
        }
        run.Clear();
    }
}
