using System.Numerics;
using Platform;

namespace Game;

public sealed partial class MeshBuilder
{
    /// <summary>A closed box of <paramref name="size"/> centred on <paramref name="center"/>, with hard edges;
    /// each face maps the whole texture.</summary>
    public void Box(Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        Face(center, new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0), new Vector3(0, 0, h.Z));
        Face(center, new Vector3(-h.X, 0, 0), new Vector3(0, h.Y, 0), new Vector3(0, 0, -h.Z));
        Face(center, new Vector3(0, h.Y, 0), new Vector3(0, 0, h.Z), new Vector3(h.X, 0, 0));
        Face(center, new Vector3(0, -h.Y, 0), new Vector3(0, 0, h.Z), new Vector3(-h.X, 0, 0));
        Face(center, new Vector3(0, 0, h.Z), new Vector3(0, h.Y, 0), new Vector3(-h.X, 0, 0));
        Face(center, new Vector3(0, 0, -h.Z), new Vector3(0, h.Y, 0), new Vector3(h.X, 0, 0));
    }

    /// <summary>A box beam of square section <paramref name="thickness"/> from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public void Beam(Vector3 a, Vector3 b, float thickness)
    {
        var axis = b - a;
        float len = axis.Length();
        if (len < 1e-6f) return;
        var dir = axis / len;
        var side = MathF.Abs(dir.Y) < 0.9f ? Vector3.Normalize(Vector3.Cross(Vector3.UnitY, dir)) : Vector3.UnitX;
        var up = Vector3.Cross(dir, side);
        var saved = Placement;
        var frame = new Matrix4x4(
            side.X, side.Y, side.Z, 0,
            up.X, up.Y, up.Z, 0,
            dir.X, dir.Y, dir.Z, 0,
            (a.X + b.X) * 0.5f, (a.Y + b.Y) * 0.5f, (a.Z + b.Z) * 0.5f, 1);
        Placement = frame * saved;
        Box(Vector3.Zero, new Vector3(thickness, thickness, len));
        Placement = saved;
    }

    /// <summary>One face of a box: outward normal <paramref name="normal"/> (a half extent), spanned by two half extents.</summary>
    private void Face(Vector3 center, Vector3 normal, Vector3 halfU, Vector3 halfV)
    {
        var n = Vector3.Normalize(normal);
        var c = center + normal;
        int a = Vertex(c - halfU - halfV, n, new Vector2(0, 0));
        int b = Vertex(c + halfU - halfV, n, new Vector2(1, 0));
        int d = Vertex(c + halfU + halfV, n, new Vector2(1, 1));
        int e = Vertex(c - halfU + halfV, n, new Vector2(0, 1));
        QuadFacing(a, b, d, e);
    }

    /// <summary>A UV sphere of <paramref name="radius"/> about the origin: u is longitude (0 at +x, rising
    /// towards +z), v latitude from the south pole (0) to the north (1), with a duplicated seam column.</summary>
    public void Sphere(float radius, int segments, int rings)
    {
        Span<ProfilePoint> p = rings <= 256 ? stackalloc ProfilePoint[rings + 1] : new ProfilePoint[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float phi = MathF.PI * i / rings;
            float r = i == 0 || i == rings ? 0f : radius * MathF.Sin(phi);
            p[i] = new ProfilePoint(r, -radius * MathF.Cos(phi));
        }
        Lathe(p, segments);
    }

    /// <summary>
    /// A prism: the convex polygon <paramref name="outline"/> in the x-y plane (any winding) pushed from
    /// z = -<paramref name="thickness"/>/2 to +<paramref name="thickness"/>/2, with flat caps and hard side edges.
    /// </summary>
    public void Extrude(ReadOnlySpan<Vector2> outline, float thickness)
    {
        int n = outline.Length;
        if (n < 3) throw new ArgumentException("An outline has three points or more", nameof(outline));
        float hz = thickness * 0.5f;
        var min = outline[0];
        var max = outline[0];
        foreach (var o in outline)
        {
            min = Vector2.Min(min, o);
            max = Vector2.Max(max, o);
        }
        var span = Vector2.Max(max - min, new Vector2(1e-6f));
        for (int side = -1; side <= 1; side += 2)
        {
            var normal = new Vector3(0, 0, side);
            int first = VertexCount;
            foreach (var o in outline) Vertex(new Vector3(o, side * hz), normal, (o - min) / span);
            for (int i = 1; i + 1 < n; i++) TriangleFacing(first, first + i, first + i + 1);
        }
        for (int i = 0; i < n; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % n];
            var edge = b - a;
            var centre = (min + max) * 0.5f;
            var outward = new Vector3(edge.Y, -edge.X, 0);
            if (Vector2.Dot(new Vector2(outward.X, outward.Y), (a + b) * 0.5f - centre) < 0) outward = -outward;
            outward = Vector3.Normalize(outward);
            int v0 = Vertex(new Vector3(a, -hz), outward, new Vector2(0, 0));
            int v1 = Vertex(new Vector3(b, -hz), outward, new Vector2(1, 0));
            int v2 = Vertex(new Vector3(b, hz), outward, new Vector2(1, 1));
            int v3 = Vertex(new Vector3(a, hz), outward, new Vector2(0, 1));
            QuadFacing(v0, v1, v2, v3);
        }
    }

    /// <summary>A flat grid in the x-z plane, facing +y, <paramref name="size"/> wide and deep about
    /// <paramref name="center"/>, with u along x and v along z repeated <paramref name="tiles"/> times; the
    /// heights come from <paramref name="height"/>(x, z) when given (normals then follow the slope).</summary>
    public void Grid(Vector3 center, Vector2 size, int cells, float tiles = 1f, Func<float, float, float>? height = null)
    {
        int first = VertexCount;
        float step = 1f / cells;
        for (int j = 0; j <= cells; j++)
        {
            for (int i = 0; i <= cells; i++)
            {
                float x = center.X + (i * step - 0.5f) * size.X;
                float z = center.Z + (j * step - 0.5f) * size.Y;
                float y = center.Y + (height?.Invoke(x, z) ?? 0f);
                var n = Vector3.UnitY;
                if (height is not null)
                {
                    float e = size.X * step * 0.5f;
                    float dx = height(x + e, z) - height(x - e, z);
                    float dz = height(x, z + e) - height(x, z - e);
                    n = Vector3.Normalize(new Vector3(-dx, 2 * e, -dz));
                }
                Vertex(new Vector3(x, y, z), n, new Vector2(i * step * tiles, j * step * tiles));
            }
        }
        int row = cells + 1;
        for (int j = 0; j < cells; j++)
        {
            for (int i = 0; i < cells; i++)
            {
                int a = first + j * row + i;
                QuadFacing(a, a + 1, a + row + 1, a + row);
            }
        }
    }
}
