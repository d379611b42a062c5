using System.Numerics;
using Platform;

namespace Demos;

/// <summary>
/// A rectangular line grid centred on its object, in the object's x-y plane, drawn as one polyline made at start.
/// The grid turns with the object's rotation about the scene origin, not about its centre.
/// </summary>
public sealed class GridOverlay : Component
{
    /// <summary>Cells per side; below 1 counts as 1.</summary>
    public int numLines = 20;

    /// <summary>Width and height of the grid, scene units.</summary>
    public float xSize = 10f, ySize = 10f;

    /// <summary>Line width, scene units.</summary>
    public float lineWidth = 1f;

    public Material? material;

    protected override void Start()
    {
        var points = GeneratePoints();
        SceneObject.AddComponent<Polyline>(l =>
        {
            l.ColorGradient = Gradient.Constant(Color.White);
            l.WidthMultiplier = lineWidth;
            l.Material = material;
            l.SetPositions(points);
        });
    }

    /// <summary>The grid's points: each line drawn out and back, horizontal lines first; 6 (n + 1) points.</summary>
    public Vector3[] GeneratePoints()
    {
        int n = Math.Max(1, numLines);
        var p = Transform.Position;
        var pts = new Vector3[6 * (n + 1)];
        int k = 0;
        float left = p.X - xSize / 2, right = p.X + xSize / 2, top = p.Y + ySize / 2, bottom = p.Y - ySize / 2;
        for (int j = 0; j <= n; j++)
        {
            float y = bottom + ySize / n * j;
            pts[k++] = new(left, y, 0f);
            pts[k++] = new(right, y, 0f);
            pts[k++] = new(left, y, 0f);
        }
        for (int i = 0; i <= n; i++)
        {
            float x = left + xSize / n * i;
            pts[k++] = new(x, top, 0f);
            pts[k++] = new(x, bottom, 0f);
            pts[k++] = new(x, top, 0f);
        }
        var q = Transform.Rotation;
        for (int i = 0; i < pts.Length; i++) pts[i] = q.Rotate(pts[i]);
        return pts;
    }
}
