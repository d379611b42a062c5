using System.Numerics;

namespace Platform;

/// <summary>
/// Triangles in an object's local space: vertex positions with optional normals, texture coordinates
/// and colours (each as long as <see cref="Vertices"/> or empty), and one or more sub-meshes of 32-bit
/// indices, three per triangle; sub-mesh i is drawn with the renderer's material i. A triangle whose
/// corners run clockwise as seen by the viewer faces the viewer.
/// The arrays are held as given, not copied: after changing one in place call <see cref="MarkChanged"/>,
/// so that <see cref="Version"/> tells the renderer (and mesh colliders) to take it again.
/// Shared, not copied, by copies of the objects that use it. Main thread only.
/// </summary>
public sealed partial class Mesh
{
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector2[] uv = [];
    private Color[] colors = [];
    private int[][] subMeshes = [[]];

    public Mesh(string name = "") => Name = name;

    public string Name { get; set; }

    /// <summary>Bumped by every change.</summary>
    public int Version { get; private set; }

    /// <summary>Local box around the vertices; kept up to date when <see cref="Vertices"/> is set, else by <see cref="RecalculateBounds"/>.</summary>
    public Bounds Bounds { get; set; }

    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            vertices = value ?? [];
            RecalculateBounds();
        }
    }

    /// <summary>Unit normals per vertex, or empty (then <see cref="RecalculateNormals"/> makes them).</summary>
    public Vector3[] Normals
    {
        get => normals;
        set => Replace(ref normals, value);
    }

    /// <summary>Texture coordinates per vertex, or empty.</summary>
    public Vector2[] Uv
    {
        get => uv;
        set => Replace(ref uv, value);
    }

    /// <summary>Colours per vertex, or empty (white).</summary>
    public Color[] Colors
    {
        get => colors;
        set => Replace(ref colors, value);
    }

    /// <summary>The indices of every sub-mesh as one list; setting it leaves a single sub-mesh.</summary>
    public int[] Triangles
    {
        get
        {
            if (subMeshes.Length == 1) return subMeshes[0];
            var all = new int[subMeshes.Sum(s => s.Length)];
            int at = 0;
            foreach (var s in subMeshes)
            {
                s.CopyTo(all, at);
                at += s.Length;
            }
            return all;
        }
        set
        {
            subMeshes = [Checked(value)];
            Version++;
        }
    }

    public int SubMeshCount
    {
        get => subMeshes.Length;
        set
        {
            int n = Math.Max(1, value);
            if (n == subMeshes.Length) return;
            var old = subMeshes;
            subMeshes = new int[n][];
            for (int i = 0; i < n; i++) subMeshes[i] = i < old.Length ? old[i] : [];
            Version++;
        }
    }

    public int VertexCount => vertices.Length;

    /// <summary>Triangles over all sub-meshes.</summary>
    public int TriangleCount
    {
        get
        {
            int n = 0;
            foreach (var s in subMeshes) n += s.Length;
            return n / 3;
        }
    }

    public int[] GetIndices(int subMesh) => subMeshes[subMesh];

    /// <summary>Sets one sub-mesh's indices (a multiple of three, each below <see cref="VertexCount"/>).</summary>
    public void SetIndices(int subMesh, int[] indices)
    {
        if ((uint)subMesh >= (uint)subMeshes.Length) throw new ArgumentOutOfRangeException(nameof(subMesh));
        subMeshes[subMesh] = Checked(indices);
        Version++;
    }

    /// <summary>Tells the renderer that an array was changed in place.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Removes every vertex, attribute and index.</summary>
    public void Clear()
    {
        vertices = [];
        normals = [];
        uv = [];
        colors = [];
        subMeshes = [[]];
        Bounds = default;
        Version++;
    }

    private void Replace<T>(ref T[] field, T[]? value)
    {
        field = value ?? [];
        Version++;
    }

    private int[] Checked(int[]? indices)
    {
        indices ??= [];
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices come three to a triangle", nameof(indices));
        foreach (int i in indices)
        {
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"Index {i} is not a vertex of the {vertices.Length}", nameof(indices));
        }
        return indices;
    }

    public override string ToString() => $"Mesh '{Name}' ({vertices.Length} vertices)";
}
