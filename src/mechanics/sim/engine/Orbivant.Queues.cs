namespace Mechanics;

public partial class Orbivant
{
    /// <summary>Queues a maneuver by time (or hands it to the body's orbit sequence).</summary>
    public void AddManeuver(Maneuver m) => worldState?.maneuverMgr.Add(m);

    public void AddManeuvers(List<Maneuver> list) => worldState?.maneuverMgr.Add(list);

    public void RemoveManeuver(Maneuver m) => worldState?.maneuverMgr.Remove(m);

    public List<Maneuver> GetManeuvers(NBody nbody) => worldState?.maneuverMgr.GetManeuvers(nbody) ?? [];

    public void ClearManeuvers() => worldState?.maneuverMgr.Clear();

    /// <summary>Adds a per-step trigger to the world state.</summary>
    public void AddTrigger(OVTriggerMgr.Trigger t) => worldState?.AddTrigger(t);

    public void RemoveTrigger(OVTriggerMgr.Trigger t) => worldState?.RemoveTrigger(t);

    /// <summary>Empties the world state's trigger list and nothing else.</summary>
    public void ClearTriggers() => worldState?.ClearTriggers();
}
