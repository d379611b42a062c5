using System.Numerics;
using Platform;

namespace Game;

public sealed partial class MeshBuilder
{
    /// <summary>Adds a whole built mesh through <see cref="Placement"/> combined with <paramref name="at"/>, each of
    /// its sub-meshes going to the sub-mesh of its material here, so that many pieces draw as one mesh.</summary>
    public void Append(Mesh mesh, Material[] materials, Matrix4x4 at)
    {
        var keep = Placement;
        Placement = at * keep;
        var tint = Tint;
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var uv = mesh.Uv;
        var c = mesh.Colors;
        int first = VertexCount;
        for (int i = 0; i < v.Length; i++)
        {
            Tint = c.Length > 0 ? c[i] : Color.White;
            Vertex(v[i], n.Length > 0 ? n[i] : Vector3.UnitY, uv.Length > 0 ? uv[i] : Vector2.Zero);
        }
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            Use(materials[Math.Min(s, materials.Length - 1)]);
            var idx = mesh.GetIndices(s);
            for (int t = 0; t + 2 < idx.Length; t += 3) Triangle(first + idx[t], first + idx[t + 1], first + idx[t + 2]);
        }
        (Placement, Tint) = (keep, tint);
    }
}
