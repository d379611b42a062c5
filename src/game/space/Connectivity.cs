using System.Numerics;
using Mechanics;
using Platform;

namespace Game;

/// <summary>
/// The docking of a station part: when an armed part's port touches a station's port, the selected craft
/// takes the station over, lined up port to port; non-station parts are released, the old station leaves
/// the simulation, fuel is combined and the files are committed so that a restore sees the craft before
/// the docking or after it. Main thread.
/// </summary>
public sealed class Connectivity : Component
{
    /// <summary>Speed at which parts released by a docking drift away, physics velocity.</summary>
    public const float ReleaseSpeed = 2f;

    /// <summary>The other craft's port of the last attach.</summary>
    public SceneObject? connectedSceneObject;

    /// <summary>Every port among the part's descendants.</summary>
    public SceneObject[] sensors = [];

    /// <summary>Armed: this part may take over a station (set while its craft is selected).</summary>
    public bool toAttach;

    /// <summary>The holder the part sits in.</summary>
    public SceneObject? objectHolder;

    protected override void Start()
    {
        if (SceneObject.Find("Orbivant") is not null) objectHolder = Transform.Parent?.SceneObject;
        initializeSensors();
    }

    public void initializeSensors() => sensors = [.. GetComponentsInChildren<Sensor>(true).Select(s => s.SceneObject)];

    public void setConnectedSceneObject(SceneObject obj, SceneObject sensorObject) => AttachObject(obj, sensorObject);

    /// <summary>Takes over the station of port <paramref name="connection"/> through this craft's port <paramref name="sensorConnected"/>.</summary>
    public void AttachObject(SceneObject connection, SceneObject sensorConnected)
    {
        var log = Runtime.Log;
        var otherPart = connection.Transform.Parent;
        log.Info("Object: " + SceneObject.Name + " Attaching... With " + (otherPart?.SceneObject.Name ?? ""));
        connectedSceneObject = connection;
        objectHolder = Transform.Parent?.SceneObject;
        if (!toAttach) return;
        log.Info("Attaching Started!");
        var holder = Transform.Parent!;
        var craft = holder.Parent!.SceneObject;
        var stationHolder = otherPart!.Parent!;
        var station = stationHolder.Parent!.SceneObject;
        var sc = craft.GetComponent<Spacecraft>()!;
        var stationSc = station.GetComponent<Spacecraft>()!;
        sc.spacecraft_controller?.turnOffEngine();
        lineUp(holder, sensorConnected.Transform, connection.Transform);
        while (stationHolder.ChildCount > 0) stationHolder.GetChild(0).SetParent(holder, true);
        releaseNonStationParts(holder, sc);
        station.SetActive(false);
        (Orbivant.Instance())?.RemoveBody(station);
        float used = stationSc.fuel_capacity - stationSc.current_fuel;
        if (sc.name == "Spacecraft") sc.current_fuel = sc.fuel_capacity = 0f;
        if (sc.name is "Spacecraft" or "Space Station") sc.current_fuel -= used;
        sc.spacecraft_controller?.resetInputs();
        sc.initializeSpacecraft("spacestation");
        SceneObject.Find("Select")?.GetComponent<Select>()?.setSelectedObject(craft);
        SceneObject.Find("StateSaver")?.GetComponent<StateSaver>()?.replaceAfterDocking(craft, station);
    }

    /// <summary>Moves this craft's parts rigidly so that its port faces the station's port; holder and root stay.</summary>
    private static void lineUp(Transform holder, Transform mine, Transform theirs)
    {
        var part = mine.Parent;
        mine.SetParent(null, true);
        var moved = new List<Transform>();
        while (holder.ChildCount > 0)
        {
            var c = holder.GetChild(0);
            c.SetParent(mine, true);
            moved.Add(c);
        }
        mine.SetPositionAndRotation(theirs.Position, theirs.Rotation * Rotations.AngleAxis(180f, Vector3.UnitY));
        foreach (var c in moved)
        {
            if (c.SceneObject.GetComponent<RocketPart>() is not null) c.SetParent(holder, true);
        }
        mine.SetParent(part, true);
    }

    private static void releaseNonStationParts(Transform holder, Spacecraft sc)
    {
        var down = holder.Rotation.Rotate(-Vector3.UnitY) * ReleaseSpeed;
        var release = new List<SceneObject>();
        for (int i = 0; i < holder.ChildCount; i++)
        {
            var p = holder.GetChild(i).SceneObject;
            if (p.GetComponent<RocketPart>() is not { isSpaceStationPart: true }) release.Add(p);
        }
        foreach (var p in release) sc.release(p, down);
    }
}
