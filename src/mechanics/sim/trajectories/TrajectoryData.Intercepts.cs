/*
 * Finds where two recorded paths come close by sorting both by position and walking them together,
 * one index per list. The raw matches then pass through RemoveDuplicates, which keeps one per
 * cluster, and are finally put in order of the first path's time. An empty path gives an empty
 * result.
 */
namespace Mechanics;

public partial class TrajectoryData
{
    /// <summary>
    /// The places where this path and <paramref name="tdata"/> come within <paramref name="deltaDistance"/> on every axis,
    /// found by one merge walk of both point lists in x, y, z order; near-duplicates merged, sorted by time.
    /// </summary>
    public List<Intercept> GetIntercepts(TrajectoryData tdata, float deltaDistance, float deltaTime)
    {
        // Sorting is in place and reorders both recordings by position, no longer by time;
        // tp1_index and tp2_index refer to this sorted order.
        Sort();
        tdata.Sort();
        var first = tpoints;
        var second = tdata.tpoints;
        var found = new List<Intercept>();
        int i = 0, k = 0;
        while (i < first.Count && k < second.Count)
        {
            var p = first[i];
            var q = second[k];
            if (Math.Abs(p.r.X - q.r.X) < deltaDistance && Math.Abs(p.r.Y - q.r.Y) < deltaDistance && Math.Abs(p.r.Z - q.r.Z) < deltaDistance)
            {
                found.Add(new Intercept
                {
                    tp1 = p,
                    tp2 = q,
                    tp1_index = i,
                    tp2_index = k,
                    dR = (p.r - q.r).Length(),
                    dV = (p.v - q.v).Length(),
                    dT = p.t - q.t,
                });
                // Advancing both sides means a point belongs to at most one raw match.
                i++;
                k++;
            }
            else if (comparer.Compare(p, q) <= 0)
            {
                i++;
            }
            else
            {
                k++;
            }
        }
        var result = RemoveDuplicates(found, deltaDistance, deltaTime);
        result.Sort(interceptComparer);
        return result;
    }

    /// <summary>Groups intercepts close in place (3 × deltaDistance) and time, and keeps the closest of each group.</summary>
    public List<Intercept> RemoveDuplicates(List<Intercept> intercepts, float deltaDistance, float deltaTime)
    {
        int n = intercepts.Count;
        var groups = new List<Intercept>[n];
        var used = new bool[n];
        for (int a = 0; a < n; a++)
        {
            // An intercept already claimed keeps an empty group, which the selection loop skips.
            groups[a] = [];
            if (used[a]) continue;
            groups[a].Add(intercepts[a]);
            for (int b = a + 1; b < n; b++)
            {
                if (used[b]) continue;
                // Comparing with every member lets a group chain: with deltaDistance 1 (limit 3),
                // first-path points at x = 0, 2 and 4 join through the middle one if their times
                // are close too.
                foreach (var m in groups[a])
                {
                    if ((m.tp1.r - intercepts[b].tp1.r).Length() < 3 * deltaDistance && Math.Abs(m.tp1.t - intercepts[b].tp1.t) < deltaTime)
                    {
                        used[b] = true;
                        groups[a].Add(intercepts[b]);
                        // Leaving at once is required, because the list being enumerated has just
                        // been changed.
                        break;
                    }
                }
            }
        }
        var kept = new List<Intercept>();
        foreach (var g in groups)
        {
            if (g.Count == 0) continue;
            var best = g[0];
            foreach (var m in g)
            {
                // The strict comparison keeps the earlier intercept on equal distances.
                if (m.dR < best.dR) best = m;
            }
            kept.Add(best);
        }
        return kept;
    }
}
