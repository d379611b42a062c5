using System.Numerics;

namespace Platform;

public sealed partial class Mesh
{
    /// <summary>
    /// Smooth vertex normals: the area-weighted sum of the faces around each vertex, normalised; a face's
    /// normal points to the side from which its corners run clockwise. Vertices that share a position but
    /// not an index keep separate normals (hard edges stay hard). Vertices in no triangle get +y.
    /// </summary>
    public void RecalculateNormals()
    {
        var n = normals.Length == vertices.Length ? normals : new Vector3[vertices.Length];
        Array.Clear(n);
        foreach (var tris in subMeshes)
        {
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                int a = tris[i], b = tris[i + 1], c = tris[i + 2];
                // Left-handed axes: (b - a) × (c - a) points towards a viewer who sees a, b, c clockwise.
                var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
                n[a] += face;
                n[b] += face;
                n[c] += face;
            }
        }
        for (int i = 0; i < n.Length; i++)
        {
            float len = n[i].Length();
            n[i] = len > 1e-20f ? n[i] / len : Vector3.UnitY;
        }
        normals = n;
        Version++;
    }

    /// <summary>Sets <see cref="Bounds"/> to the box around the vertices (empty at the origin without any).</summary>
    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            Bounds = default;
        }
        else
        {
            var min = vertices[0];
            var max = vertices[0];
            foreach (var v in vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            Bounds = Bounds.FromMinMax(min, max);
        }
        Version++;
    }

    /// <summary>Reverses every triangle's winding and negates the normals, so that the mesh is seen from inside (a sky dome).</summary>
    public void FlipFaces()
    {
        for (int i = 0; i < normals.Length; i++) normals[i] = -normals[i];
        foreach (var tris in subMeshes)
        {
            for (int i = 0; i + 2 < tris.Length; i += 3) (tris[i], tris[i + 1]) = (tris[i + 1], tris[i]);
        }
        Version++;
    }
}
