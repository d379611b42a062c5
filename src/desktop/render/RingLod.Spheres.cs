using System.Numerics;
using Platform;

namespace Desktop;

internal static partial class RingLod
{
    /// <summary>Fewest rows (steps from pole to pole) that a version leaves a sphere.</summary>
    public const int MinRows = 4;

    /// <summary>
    /// Spheres among the rings: a chain of rings, each joined by triangles to the one before and the one
    /// after it, whose vertices all lie on one sphere about a point of their common axis (latitude circles
    /// between two poles, or a zone of them). Their rows can be thinned as the columns are: version
    /// <c>k</c> keeps the cells whose lower row is a multiple of its row step (<c>k</c> / 2), stretched up
    /// to the row the step reaches. Lathe bodies are no spheres: dropping one of their rings would change their outline.
    /// </summary>
    private sealed class Spheres
    {
        private sealed class Sphere(int[] rings, float radius, float[] latitude)
        {
            public readonly int[] Rings = rings;         // ring indices in row order
            public readonly float Radius = radius;
            public readonly float[] Latitude = latitude; // angle from the axis of each row, radians
            public int Step = 1;
        }

        private readonly List<Sphere> list = new();
        private readonly int[] sphereOf;

        private Spheres(int rings)
        {
            RowOf = new int[rings];
            sphereOf = new int[rings];
            Array.Fill(RowOf, -1);
            Array.Fill(sphereOf, -1);
        }

        /// <summary>Each ring's row in its sphere, −1 when it is in none.</summary>
        public int[] RowOf { get; }

        public static Spheres Find(Mesh mesh, Vector3[] v, float tol, List<Ring> rings, int[] ringOf)
        {
            var found = new Spheres(rings.Count);
            int n = rings.Count;
            var next = new int[2 * n];
            var bad = new bool[n];
            Array.Fill(next, -1);
            Span<int> seen = stackalloc int[3];
            for (int s = 0; s < mesh.SubMeshCount; s++)
            {
                var idx = mesh.GetIndices(s);
                for (int i = 0; i + 2 < idx.Length; i += 3)
                {
                    int count = 0;
                    for (int c = 0; c < 3; c++)
                    {
                        int r = ringOf[idx[i + c]];
                        if (r >= 0 && seen[..count].IndexOf(r) < 0) seen[count++] = r;
                    }
                    if (count == 3)
                    {
                        bad[seen[0]] = bad[seen[1]] = bad[seen[2]] = true;
                    }
                    else if (count == 2)
                    {
                        Link(next, bad, seen[0], seen[1]);
                        Link(next, bad, seen[1], seen[0]);
                    }
                }
            }
            var visited = new bool[n];
            var chain = new List<int>();
            for (int start = 0; start < n; start++)
            {
                if (visited[start] || bad[start] || (next[2 * start] >= 0) == (next[2 * start + 1] >= 0)) continue;
                chain.Clear();
                bool ok = true;
                for (int prev = -1, cur = start; cur >= 0;)
                {
                    if (visited[cur] || bad[cur])
                    {
                        ok = false;
                        break;
                    }
                    visited[cur] = true;
                    chain.Add(cur);
                    int after = next[2 * cur] == prev ? next[2 * cur + 1] : next[2 * cur];
                    prev = cur;
                    cur = after;
                }
                if (ok && chain.Count > 2 * MinRows) found.TryAdd(chain, rings, tol);
            }
            return found;
        }

        private static void Link(int[] next, bool[] bad, int a, int b)
        {
            if (next[2 * a] == b || next[2 * a + 1] == b) return;
            if (next[2 * a] < 0) next[2 * a] = b;
            else if (next[2 * a + 1] < 0) next[2 * a + 1] = b;
            else bad[a] = true;
        }

