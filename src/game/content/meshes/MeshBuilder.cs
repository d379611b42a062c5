using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// Collects vertices and triangles for one <see cref="Mesh"/>, with one sub-mesh per distinct
/// <see cref="Material"/> used. Positions and normals pass through <see cref="Placement"/>, so that a shape
/// can be built around its own origin and put where it belongs. Triangles face the side from which their
/// corners run clockwise (the platform's rule). Not thread-safe; generation time only.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color> colors = new();
    private readonly List<Material> materials = new();
    private readonly List<List<int>> indices = new();
    private Matrix4x4 placement = Matrix4x4.Identity;
    private Matrix4x4 normalMatrix = Matrix4x4.Identity;
    private int current = -1;

    /// <summary>Colour given to the vertices added from now on (multiplies the material's colour).</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Transform applied to vertices added from now on; normals use its inverse transpose.</summary>
    public Matrix4x4 Placement
    {
        get => placement;
        set
        {
            placement = value;
            normalMatrix = Matrix4x4.Invert(value, out var inv) ? Matrix4x4.Transpose(inv) : Matrix4x4.Identity;
        }
    }

    /// <summary>Vertices so far.</summary>
    public int VertexCount => positions.Count;

    /// <summary>Sends the triangles added from now on to the sub-mesh drawn with <paramref name="material"/>.</summary>
    public MeshBuilder Use(Material material)
    {
        int at = materials.IndexOf(material);
        if (at < 0)
        {
            materials.Add(material);
            indices.Add(new List<int>());
            at = materials.Count - 1;
        }
        current = at;
        return this;
    }

    /// <summary>Adds a vertex (in the builder's local frame) and returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(Vector3.Transform(position, placement));
        var n = Vector3.TransformNormal(normal, normalMatrix);
        float len = n.Length();
        normals.Add(len > 1e-12f ? n / len : Vector3.UnitY);
        uvs.Add(uv);
        colors.Add(Tint);
        return positions.Count - 1;
    }

    /// <summary>Adds the triangle a, b, c, which faces the side that sees its corners clockwise.</summary>
    public void Triangle(int a, int b, int c)
    {
        if (current < 0) throw new InvalidOperationException("Choose a material with Use before adding triangles");
        var list = indices[current];
        list.Add(a);
        list.Add(b);
        list.Add(c);
    }

    /// <summary>Adds a triangle turned to face along the mean of its vertex normals; skips one without area.</summary>
    public void TriangleFacing(int a, int b, int c)
    {
        var pa = positions[a];
        var face = Vector3.Cross(positions[b] - pa, positions[c] - pa);
        float area2 = face.LengthSquared();
        if (area2 < 1e-14f) return;
        var want = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(face, want) >= 0f) Triangle(a, b, c);
        else Triangle(a, c, b);
    }

    /// <summary>Adds the quad a, b, c, d (corners in order around it) as two triangles facing its vertex normals.</summary>
    public void QuadFacing(int a, int b, int c, int d)
    {
        TriangleFacing(a, b, c);
        TriangleFacing(a, c, d);
    }

    /// <summary>Builds the mesh in build units times <paramref name="scale"/>, with the materials for its sub-meshes in order.</summary>
    public (Mesh Mesh, Material[] Materials) Build(string name, float scale = 1f)
    {
        var verts = new Vector3[positions.Count];
        for (int i = 0; i < verts.Length; i++) verts[i] = positions[i] * scale;
        var mesh = new Mesh(name) { Vertices = verts };
        mesh.Normals = normals.ToArray();
        mesh.Uv = uvs.ToArray();
        mesh.Colors = colors.ToArray();
        int subs = Math.Max(1, materials.Count);
        mesh.SubMeshCount = subs;
        for (int s = 0; s < indices.Count; s++) mesh.SetIndices(s, indices[s].ToArray());
        return (mesh, materials.ToArray());
    }
}
