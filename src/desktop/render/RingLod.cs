using System.Numerics;
using Platform;

namespace Desktop;

/// <summary>
/// Makes coarser versions of a mesh turned about an axis. A ring is a run of consecutive vertices that
/// walks once round a regular polygon and ends on a duplicate of its first (the texture seam), as lathe
/// bodies, spheres and discs are built; a run of coincident vertices (a pole) counts as a ring of any
/// size. A triangle whose ring corners lie in columns <c>j</c> and <c>j + 1</c> of rings of one size is a
/// half of a cell of the ring grid: version <c>k</c> keeps the cells whose <c>j</c> is a multiple of
/// <c>k</c>, stretched over <c>k</c> columns, and drops the rest, so that each ring becomes a polygon of
/// every <c>k</c>-th vertex. Triangles that touch no ring are kept; a mesh with any other triangle on a
/// ring gets no versions. The versions share the mesh's vertex arrays: only the indices are new.
/// </summary>
internal static partial class RingLod
{
    /// <summary>A coarser version, the step <c>k</c> it takes round its rings (less on rings too small for it) and the farthest, in the mesh's local units, that its surface lies inside the full one's.</summary>
    public readonly record struct Level(Mesh Mesh, int Step, float Error);

    /// <summary>Fewest steps round that a version leaves a ring.</summary>
    public const int MinSegments = 8;

    /// <summary>Most steps round that a ring may have.</summary>
    public const int MaxSegments = 1024;

    /// <summary>Meshes with fewer triangles are not worth a version.</summary>
    public const int MinTriangles = 64;

    /// <summary>A ring: its first vertex, steps round (0 for a pole), vertices (steps + 1 with the seam), radius, centre and the normal of its plane.</summary>
    private readonly record struct Ring(int First, int Segments, int Length, float Radius, Vector3 Centre, Vector3 Normal);

    /// <summary>The versions of <paramref name="mesh"/>, coarsest last (each with at most four fifths of the triangles of the one before); empty when it has none.</summary>
    public static Level[] Build(Mesh mesh)
    {
        var v = mesh.Vertices;
        if (mesh.TriangleCount < MinTriangles) return [];
        float tol = 1e-4f * MathF.Max(mesh.Bounds.Extents.Length(), 1e-20f);
        var rings = new List<Ring>();
        var ringOf = new int[v.Length];
        var column = new int[v.Length];
        FindRings(v, tol, rings, ringOf, column);
        if (!rings.Exists(r => r.Segments > 0)) return [];
        var spheres = Spheres.Find(mesh, v, tol, rings, ringOf);

        var levels = new List<Level>();
        int triangles = mesh.TriangleCount;
        var previous = new Dictionary<int, int>();
        for (int k = 2; k <= MaxSegments; k *= 2)
        {
            bool coarser = false;
            float error = 0f;
            foreach (var r in rings)
            {
                if (r.Segments == 0) continue;
                int f = Factor(r.Segments, k);
                if (f > previous.GetValueOrDefault(r.Segments, 1)) coarser = true;
                previous[r.Segments] = f;
                // A chord over f steps lies r·(1 − cos(π f / n)) inside the vertex midway along it.
                if (f > 1) error = MathF.Max(error, r.Radius * (1f - MathF.Cos(MathF.PI * f / r.Segments)));
            }
            if (spheres.Coarsen(k, ref error)) coarser = true;
            if (!coarser) break;
            var subs = new int[mesh.SubMeshCount][];
            int count = 0;
            for (int s = 0; s < subs.Length; s++)
            {
                if (Decimate(mesh.GetIndices(s), rings, ringOf, column, spheres, k) is not { } idx) return [];
                subs[s] = idx;
                count += idx.Length / 3;
            }
            if (count > triangles * 4 / 5) continue;
            triangles = count;
            var lod = new Mesh($"{mesh.Name} (1/{k})") { Vertices = v, Normals = mesh.Normals, Uv = mesh.Uv, Colors = mesh.Colors };
            lod.SubMeshCount = subs.Length;
            for (int s = 0; s < subs.Length; s++) lod.SetIndices(s, subs[s]);
            levels.Add(new Level(lod, k, error));
        }
        return levels.ToArray();
    }

    /// <summary>The step a ring of <paramref name="segments"/> takes in version <paramref name="k"/>: the largest power of two up to it that divides the ring and leaves at least <see cref="MinSegments"/>.</summary>
    private static int Factor(int segments, int k)
    {
        int f = k;
        while (f > 1 && (segments % f != 0 || segments / f < MinSegments)) f /= 2;
        return f;
    }

