using Platform;

namespace Game;

/// <summary>
/// A docking port of a station part (a child tagged "space_station_sensor" with a trigger box): touching a
/// free port of another craft named "Space Station" starts the take-over when this port's part is armed.
/// Ports that touch inside one craft are taken and never dock. Physics callbacks on the main thread.
/// </summary>
public sealed class Sensor : Component
{
    /// <summary>The <see cref="Connectivity"/> of the port's part.</summary>
    public Connectivity? connection;

    /// <summary>The port is taken; once set it stays set.</summary>
    public bool connected;

    protected override void Start() => connection = Transform.Parent?.SceneObject.GetComponent<Connectivity>();

    /// <summary>The holder the port's part sits in now (not a copy taken at start).</summary>
    public Transform? Holder => Transform.Parent?.Parent;

    /// <summary>The craft root the port belongs to now.</summary>
    public SceneObject? Craft => Holder?.Parent?.SceneObject;

    protected override void OnTriggerEnter(Collider other)
    {
        if (connected || connection is not { toAttach: true }) return;
        if (other.SceneObject.Tag != SpaceTags.StationSensor || other.SceneObject.GetComponent<Sensor>() is not { connected: false } port) return;
        var mine = Craft;
        var theirs = port.Craft;
        // Docking needs two different active craft: two ports of one craft must never take it over.
        if (mine is null || theirs is null || ReferenceEquals(mine, theirs) || ReferenceEquals(Holder, port.Holder)) return;
        if (!mine.ActiveInHierarchy || !theirs.ActiveInHierarchy) return;
        if (theirs.GetComponent<Spacecraft>() is not { name: "Space Station" }) return;
        Runtime.Log.Info("Sensor Trigger Enter ");
        connected = port.connected = true;
        connection.AttachObject(port.SceneObject, SceneObject);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (connected || other.SceneObject.Tag != SpaceTags.StationSensor) return;
        if (other.SceneObject.GetComponent<Sensor>() is not { connected: false } port) return;
        if (Holder is null || !ReferenceEquals(port.Holder, Holder)) return;
        Runtime.Log.Info("Sensor Trigger Stay ");
        connected = port.connected = true;
    }
}
