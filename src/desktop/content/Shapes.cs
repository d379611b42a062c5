using System.Numerics;
using Platform;

namespace Desktop;

/// <summary>
/// Meshes the desktop's own scenes are made of: spheres, boxes and bodies turned on a lathe from a profile.
/// Triangles are wound clockwise seen from outside (the platform's front faces), with smooth normals.
/// </summary>
internal static class Shapes
{
    /// <summary>A UV sphere of <paramref name="radius"/> with <paramref name="segments"/> steps round and half as many from pole to pole.</summary>
    public static Mesh Sphere(float radius, int segments = 48, string name = "Sphere")
    {
        int rings = segments / 2;
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        for (int i = 0; i <= rings; i++)
        {
            float phi = MathF.PI * i / rings;
            for (int j = 0; j <= segments; j++)
            {
                float theta = 2f * MathF.PI * j / segments;
                var d = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                v.Add(d * radius);
                n.Add(d);
                uv.Add(new Vector2((float)j / segments, 1f - (float)i / rings));
            }
        }
        return Build(name, v, n, uv, null, Grid(rings, segments));
    }

    /// <summary>
    /// A body of revolution about the y axis through the profile's points (radius, height), bottom to top;
    /// each profile point may carry a colour, so that bands follow the profile.
    /// </summary>
    public static Mesh Lathe(ReadOnlySpan<Vector2> profile, ReadOnlySpan<Color> colors, int segments = 48, string name = "Lathe")
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var c = new List<Color>();
        for (int i = 0; i < profile.Length; i++)
        {
            var prev = profile[Math.Max(i - 1, 0)];
            var next = profile[Math.Min(i + 1, profile.Length - 1)];
            var t = next - prev;
            var pn = Vector2.Normalize(new Vector2(t.Y, -t.X) + new Vector2(1e-6f, 0));
            for (int j = 0; j <= segments; j++)
            {
                float theta = 2f * MathF.PI * j / segments;
                var (s, co) = MathF.SinCos(theta);
                v.Add(new Vector3(profile[i].X * co, profile[i].Y, profile[i].X * s));
                n.Add(Vector3.Normalize(new Vector3(pn.X * co, pn.Y, pn.X * s)));
                uv.Add(new Vector2((float)j / segments, (float)i / (profile.Length - 1)));
                c.Add(colors.Length == profile.Length ? colors[i] : Color.White);
            }
        }
        return Build(name, v, n, uv, c, Grid(profile.Length - 1, segments));
    }

    /// <summary>An axis-aligned box of <paramref name="size"/> centred on the origin, flat-shaded.</summary>
    public static Mesh Box(Vector3 size, string name = "Box")
    {
        var h = size * 0.5f;
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var idx = new List<int>();
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var a in axes)
        {
            var u = MathF.Abs(a.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var w = Vector3.Cross(a, u);
            int first = v.Count;
            for (int k = 0; k < 4; k++)
            {
                float su = (k & 1) == 0 ? -1 : 1, sw = (k & 2) == 0 ? -1 : 1;
                v.Add((a + u * su + w * sw) * h);
                n.Add(a);
                uv.Add(new Vector2((su + 1) / 2, (sw + 1) / 2));
            }
            idx.AddRange([first, first + 1, first + 2, first + 2, first + 1, first + 3]);
        }
        return Build(name, v, n, uv, null, idx);
    }

    /// <summary>Two triangles per cell of a (rows × columns) grid of (columns + 1) vertices a row.</summary>
    private static List<int> Grid(int rows, int columns)
    {
        var idx = new List<int>();
        int stride = columns + 1;
        for (int i = 0; i < rows; i++)
        {
            for (int j = 0; j < columns; j++)
            {
                int a = i * stride + j, b = a + 1, c = a + stride, d = c + 1;
                idx.AddRange([a, b, c, c, b, d]);
            }
        }
        return idx;
    }

    /// <summary>Makes the mesh, turning each triangle so that it faces the way its vertex normals point.</summary>
    private static Mesh Build(string name, List<Vector3> v, List<Vector3> n, List<Vector2> uv, List<Color>? c, List<int> idx)
    {
        for (int t = 0; t < idx.Count; t += 3)
        {
            var (a, b, d) = (v[idx[t]], v[idx[t + 1]], v[idx[t + 2]]);
            var face = Vector3.Cross(b - a, d - a);
            var normal = n[idx[t]] + n[idx[t + 1]] + n[idx[t + 2]];
            // Clockwise as seen from outside means the cross product of the edges points outwards.
            if (Vector3.Dot(face, normal) < 0) (idx[t + 1], idx[t + 2]) = (idx[t + 2], idx[t + 1]);
        }
        var mesh = new Mesh(name) { Vertices = v.ToArray(), Normals = n.ToArray(), Uv = uv.ToArray() };
        if (c is not null) mesh.Colors = c.ToArray();
        mesh.Triangles = idx.ToArray();
        return mesh;
    }
}
