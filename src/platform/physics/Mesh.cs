using System.Numerics;

namespace Platform;

/// <summary>
/// Triangle geometry in an object's local units: vertex positions and 32-bit triangle indices, three per
/// triangle. A <see cref="MeshCollider"/> reads it again after each change (<see cref="Version"/>). Main thread.
/// </summary>
public sealed partial class Mesh
{
    private Vector3[] vertices = Array.Empty<Vector3>();
    private int[] triangles = Array.Empty<int>();

    /// <summary>Optional name, for messages.</summary>
    public string Name { get; set; } = "";

    /// <summary>Vertex positions; setting a new array marks the mesh changed. Changing elements in place does
    /// not: call <see cref="MarkChanged"/> then.</summary>
    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            vertices = value ?? Array.Empty<Vector3>();
            MarkChanged();
        }
    }

    /// <summary>Vertex indices, three per triangle, each below the vertex count.</summary>
    public int[] Triangles
    {
        get => triangles;
        set
        {
            triangles = value ?? Array.Empty<int>();
            MarkChanged();
        }
    }

    public int TriangleCount => triangles.Length / 3;

    /// <summary>Changes whenever the geometry was replaced or marked changed.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    /// <summary>The local box around all vertices (zero size at the origin when there are none).</summary>
    public Bounds LocalBounds
    {
        get
        {
            if (vertices.Length == 0) return default;
            Vector3 min = vertices[0], max = vertices[0];
            foreach (var v in vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            return Bounds.FromMinMax(min, max);
        }
    }
}