    /// <summary>The indices of version <paramref name="k"/>, or null when a triangle on a ring is not a half of a grid cell.</summary>
    private static int[]? Decimate(int[] idx, List<Ring> rings, int[] ringOf, int[] column, Spheres spheres, int k)
    {
        var result = new List<int>(idx.Length);
        Span<int> t = stackalloc int[3];
        for (int i = 0; i + 2 < idx.Length; i += 3)
        {
            t[0] = idx[i];
            t[1] = idx[i + 1];
            t[2] = idx[i + 2];
            int segments = 0, lo = int.MaxValue, hi = -1;
            bool onRing = false;
            foreach (int x in t)
            {
                int r = ringOf[x];
                if (r < 0) continue;
                onRing = true;
                int s = rings[r].Segments;
                if (s > 0)
                {
                    if (segments != 0 && segments != s) return null;
                    segments = s;
                }
                lo = Math.Min(lo, column[x]);
                hi = Math.Max(hi, column[x]);
            }
            if (!onRing || segments == 0)
            {
                result.Add(t[0]);
                result.Add(t[1]);
                result.Add(t[2]);
                continue;
            }
            if (hi - lo != 1) return null;
            int f = Factor(segments, k);
            if (lo % f != 0) continue;
            // Rows of a sphere: the ring of the upper row is replaced by the one the step reaches.
            if (!spheres.Rows(t, ringOf, out int upperRow, out int path, out int targetRing)) return null;
            if (upperRow == -2) continue;
            foreach (int x in t)
            {
                int r = ringOf[x];
                if (r < 0)
                {
                    result.Add(x);
                    continue;
                }
                int ring = path >= 0 && spheres.RowOf[r] == upperRow ? targetRing : r;
                int col = column[x] == hi ? lo + f : column[x];
                if (col >= rings[ring].Length) return null;
                result.Add(rings[ring].First + col);
            }
        }
        return result.ToArray();
    }

    /// <summary>Marks every vertex that starts or continues a ring with the ring's index and its column in it (else −1).</summary>
    private static void FindRings(Vector3[] v, float tol, List<Ring> rings, int[] ringOf, int[] column)
    {
        Array.Fill(ringOf, -1);
        int i = 0;
        while (i + 2 < v.Length)
        {
            int run = 1;
            while (i + run < v.Length && run <= MaxSegments && Vector3.Distance(v[i + run], v[i]) <= tol) run++;
            if (run > MinSegments)
            {
                Mark(new Ring(i, 0, run, 0f, v[i], Vector3.Zero), rings, ringOf, column);
                i += run;
                continue;
            }
            if (TryRing(v, i, tol, out var ring))
            {
                Mark(ring, rings, ringOf, column);
                i += ring.Length;
                continue;
            }
            i++;
        }
    }

    private static void Mark(Ring ring, List<Ring> rings, int[] ringOf, int[] column)
    {
        for (int j = 0; j < ring.Length; j++)
        {
            ringOf[ring.First + j] = rings.Count;
            column[ring.First + j] = j;
        }
        rings.Add(ring);
    }

    /// <summary>Whether the vertices from <paramref name="i"/> walk once round a regular polygon and back to the first.</summary>
    private static bool TryRing(Vector3[] v, int i, float tol, out Ring ring)
    {
        ring = default;
        var p0 = v[i];
        var a = v[i + 1] - p0;
        var b = v[i + 2] - p0;
        var axb = Vector3.Cross(a, b);
        float area2 = axb.LengthSquared();
        if (area2 <= 1e-30f) return false;
        // Centre of the circle through the first three vertices.
        var c = p0 + Vector3.Cross(a.LengthSquared() * b - b.LengthSquared() * a, axb) / (2f * area2);
        var normal = axb / MathF.Sqrt(area2);
        float r = Vector3.Distance(p0, c);
        float chord = a.Length();
        if (r <= tol || chord <= tol) return false;
        float step = 2f * MathF.Asin(MathF.Min(1f, chord / (2f * r)));
        float exact = MathF.Tau / step;
        int n = (int)MathF.Round(exact);
        if (n < 3 || n > MaxSegments || MathF.Abs(exact - n) > 0.02f * n || i + n >= v.Length) return false;
        if (Vector3.Distance(v[i + n], p0) > tol) return false;
        float rTol = MathF.Max(tol, 1e-3f * r);
        for (int j = 0; j <= n; j++)
        {
            var q = v[i + j] - c;
            if (MathF.Abs(q.Length() - r) > rTol || MathF.Abs(Vector3.Dot(q, normal)) > rTol) return false;
            if (j == n) break;
            var next = v[i + j + 1] - c;
            if (MathF.Abs(Vector3.Distance(next, q) - chord) > rTol || Vector3.Dot(Vector3.Cross(q, next), normal) <= 0f) return false;
        }
        ring = new Ring(i, n, n + 1, r, c, normal);
        return true;
    }
}