        /// <summary>Takes <paramref name="chain"/> as a sphere when its rings share a step count, an axis and a sphere about a point of it.</summary>
        private void TryAdd(List<int> chain, List<Ring> rings, float tol)
        {
            int segments = 0, axisRing = -1;
            foreach (int r in chain)
            {
                int s = rings[r].Segments;
                if (s == 0) continue;
                if (segments != 0 && s != segments) return;
                segments = s;
                if (axisRing < 0) axisRing = r;
            }
            if (axisRing < 0) return;
            var c0 = rings[axisRing].Centre;
            var axis = rings[axisRing].Normal;
            var t = new float[chain.Count];
            for (int i = 0; i < chain.Count; i++)
            {
                var d = rings[chain[i]].Centre - c0;
                t[i] = Vector3.Dot(d, axis);
                if ((d - t[i] * axis).Length() > tol) return;
            }
            float tf = t[0], tl = t[^1], rf = rings[chain[0]].Radius, rl = rings[chain[^1]].Radius;
            if (MathF.Abs(tf - tl) <= tol) return;
            // The centre on the axis is as far from the first ring's vertices as from the last ring's.
            float centre = (tf * tf - tl * tl + rf * rf - rl * rl) / (2f * (tf - tl));
            float radius = MathF.Sqrt((tf - centre) * (tf - centre) + rf * rf);
            float rTol = MathF.Max(tol, 1e-3f * radius);
            var latitude = new float[chain.Count];
            for (int i = 0; i < chain.Count; i++)
            {
                float r = rings[chain[i]].Radius, h = t[i] - centre;
                if (MathF.Abs(MathF.Sqrt(h * h + r * r) - radius) > rTol) return;
                latitude[i] = MathF.Atan2(r, h);
            }
            for (int i = 0; i < chain.Count; i++)
            {
                RowOf[chain[i]] = i;
                sphereOf[chain[i]] = list.Count;
            }
            list.Add(new Sphere(chain.ToArray(), radius, latitude));
        }

        /// <summary>
        /// Sets each sphere's row step for version <paramref name="k"/> (the largest power of two up to half
        /// of it that leaves <see cref="MinRows"/> rows: rows are thinned a version after the columns, so that
        /// a sphere has versions in smaller steps) and adds the farthest its rows' chords lie inside the
        /// sphere to <paramref name="error"/>; true when a step grew.
        /// </summary>
        public bool Coarsen(int k, ref float error)
        {
            bool grew = false;
            float worst = 0f;
            foreach (var s in list)
            {
                int gaps = s.Rings.Length - 1, g = Math.Max(1, k / 2);
                while (g > 1 && gaps / g < MinRows) g /= 2;
                if (g > s.Step) grew = true;
                s.Step = g;
                if (g == 1) continue;
                for (int lower = 0; lower < gaps; lower += g)
                {
                    float span = MathF.Abs(s.Latitude[Math.Min(lower + g, gaps)] - s.Latitude[lower]);
                    worst = MathF.Max(worst, s.Radius * (1f - MathF.Cos(span * 0.5f)));
                }
            }
            error += worst;
            return grew;
        }

        /// <summary>
        /// For a triangle <paramref name="t"/> on rings: false when it lies on a sphere but not between two
        /// neighbouring rows; else <paramref name="upperRow"/> is −2 when the version drops it, and otherwise
        /// the upper row whose ring becomes <paramref name="targetRing"/> (<paramref name="sphere"/> is −1
        /// when nothing changes).
        /// </summary>
        public bool Rows(ReadOnlySpan<int> t, int[] ringOf, out int upperRow, out int sphere, out int targetRing)
        {
            upperRow = -1;
            sphere = -1;
            targetRing = -1;
            int lo = int.MaxValue, hi = -1, which = -1;
            bool off = false;
            foreach (int x in t)
            {
                int r = ringOf[x];
                if (r < 0) continue;
                if (sphereOf[r] < 0)
                {
                    off = true;
                    continue;
                }
                if (which >= 0 && sphereOf[r] != which) return false;
                which = sphereOf[r];
                lo = Math.Min(lo, RowOf[r]);
                hi = Math.Max(hi, RowOf[r]);
            }
            if (which < 0) return true;
            if (off || hi - lo != 1) return false;
            var s = list[which];
            if (s.Step == 1) return true;
            if (lo % s.Step != 0)
            {
                upperRow = -2;
                return true;
            }
            upperRow = hi;
            sphere = which;
            targetRing = s.Rings[Math.Min(lo + s.Step, s.Rings.Length - 1)];
            return true;
        }
    }
}
