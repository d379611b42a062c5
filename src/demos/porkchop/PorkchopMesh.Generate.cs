/*
 * Turns node heights into a coloured grid mesh, from a data grid or from a function of the node
 * indices. Both entry points fill the shared vertex and uv arrays row by row, have the height
 * range measured, derive ramp coordinates from it, then build the indices and hand everything to
 * the renderer. The range also lands in fMin and fMax, which must be set before Generated is
 * raised.
 */
using System.Numerics;
using Platform;

namespace Demos;

public sealed partial class PorkchopMesh
{
    /// <summary>Builds the surface for <paramref name="grid"/> and remembers <paramref name="callback"/> for clicks.</summary>
    public void GenerateFromDataGrid(DataGrid grid, GridClicked? callback)
    {
        dataGrid = grid;
        gridClicked = callback;
        mesh = new Mesh("Procedural Grid");
        // The cast keeps the division fractional: 10 units over 4 intervals give 2.5, not 2.
        xScale = (float)xSize / grid.xIntervals;
        yScale = (float)ySize / grid.yIntervals;
        int nx = grid.xIntervals + 1, ny = grid.yIntervals + 1;
        vertices = new Vector3[nx * ny];
        uv = new Vector2[vertices.Length];
        for (int j = 0; j < ny; j++)
        {
            for (int i = 0; i < nx; i++)
            {
                vertices[j * nx + i] = new Vector3(xScale * i, yScale * j, Morph(grid.GetData(i, j)));
            }
        }
        // Measured while missing nodes are still NaN; once they are set to 0 below, those zeros
        // would count as data and could widen the range.
        var (lo, hi, scale) = Range(vertices);
        DemoLog.Info($"Scaling fMin={lo} fMax={hi} fScale={scale}");
        for (int k = 0; k < vertices.Length; k++)
        {
            float f = vertices[k].Z;
            if (float.IsNaN(f))
            {
                vertices[k].Z = 0f;
                uv[k] = new Vector2(0.1f, 0.1f);
            }
            else
            {
                // With lo = 2 and hi = 6 the scale is 0.25, so a value of 3 gets u = 0.25.
                uv[k] = new Vector2(Math.Clamp((f - lo) * scale, 0f, 1f), 0.9f);
            }
            // Flattened only after the colour has been taken from the height, so a flat surface
            // keeps its ramp.
            if (!useZ) vertices[k].Z = 0f;
        }
        Apply(Triangles(grid.xIntervals, grid.yIntervals), true);
    }

    /// <summary>
    /// A surface of <see cref="xSize"/> by <see cref="ySize"/> cells, one scene unit apart, heights from
    /// <paramref name="zfunction"/>; ramp coordinate (u, u). The collider keeps its mesh.
    /// </summary>
    public void Generate(XYFunction zfunction)
    {
        mesh = new Mesh("Procedural Grid");
        int nx = xSize + 1, ny = ySize + 1;
        vertices = new Vector3[nx * ny];
        uv = new Vector2[vertices.Length];
        for (int j = 0; j < ny; j++)
        {
            for (int i = 0; i < nx; i++) vertices[j * nx + i] = new Vector3(i, j, zfunction(i, j));
        }
        var (lo, _, scale) = Range(vertices);
        for (int k = 0; k < vertices.Length; k++)
        {
            float u = Math.Clamp((vertices[k].Z - lo) * scale, 0f, 1f);
            uv[k] = new Vector2(u, u);
        }
        Apply(Triangles(xSize, ySize), false);
    }

    /// <summary>Least and greatest non-NaN height, and the factor that maps that range onto 0 … 1.</summary>
    private (float lo, float hi, float scale) Range(Vector3[] points)
    {
        float lo = float.MaxValue, hi = -float.MaxValue;
        foreach (var p in points)
        {
            if (float.IsNaN(p.Z)) continue;
            lo = MathF.Min(lo, p.Z);
            hi = MathF.Max(hi, p.Z);
        }
        (fMin, fMax) = (lo, hi);
        // Nearly constant heights would divide by almost zero; a factor of 1 leaves them at the
        // low end of the ramp.
        float scale = MathF.Abs(hi - lo) > 1e-5f ? 1f / (hi - lo) : 1f;
        return (lo, hi, scale);
    }

    /// <summary>Two triangles per cell, row by row, each running clockwise as seen from −z (the viewer's side).</summary>
    private static int[] Triangles(int nxCells, int nyCells)
    {
        var t = new int[6 * nxCells * nyCells];
        int w = nxCells + 1, n = 0;
        for (int j = 0; j < nyCells; j++)
        {
            for (int i = 0; i < nxCells; i++)
            {
                // With two cells per row, w = 3 and cell (1, 0) has v = 1, giving (1, 4, 2) and
                // (2, 4, 5). NodeOfTriangle reads the first index of each triple, so reordering
                // them changes which node a click reports.
                int v = j * w + i;
                (t[n], t[n + 1], t[n + 2]) = (v, v + w, v + 1);
                (t[n + 3], t[n + 4], t[n + 5]) = (v + 1, v + w, v + w + 1);
                n += 6;
            }
        }
        return t;
    }

    private void Apply(int[] triangles, bool updateCollider)
    {
        var m = mesh!;
        m.Vertices = vertices;
        m.Uv = uv;
        m.Triangles = triangles;
        m.RecalculateNormals();
        m.RecalculateBounds();
        if (GetComponent<MeshRenderer>() is { } renderer) renderer.Mesh = m;
        if (updateCollider && GetComponent<MeshCollider>() is { } collider) collider.Mesh = m;
        // Raised last, so handlers find the finished mesh and its range.
        Generated?.Invoke(this);
    }
}
