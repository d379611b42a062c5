using System.Numerics;
using Platform;

namespace Demos;

/// <summary>
/// A unit cone along z, base of radius 0.5 at z = +0.5 and apex at z = −0.5, so that a thrust cone scaled along z
/// keeps its base at the model and points away from it. Built once, never changed afterwards.
/// </summary>
public static class ConeMesh
{
    private static readonly Lazy<Mesh> cone = new(() => Build(24));

    private static readonly Lazy<Mesh> forward = new(() => TurnRound(Build(24)));

    public static Mesh Unit => cone.Value;

    /// <summary>The same cone turned round, apex at z = +0.5: an arrow head pointing along +z.</summary>
    public static Mesh Forward => forward.Value;

    /// <summary>Mirrors <paramref name="mesh"/> in z, keeping its triangles facing outwards.</summary>
    private static Mesh TurnRound(Mesh mesh)
    {
        var v = (Vector3[])mesh.Vertices.Clone();
        var n = (Vector3[])mesh.Normals.Clone();
        for (int i = 0; i < v.Length; i++) (v[i].Z, n[i].Z) = (-v[i].Z, -n[i].Z);
        var t = (int[])mesh.Triangles.Clone();
        for (int i = 0; i < t.Length; i += 3) (t[i + 1], t[i + 2]) = (t[i + 2], t[i + 1]);
        var turned = new Mesh("cone forward") { Vertices = v, Normals = n, Triangles = t };
        turned.RecalculateBounds();
        return turned;
    }

    public static Mesh Build(int segments)
    {
        // Ring vertices twice (side and base, for their own normals), the apex and the base centre.
        var vertices = new Vector3[2 * segments + 2];
        var normals = new Vector3[vertices.Length];
        int apex = 2 * segments, centre = apex + 1;
        for (int i = 0; i < segments; i++)
        {
            float phi = MathF.Tau * i / segments;
            var ring = new Vector3(0.5f * MathF.Cos(phi), 0.5f * MathF.Sin(phi), 0.5f);
            vertices[i] = vertices[segments + i] = ring;
            normals[i] = Vector3.Normalize(new Vector3(MathF.Cos(phi), MathF.Sin(phi), -0.5f));
            normals[segments + i] = Vector3.UnitZ;
        }
        vertices[apex] = new Vector3(0f, 0f, -0.5f);
        normals[apex] = -Vector3.UnitZ;
        vertices[centre] = new Vector3(0f, 0f, 0.5f);
        normals[centre] = Vector3.UnitZ;
        var triangles = new int[segments * 6];
        for (int i = 0; i < segments; i++)
        {
            int j = (i + 1) % segments;
            (triangles[6 * i], triangles[6 * i + 1], triangles[6 * i + 2]) = (apex, j, i);
            (triangles[6 * i + 3], triangles[6 * i + 4], triangles[6 * i + 5]) = (centre, segments + i, segments + j);
        }
        var mesh = new Mesh("cone") { Vertices = vertices, Normals = normals, Triangles = triangles };
        mesh.RecalculateBounds();
        return mesh;
    }
}
