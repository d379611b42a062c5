using System.Numerics;
using Platform;

namespace Demos;

/// <summary>Unit-radius meshes shared by every body of the demonstrations; built once, never changed afterwards.</summary>
public static class SphereMesh
{
    private static readonly Lazy<Mesh> sphere = new(() => Build(32, 16));

    /// <summary>A UV sphere of radius 1 with 32 segments round and 16 from pole to pole.</summary>
    public static Mesh Unit => sphere.Value;

    /// <summary>A UV sphere of radius 1; normals point outwards, uv runs 0..1 round and pole to pole.</summary>
    public static Mesh Build(int segments, int rings)
    {
        var vertices = new Vector3[(segments + 1) * (rings + 1)];
        var uv = new Vector2[vertices.Length];
        for (int j = 0; j <= rings; j++)
        {
            double theta = Math.PI * j / rings;
            for (int i = 0; i <= segments; i++)
            {
                double phi = 2 * Math.PI * i / segments;
                int k = j * (segments + 1) + i;
                vertices[k] = new Vector3((float)(Math.Sin(theta) * Math.Cos(phi)), (float)Math.Cos(theta), (float)(Math.Sin(theta) * Math.Sin(phi)));
                uv[k] = new Vector2((float)i / segments, 1f - (float)j / rings);
            }
        }
        var triangles = new List<int>(segments * rings * 6);
        for (int j = 0; j < rings; j++)
        {
            for (int i = 0; i < segments; i++)
            {
                int a = j * (segments + 1) + i, b = a + segments + 1;
                // Clockwise seen from outside in the left-handed frame.
                triangles.AddRange([a, a + 1, b, a + 1, b + 1, b]);
            }
        }
        var mesh = new Mesh("sphere") { Vertices = vertices, Uv = uv, Triangles = triangles.ToArray() };
        mesh.Normals = vertices;
        mesh.RecalculateBounds();
        return mesh;
    }
}
