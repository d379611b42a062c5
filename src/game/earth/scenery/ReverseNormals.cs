using Platform;

namespace Game;

/// <summary>
/// Turns its object's mesh inside out at start, so that a dome is seen from within: every normal is
/// negated and every triangle's winding reversed. The renderer's mesh is replaced by a turned copy; the
/// shared original is left as it is. Main thread.
/// </summary>
public sealed class ReverseNormals : Component
{
    protected override void Start()
    {
        if (GetComponent<MeshRenderer>() is not { Mesh: { } mesh } renderer) return;
        renderer.Mesh = Turned(mesh);
    }

    /// <summary>A copy of <paramref name="mesh"/> with normals negated and the first two indices of each triangle swapped.</summary>
    public static Mesh Turned(Mesh mesh)
    {
        var copy = new Mesh(mesh.Name + " (inside)")
        {
            Vertices = (System.Numerics.Vector3[])mesh.Vertices.Clone(),
            Normals = (System.Numerics.Vector3[])mesh.Normals.Clone(),
            Uv = (System.Numerics.Vector2[])mesh.Uv.Clone(),
            Colors = (Color[])mesh.Colors.Clone(),
            SubMeshCount = mesh.SubMeshCount,
        };
        for (int s = 0; s < mesh.SubMeshCount; s++) copy.SetIndices(s, (int[])mesh.GetIndices(s).Clone());
        copy.FlipFaces();
        return copy;
    }
}
