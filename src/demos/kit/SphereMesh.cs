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

    /// <summary>
    /// The half of the unit sphere about +y (a cap from the pole to the equator) whose rings close in on the pole
    /// geometrically, from <paramref name="firstRingDegrees"/> out by the factor <paramref name="ringRatio"/>, and then
    /// in steps of at most <paramref name="maxStepDegrees"/>: turned
    /// towards the viewer (<see cref="FaceCamera"/>), its rings are circles about the point under the viewer, so the
    /// horizon seen from any height lies between two close rings and its outline keeps to the true circle.
    /// </summary>
    public static Mesh Cap(int segments, float firstRingDegrees, float ringRatio, float maxStepDegrees)
    {
        var angles = new List<double> { 0 };
        for (double a = firstRingDegrees; a < 90; a = Math.Min(a * ringRatio, a + maxStepDegrees)) angles.Add(a * Math.PI / 180);
        angles.Add(Math.PI / 2);
        int rings = angles.Count - 1;
        var vertices = new Vector3[(segments + 1) * (rings + 1)];
        var uv = new Vector2[vertices.Length];
        for (int j = 0; j <= rings; j++)
        {
            double theta = angles[j];
            for (int i = 0; i <= segments; i++)
            {
                double phi = 2 * Math.PI * i / segments;
                int k = j * (segments + 1) + i;
                vertices[k] = new Vector3((float)(Math.Sin(theta) * Math.Cos(phi)), (float)Math.Cos(theta), (float)(Math.Sin(theta) * Math.Sin(phi)));
                uv[k] = new Vector2((float)i / segments, 1f - (float)(theta / Math.PI));
            }
        }
        var triangles = new List<int>(segments * rings * 6);
        for (int j = 0; j < rings; j++)
        {
            for (int i = 0; i < segments; i++)
            {
                int a = j * (segments + 1) + i, b = a + segments + 1;
                triangles.AddRange([a, a + 1, b, a + 1, b + 1, b]);
            }
        }
        var mesh = new Mesh("cap") { Vertices = vertices, Uv = uv, Triangles = triangles.ToArray() };
        mesh.Normals = vertices;
        mesh.RecalculateBounds();
        return mesh;
    }
}
