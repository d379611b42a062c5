using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Platform;

/// <summary>
/// Triangles of a <see cref="Mesh"/>, scaled with the object. Ray casts report the triangle they hit
/// (<see cref="RaycastHit.TriangleIndex"/>) and see only its front face, the side from which its corners run
/// clockwise. Degenerate triangles are left out. Best on fixed or
/// kinematic objects; on a moving body the triangles are thin shells.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? mesh;
    private int builtVersion = -1;

    /// <summary>The geometry; null for none. Changes of the mesh are picked up before the next step.</summary>
    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            MarkShapeChanged();
        }
    }

    public override Bounds LocalBounds => mesh?.Bounds ?? default;

    /// <summary>True when the mesh changed since its shapes were built.</summary>
    internal bool MeshChanged => (mesh?.Version ?? -1) != builtVersion;

    internal override void BuildShapes(in Matrix4x4 toBody, bool wrap, List<ShapeInfo> into)
    {
        builtVersion = mesh?.Version ?? -1;
        if (mesh is null || mesh.TriangleCount == 0) return;
        var src = mesh.Vertices;
        var verts = new JVector[src.Length];
        for (int i = 0; i < src.Length; i++) verts[i] = Vector3.Transform(src[i], toBody).ToJ();
        var tris = mesh.Triangles;
        var kept = new List<int>(tris.Length);
        var origin = new List<int>(tris.Length / 3);
        var byCentre = new Dictionary<JVector, int>();
        for (int t = 0; t + 2 < tris.Length; t += 3)
        {
            int a = tris[t], b = tris[t + 1], c = tris[t + 2];
            if ((uint)a >= verts.Length || (uint)b >= verts.Length || (uint)c >= verts.Length) continue;
            var n = JVector.Cross(verts[b] - verts[a], verts[c] - verts[a]);
            if (n.LengthSquared() < 1e-12f) continue;
            kept.Add(a);
            kept.Add(b);
            kept.Add(c);
            origin.Add(t / 3);
            byCentre.TryAdd((verts[a] + verts[b] + verts[c]) * (1f / 3f), t / 3);
        }
        if (kept.Count == 0) return;
        var tm = new TriangleMesh(verts, kept.ToArray(), true);
        var triangles = tm.Indices;
        for (int i = 0; i < triangles.Length; i++)
        {
            // The engine keeps the order unless it dropped a triangle; then the centre tells which one it is.
            int index = triangles.Length == origin.Count ? origin[i] : CentreIndex(tm, triangles[i], byCentre);
            RigidBodyShape shape = new TriangleShape(tm, i);
            if (wrap) shape = new TransformedShape(shape, JVector.Zero);
            into.Add(new ShapeInfo(this, shape, index, Vector3.Zero));
        }
    }

    private static int CentreIndex(TriangleMesh tm, in TriangleMesh.Triangle t, Dictionary<JVector, int> byCentre)
    {
        var v = tm.Vertices;
        var centre = (v[t.IndexA] + v[t.IndexB] + v[t.IndexC]) * (1f / 3f);
        return byCentre.TryGetValue(centre, out var i) ? i : -1;
    }
}
