using System.Globalization;
using System.Text;

namespace Mechanics;

/// <summary>
/// A world state's time-ordered queue of maneuvers (equal times in the order added). It holds the caller's
/// objects; a copy's queue is a new list of the same objects. Used by the thread that evolves its state.
/// </summary>
public class ManeuverMgr
{
    /// <summary>Queued maneuvers in ascending <see cref="Maneuver.worldTime"/>.</summary>
    public List<Maneuver> maneuvers = [];

    public ManeuverMgr()
    {
    }

    /// <summary>A new list with the same maneuver objects in the same order.</summary>
    public ManeuverMgr(ManeuverMgr copyFrom) => maneuvers = [.. copyFrom.maneuvers];

    /// <summary>
    /// Queues a maneuver after those of equal or earlier time. One for an on-rails body with an orbit sequence and
    /// no before-execution callback becomes a segment of that sequence instead. A maneuver without a registered body
    /// is refused with a warning.
    /// </summary>
    public void Add(Maneuver maneuver)
    {
        if (maneuver.nbody?.engineRef is not { } handle)
        {
            MechLog.Warning("Maneuver for a body not added to the engine skipped: " + maneuver.LogString());
            return;
        }
        if (maneuver.beforeExecuted is null && handle.fixedBody?.keplerSeq is { } seq)
        {
            seq.AddManeuver(maneuver);
            return;
        }
        int at = maneuvers.FindIndex(m => m.worldTime > maneuver.worldTime);
        maneuvers.Insert(at < 0 ? maneuvers.Count : at, maneuver);
    }

    public void Add(List<Maneuver> mlist)
    {
        foreach (var m in mlist) Add(m);
    }

    /// <summary>The maneuvers due strictly before <paramref name="time"/>, in queue order (a new list).</summary>
    public List<Maneuver> ManeuversUntil(float time)
    {
        var due = new List<Maneuver>();
        foreach (var m in maneuvers)
        {
            if (m.worldTime >= time) break;
            due.Add(m);
        }
        return due;
    }

    /// <summary>Executes one maneuver (callbacks only outside copies) and takes it off the queue.</summary>
    public void Execute(Maneuver m, GravityState gs, bool isCopy)
    {
        if (isCopy)
        {
            m.Execute(gs);
        }
        else
        {
            m.beforeExecuted?.Invoke(m);
            m.Execute(gs);
            m.onExecuted?.Invoke(m);
        }
        Remove(m);
    }

    /// <summary>Removes by identity; a warning when it is not queued.</summary>
    public void Remove(Maneuver m)
    {
        int i = maneuvers.FindIndex(x => ReferenceEquals(x, m));
        if (i >= 0) maneuvers.RemoveAt(i);
        else MechLog.Warning("Could not remove maneuver " + m.LogString());
    }

    /// <summary>The maneuver is still in the queue.</summary>
    public bool IsQueued(Maneuver m) => maneuvers.Exists(x => ReferenceEquals(x, m));

    public List<Maneuver> GetManeuvers(NBody nbody) => maneuvers.FindAll(m => ReferenceEquals(m.nbody, nbody));

    public void Clear() => maneuvers.Clear();

    public bool HaveManeuvers() => maneuvers.Count > 0;

    public string DumpAll()
    {
        var sb = new StringBuilder("Maneuvers:\n----------\n");
        if (maneuvers.Count == 0) sb.Append("  none");
        foreach (var m in maneuvers)
        {
            sb.AppendFormat(CultureInfo.InvariantCulture, "   t={0} {1} {2} type={3} v={4} dv={5}\n",
                m.worldTime, m.label, m.nbody?.Name ?? "?", m.mtype, m.velChange, m.dV);
        }
        return sb.ToString();
    }
}
