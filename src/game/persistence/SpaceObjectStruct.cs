using Platform;

namespace Game;

/// <summary>
/// The saved record of one craft, one JSON object per file. The first eleven keys keep their names and
/// order for ever: saves written by any earlier version must still load. Positions are scene units
/// (relative to "Earth"), velocities physics units, rotations unit quaternions; the four per-part arrays run
/// bottom part first. Main thread.
/// </summary>
public sealed partial class SpaceObjectStruct
{
    /// <summary>The craft's <c>uniqueID</c>, 1 to 99999; also the file's name.</summary>
    public int id;

    /// <summary>Craft root position minus the position of "Earth", scene units.</summary>
    public SerializableVector3 NBodyPosition;

    /// <summary>The body's last physics velocity.</summary>
    public SerializableVector3 NBodyVelocity;

    /// <summary>Local rotation of the parts holder (child 1).</summary>
    public SerializableQuaternion NBodyRotation;

    /// <summary>Per part, the resource path of its template.</summary>
    public string[] path = [];

    /// <summary>Per part, its local position in the holder.</summary>
    public SerializableVector3[] positions = [];

    /// <summary>Per part, its local rotation.</summary>
    public SerializableQuaternion[] rotations = [];

    /// <summary>Per part, its local scale.</summary>
    public SerializableVector3[] size = [];

    /// <summary>The craft's satellites are powered.</summary>
    public bool electricity;

    /// <summary>Capacity of the craft's tanks, litres.</summary>
    public float fuel_capacity;

    /// <summary>Fuel left, litres.</summary>
    public float fuel_current;

    /// <summary>
    /// Ids of stations this craft took over by docking whose files may still exist. A restore deletes those
    /// files instead of loading them, which completes a docking that was interrupted after this record was
    /// written. Older saves lack the key and read it as empty.
    /// </summary>
    public int[] absorbed = [];

    /// <summary>For the JSON reader.</summary>
    public SpaceObjectStruct() { }

    public SpaceObjectStruct(int setId, float setFuelCapacity, float setCurrentFuel, bool setElectricity,
        SerializableVector3 setPosition, SerializableVector3 setVelocity, SerializableQuaternion setRotation,
        string[] setPathParts, SerializableVector3[] setPositions, SerializableVector3[] setSizeParts,
        SerializableQuaternion[] setRotations)
    {
        id = setId;
        fuel_capacity = setFuelCapacity;
        fuel_current = setCurrentFuel;
        electricity = setElectricity;
        NBodyPosition = setPosition;
        NBodyVelocity = setVelocity;
        NBodyRotation = setRotation;
        path = (string[])setPathParts.Clone();
        positions = (SerializableVector3[])setPositions.Clone();
        size = (SerializableVector3[])setSizeParts.Clone();
        rotations = (SerializableQuaternion[])setRotations.Clone();
    }

    /// <summary>Logs the record, one line per value.</summary>
    public void printData()
    {
        var log = Runtime.Require().Log;
        log.Info("SpaceObject Position: " + NBodyPosition);
        log.Info("SpaceObject Velocity: " + NBodyVelocity);
        log.Info("SpaceObject Rotation: " + NBodyRotation);
        for (int i = 0; i < path.Length; i++)
        {
            log.Info("Part Path " + i + ": " + path[i]);
            if (i < positions.Length) log.Info("Part Position " + i + ": " + positions[i]);
            if (i < rotations.Length) log.Info("Part Rotation" + i + ": " + rotations[i]);
            if (i < size.Length) log.Info("Part Size " + i + ": " + size[i]);
        }
    }
}
