namespace Platform;

/// <summary>The callback phases that keep a list of the components taking part.</summary>
internal enum Phase
{
    FixedStep = 0,
    Frame = 1,
    LateFrame = 2,
}

/// <summary>
/// The components that take part in one per-frame phase, ordered by (execution order, creation sequence).
/// Components may be added or removed while the list is being walked: removals leave a hole, additions
/// wait in a pending list and are merged by <see cref="Merge"/>, which runs only between walks.
/// Allocates nothing in the steady state.
/// </summary>
internal sealed class CallbackList
{
    private const int Pending = -2;
    private const int Absent = -1;

    private readonly Phase phase;
    private readonly List<Component?> items = new();
    private readonly List<Component> pending = new();
    private readonly List<Component> scratch = new();
    private readonly Comparison<Component> comparison = Compare;
    private int holes;

    public CallbackList(Phase phase) => this.phase = phase;

    public int Count => items.Count - holes + pending.Count;

    public List<Component?> Items => items;

    public static int Compare(Component a, Component b)
    {
        int c = a.order.CompareTo(b.order);
        return c != 0 ? c : a.sequence.CompareTo(b.sequence);
    }

    public void Add(Component c)
    {
        ref int slot = ref c.slots[(int)phase];
        if (slot != Absent) return;
        slot = Pending;
        pending.Add(c);
    }

    public void Remove(Component c)
    {
        ref int slot = ref c.slots[(int)phase];
        if (slot == Absent) return;
        if (slot == Pending)
        {
            pending.Remove(c);
        }
        else
        {
            items[slot] = null;
            holes++;
        }
        slot = Absent;
    }

    /// <summary>Closes holes and inserts pending components in order. Call only outside a walk.</summary>
    public void Merge()
    {
        if (holes == 0 && pending.Count == 0) return;
        if (holes > 0)
        {
            int w = 0;
            for (int r = 0; r < items.Count; r++)
            {
                var c = items[r];
                if (c is null) continue;
                items[w] = c;
                c.slots[(int)phase] = w;
                w++;
            }
            items.RemoveRange(w, items.Count - w);
            holes = 0;
        }
        if (pending.Count > 0)
        {
            pending.Sort(comparison);
            // Pending components are usually newer than all others and go at the end; otherwise the two
            // sorted runs are merged in one pass, so that a scene's worth of early components costs O(n).
            if (items.Count == 0 || Compare(items[^1]!, pending[0]) <= 0)
            {
                foreach (var c in pending)
                {
                    c.slots[(int)phase] = items.Count;
                    items.Add(c);
                }
            }
            else
            {
                MergeSorted();
            }
            pending.Clear();
        }
    }

    private void MergeSorted()
    {
        scratch.Clear();
        int i = 0, j = 0;
        while (i < items.Count || j < pending.Count)
        {
            bool takeItem = j >= pending.Count || (i < items.Count && Compare(items[i]!, pending[j]) <= 0);
            scratch.Add(takeItem ? items[i++]! : pending[j++]);
        }
        items.Clear();
        foreach (var c in scratch)
        {
            c.slots[(int)phase] = items.Count;
            items.Add(c);
        }
        scratch.Clear();
    }
}
