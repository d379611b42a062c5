namespace Mechanics;

/// <summary>
/// Per-step triggers of a world state: each runs after every integration step with the state that took it and
/// its own data, and is removed after the pass in which it returns true. A copy's manager holds the same trigger
/// objects. Triggers run on the thread that evolves their state; one with side effects tests <see cref="GravityState.isCopy"/>.
/// </summary>
public class OVTriggerMgr
{
    /// <summary>Called after each step; true removes the trigger.</summary>
    public delegate bool TriggerFunction(GravityState gs, object? data);

    /// <summary>A trigger function with its data.</summary>
    public class Trigger
    {
        public TriggerFunction trigger;

        public object? triggerData;

        public Trigger(TriggerFunction f, object? data)
        {
            trigger = f;
            triggerData = data;
        }
    }

    /// <summary>Triggers in the order added.</summary>
    public List<Trigger> triggers = [];

    /// <summary>Reused by each pass: the triggers as the pass began, so that a trigger may change the list.</summary>
    private Trigger[] pass = [];

    private readonly List<Trigger> done = [];

    public OVTriggerMgr()
    {
    }

    /// <summary>A new list with the same trigger objects in the same order.</summary>
    public OVTriggerMgr(OVTriggerMgr from) => triggers = [.. from.triggers];

    public void AddTrigger(Trigger t) => triggers.Add(t);

    public void RemoveTrigger(Trigger t) => triggers.Remove(t);

    public void Clear() => triggers.Clear();

    public bool HaveTriggers() => triggers.Count > 0;

    /// <summary>
    /// Runs every trigger of the list as the pass began, in order, skipping one removed meanwhile; a trigger added
    /// during the pass first runs in the next. Those that returned true are removed after the pass.
    /// </summary>
    public void RunTriggers(GravityState gs)
    {
        int n = triggers.Count;
        if (pass.Length < n) pass = new Trigger[Math.Max(n, 2 * pass.Length)];
        triggers.CopyTo(pass);
        for (int i = 0; i < n; i++)
        {
            var t = pass[i];
            pass[i] = null!;
            if (!triggers.Contains(t)) continue;
            if (t.trigger(gs, t.triggerData)) done.Add(t);
        }
        if (done.Count == 0) return;
        foreach (var t in done) triggers.Remove(t);
        done.Clear();
    }
}
