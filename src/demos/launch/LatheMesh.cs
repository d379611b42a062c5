using System.Numerics;
using Platform;

namespace Demos;

/// <summary>
/// A closed surface turned about the y axis from a profile of (radius, height) points, bottom to top; a point of
/// radius 0 closes that end. Smooth normals around, flat along the profile's own slope. Built once per shape.
/// </summary>
public static class LatheMesh
{
    public static Mesh Build(string name, ReadOnlySpan<Vector2> profile, int segments = 24)
    {
        int rings = profile.Length;
        var vertices = new Vector3[rings * (segments + 1)];
        var normals = new Vector3[vertices.Length];
        for (int j = 0; j < rings; j++)
        {
            // The profile's slope at this point, from its neighbours, gives the normal's tilt.
            var prev = profile[Math.Max(j - 1, 0)];
            var next = profile[Math.Min(j + 1, rings - 1)];
            var tangent = next - prev;
            var n2 = tangent == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(new Vector2(tangent.Y, -tangent.X));
            for (int i = 0; i <= segments; i++)
            {
                float phi = MathF.Tau * i / segments;
                float c = MathF.Cos(phi), s = MathF.Sin(phi);
                int k = j * (segments + 1) + i;
                vertices[k] = new Vector3(profile[j].X * c, profile[j].Y, profile[j].X * s);
                normals[k] = Vector3.Normalize(new Vector3(n2.X * c, n2.Y, n2.X * s));
            }
        }
        var triangles = new int[(rings - 1) * segments * 6];
        int t = 0;
        for (int j = 0; j + 1 < rings; j++)
        {
            for (int i = 0; i < segments; i++)
            {
                int a = j * (segments + 1) + i, b = a + 1, c = a + segments + 1, d = c + 1;
                // Clockwise seen from outside in the left-handed frame, as the sphere's.
                (triangles[t], triangles[t + 1], triangles[t + 2]) = (c, d, a);
                (triangles[t + 3], triangles[t + 4], triangles[t + 5]) = (d, b, a);
                t += 6;
            }
        }
        var mesh = new Mesh(name) { Vertices = vertices, Normals = normals, Triangles = triangles };
        mesh.RecalculateBounds();
        return mesh;
    }
}
