using System.Numerics;
using Mechanics;
using Platform;

namespace Game;

/// <summary>
/// The root of every craft in the space scene (an instance of "Orbit/SpaceObject", tag "spaceobject"): child 0
/// the camera target, child 1 the parts holder (bottom part first), child 2 the orbit line. Holds the craft's
/// structure, fuel (litres), naming, staging, nose jettison, orbit line, speed and map icons. The craft's
/// <see cref="NBody"/> has mass 0, so every impulse is a velocity change in physics units. Main thread.
/// </summary>
public sealed partial class Spacecraft : Component
{
    /// <summary>Save identifier, 1 to 99999; 0 = never saved.</summary>
    public int uniqueID;

    /// <summary>"Spacecraft", "Space Station" or "Satellite", set by <see cref="initializeSpacecraft"/>.</summary>
    public string name = "Spacecraft";

    /// <summary>The holder's children, bottom first.</summary>
    public SceneObject[] parts = [];

    /// <summary>The bottom part.</summary>
    public SceneObject? currentPart;

    /// <summary>The parts holder (child 1).</summary>
    public SceneObject? rocketParts;

    /// <summary>Displayed speed, a whole number.</summary>
    public float speed;

    /// <summary>Root position at the previous fixed step.</summary>
    public Vector3 lastPosition;

    /// <summary>Root position at the start of the current rendered frame.</summary>
    public Vector3 lastPositionLate;

    /// <summary>Speed display factor; 1300 from start.</summary>
    public float speedSensitivity = 100f;

    /// <summary>Direction marker (an arrow on the map plane).</summary>
    public SceneObject? direciton;

    /// <summary>Direction marker factor; 100000 from start.</summary>
    public float directionSensitivity = 10000f;

    /// <summary>Fuel per frame for side thrusters and roll, litres; 0.1 from start.</summary>
    public float fuel_consumption_rate = 1f;

    /// <summary>Capacity of the craft's tanks, litres.</summary>
    public float fuel_capacity;

    /// <summary>Fuel left, litres.</summary>
    public float current_fuel;

    /// <summary>The craft's satellites are powered.</summary>
    public bool electricity;

    /// <summary>Shown on the dashboard; nothing changes it.</summary>
    public float temperature;

    public Orbivant? orbivant;

    /// <summary>Parts are sliding back to the holder origin after staging.</summary>
    public bool relocate;

    public Spacecraft_Controller? spacecraft_controller;

    /// <summary>The nearest object tagged "planet".</summary>
    public SceneObject? gravitationalBody;

    /// <summary>The planet the orbit line was last aimed at.</summary>
    public SceneObject? lastGravitationalBody;

    /// <summary>The bottom part has been a satellite; never cleared.</summary>
    public bool satellite;

    /// <summary>Blend factor of the satellite pointing, 0 to 1.</summary>
    public float satelliteRotSpeed;

    /// <summary>Growth of <see cref="satelliteRotSpeed"/> per second.</summary>
    public float satelliteSenseSpeed = 0.01f;

    /// <summary>The orbit line is hidden because of speed.</summary>
    public bool orbitDisabledDueSpeed;

    /// <summary>The orbit line (child 2).</summary>
    public SceneObject? orbitData;

    /// <summary>Displayed speed above which the orbit line is hidden; 1000000 from start.</summary>
    public float predictionSpeedMax;

    /// <summary>The craft is the current selection.</summary>
    public bool isFocusOnMe;

    /// <summary>The camera is in control view on this craft.</summary>
    public bool isControlMode;

    public SceneObject? navigationDevice;
    public SceneObject? directionDevice;

    /// <summary>The whole orbit is drawn in one colour.</summary>
    public bool fullOrbit;

    /// <summary>The craft may be flown.</summary>
    public bool isControllable;

    /// <summary>Map icon, made by the reference-object list.</summary>
    public SceneObject? referenceUI;

    /// <summary>The part the camera and the icons follow.</summary>
    public SceneObject? mainPart;

    public TargetForCamera? targetForCamera;

    public Notification? notification;

    /// <summary>Ids of stations taken over by docking whose files may still exist (see <see cref="StateSaver.replaceAfterDocking"/>).</summary>
    [NotCopied]
    public List<int> absorbedIds = [];

    protected override void Wake()
    {
        // Not copied with the template: each craft starts with a list of its own.
        absorbedIds ??= [];
        rocketParts ??= Transform.ChildCount > 1 ? Transform.GetChild(1).SceneObject : null;
        orbitData ??= Transform.ChildCount > 2 ? Transform.GetChild(2).SceneObject : null;
        targetForCamera ??= Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<TargetForCamera>() : null;
    }

    protected override void Start()
    {
        directionSensitivity = 100000f;
        gravitationalBody = getNearestGravitationalBody();
        speedSensitivity = 1300f;
        orbivant = SceneObject.Find("Orbivant")?.GetComponent<Orbivant>();
        spacecraft_controller = GetComponent<Spacecraft_Controller>();
        refreshReferences();
        orbitDisabledDueSpeed = false;
        predictionSpeedMax = 1000000f;
        initializeSpacecraft("default");
        fuel_consumption_rate = 0.1f;
        notification = SceneObject.Find("Notification")?.GetComponent<Notification>();
    }

    protected override void Frame()
    {
        lastPositionLate = Transform.Position;
        if (relocate) relocateParts();
        if (satellite && electricity) rotateSatellite();
        placeMapIcons();
    }

    protected override void LateFrame() => reaimOrbitLine();

    protected override void FixedStep() => updateSpeed();

    public int getID() => uniqueID;

    public void setID(int id) => uniqueID = id;

    public SceneObject? getDirection() => direciton;

    /// <summary>Copies the Earth rocket's fuel into the craft (the hand-over).</summary>
    public void initializeData(Rocket rocket)
    {
        fuel_capacity = rocket.fuelcapacity;
        current_fuel = rocket.current_fuel;
    }

    /// <summary>The planets, found once: the search runs every frame for every craft and must not allocate.</summary>
    [NotCopied]
    private SceneObject[]? planets;

    /// <summary>The object tagged "planet" nearest to the root (straight line; the first found wins a tie).</summary>
    public SceneObject? getNearestGravitationalBody()
    {
        SceneObject? best = null;
        float bestD = float.PositiveInfinity;
        var p = Transform.Position;
        if (planets is null || planets.Length == 0) planets = SceneObject.FindAllWithTag(SpaceTags.Planet);
        foreach (var planet in planets)
        {
            if (planet.IsDestroyed) continue;
            float d = Vector3.DistanceSquared(planet.Transform.Position, p);
            if (d < bestD)
            {
                bestD = d;
                best = planet;
            }
        }
        return best;
    }

    private void refreshReferences() => SceneObject.Find("ReferenceObjects")?.GetComponent<ReferenceObjects>()?.initalizeObjects();

    private SceneObject[] HolderChildren()
    {
        if (rocketParts is null) return [];
        var t = rocketParts.Transform;
        var list = new SceneObject[t.ChildCount];
        for (int i = 0; i < list.Length; i++) list[i] = t.GetChild(i).SceneObject;
        return list;
    }
}
