using System.Numerics;
using Platform;

namespace Game.Tests;

/// <summary>
/// Geometry checks on generated meshes. Vertices are welded by position first, since seams and creases
/// duplicate them on purpose.
/// </summary>
internal static class MeshChecks
{
    /// <summary>Edges (welded) that are not shared by exactly two triangles running them in opposite
    /// directions: zero for a closed, consistently wound surface.</summary>
    public static int OpenOrMiswoundEdges(Mesh mesh)
    {
        var id = Weld(mesh);
        var tris = mesh.Triangles;
        var directed = new Dictionary<(int, int), int>();
        for (int t = 0; t < tris.Length; t += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                int a = id[tris[t + k]], b = id[tris[t + (k + 1) % 3]];
                if (a == b) continue;
                directed[(a, b)] = directed.GetValueOrDefault((a, b)) + 1;
            }
        }
        int bad = 0;
        foreach (var ((a, b), n) in directed)
        {
            if (n != 1 || directed.GetValueOrDefault((b, a)) != 1) bad++;
        }
        return bad;
    }

    /// <summary>The signed volume of each connected shell; positive when its triangles face outward.</summary>
    public static List<float> ShellVolumes(Mesh mesh)
    {
        var id = Weld(mesh);
        var parent = Enumerable.Range(0, id.Max() + 1).ToArray();
        int Find(int x) => parent[x] == x ? x : parent[x] = Find(parent[x]);
        var tris = mesh.Triangles;
        for (int t = 0; t < tris.Length; t += 3)
        {
            parent[Find(id[tris[t]])] = Find(id[tris[t + 1]]);
            parent[Find(id[tris[t + 1]])] = Find(id[tris[t + 2]]);
        }
        var volume = new Dictionary<int, float>();
        var v = mesh.Vertices;
        for (int t = 0; t < tris.Length; t += 3)
        {
            var a = v[tris[t]];
            float six = Vector3.Dot(a, Vector3.Cross(v[tris[t + 1]], v[tris[t + 2]]));
            int root = Find(id[tris[t]]);
            volume[root] = volume.GetValueOrDefault(root) + six / 6f;
        }
        return volume.Values.ToList();
    }

    /// <summary>Triangles whose clockwise-facing side disagrees with their vertex normals.</summary>
    public static int TrianglesAgainstNormals(Mesh mesh)
    {
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var tris = mesh.Triangles;
        int bad = 0;
        for (int t = 0; t < tris.Length; t += 3)
        {
            int a = tris[t], b = tris[t + 1], c = tris[t + 2];
            var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            if (face.LengthSquared() < 1e-14f) continue;
            if (Vector3.Dot(face, n[a] + n[b] + n[c]) <= 0f) bad++;
        }
        return bad;
    }

    /// <summary>An id per vertex, equal for vertices within 1e-4 of each other (searching neighbouring cells,
    /// so that rounding never splits two copies of one point).</summary>
    private static int[] Weld(Mesh mesh)
    {
        const float cell = 1e-3f, tolerance = 1e-4f;
        var cells = new Dictionary<(int, int, int), List<int>>();
        var reps = new List<Vector3>();
        var id = new int[mesh.VertexCount];
        for (int i = 0; i < id.Length; i++)
        {
            var p = mesh.Vertices[i];
            var c = ((int)MathF.Floor(p.X / cell), (int)MathF.Floor(p.Y / cell), (int)MathF.Floor(p.Z / cell));
            int found = -1;
            for (int dx = -1; dx <= 1 && found < 0; dx++)
            {
                for (int dy = -1; dy <= 1 && found < 0; dy++)
                {
                    for (int dz = -1; dz <= 1 && found < 0; dz++)
                    {
                        if (!cells.TryGetValue((c.Item1 + dx, c.Item2 + dy, c.Item3 + dz), out var list)) continue;
                        foreach (int r in list)
                        {
                            if (Vector3.DistanceSquared(reps[r], p) <= tolerance * tolerance)
                            {
                                found = r;
                                break;
                            }
                        }
                    }
                }
            }
            if (found < 0)
            {
                found = reps.Count;
                reps.Add(p);
                if (!cells.TryGetValue(c, out var list)) cells[c] = list = new List<int>();
                list.Add(found);
            }
            id[i] = found;
        }
        return id;
    }
}
