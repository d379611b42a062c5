using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// The rocket as one vehicle in the Earth scene, on its logic object "Space Rocket" (tag "spacerocket"): the
/// parts bottom first, its state, fuel, temperature, speed and roll, staging and the nose jettison. The logic
/// object has no physics; on the pad and in flight it rides on the part below the top, where altitude and
/// speed are measured. Fuel and speed are counted per physics step; main thread.
/// </summary>
public sealed partial class Rocket : Component
{
    /// <summary>Sum of the parts' heights (the rocket's length), units.</summary>
    public float height;

    /// <summary>The build is finished: launch controls are live.</summary>
    public bool buildStatus;

    /// <summary>The parts that are not detached, bottom first.</summary>
    public List<SceneObject> rocketParts = new();

    /// <summary>The bottom part: its engine drives the rocket.</summary>
    public SceneObject? currentPart;

    /// <summary>Body whose velocity gives <see cref="direction"/>; taken from the bottom part once.</summary>
    public RigidBody? currentRigidBody;

    public bool inSpace;
    public bool inLaunchArea;
    public bool inBuldingArea;
    public bool inFlight;

    /// <summary>Set by <see cref="setDestroyed"/>, cleared by the reset.</summary>
    public bool destoryed;

    /// <summary>Liftoff has happened.</summary>
    public bool released;

    /// <summary>Staging cursor: index of the next part to drop.</summary>
    public int detachOrder;

    /// <summary>A point one unit ahead of the bottom part along its velocity.</summary>
    public Vector3 direction;

    /// <summary>Speed of the logic object: units per second × <see cref="speed_sensitivity"/>, truncated.</summary>
    public int speed;

    public Vector3 lastPosition;

    /// <summary>Fuel of the current stage when full.</summary>
    public float fuelcapacity;

    public float current_fuel;

    /// <summary>Fuel per second while the engine runs, besides the throttle term.</summary>
    public float fuel_consumption_rate = 1f;

    /// <summary>The tanks that feed the current stage.</summary>
    public List<SceneObject> currentFuelsInUse = new();

    /// <summary>Seconds of running at full throttle, minus the seconds since.</summary>
    public float temperature;

    /// <summary>Sum of the parts' weights from the last rebuild, kilograms.</summary>
    public float totalWeight;

    /// <summary>The top part's nose when the top part is tagged "nose".</summary>
    public Nose? nose;

    /// <summary>Speed display factor.</summary>
    public float speed_sensitivity = 70f;

    public RocketController? rocketController;

    public G? generalClass;

    /// <summary>Roll shown on the dashboard, Euler degrees.</summary>
    public Vector3 Rolling;

    /// <summary>The <c>Gravity</c> object whose volume a part entered last.</summary>
    public SceneObject? gravitationalForce;

    /// <summary>The part the logic object rides on.</summary>
    public SceneObject? mainRocketPart;

    public LifeCycle? lifecycle;

    /// <summary>Where the logic object stood when the scene started; the crash reset puts it back there.</summary>
    public Vector3 homePosition;

    protected override void Start()
    {
        rocketController = GetComponent<RocketController>();
        var life = SceneObject.FindWithTag(Tags.LifeCycle);
        generalClass = life?.GetComponent<G>();
        lifecycle = life?.GetComponent<LifeCycle>();
        lastPosition = homePosition = Transform.Position;
    }

    public Vector3 getRollingData()
    {
        if (currentPart is not null && currentPart.Tag is Tags.Engine or Tags.CargoControlled)
        {
            float z = currentPart.Transform.EulerAngles.Z % 360f;
            if (z < 0f) z += 360f;
            Rolling = new Vector3(0f, 0f, -z);
        }
        return Rolling;
    }

    public bool getInFlight() => inFlight;
    public bool getInSpace() => inSpace;
    public bool getInLaunchArea() => inLaunchArea;
    public bool getInBuildingArea() => inBuldingArea;
    public bool isBuilded() => buildStatus;
    public void setBuildStatus(bool value) => buildStatus = value;
    public int getSpeed() => speed;
    public List<SceneObject> getRocketRocketPartsArray() => rocketParts;
    public SceneObject? getLastRocketPart() => rocketParts.Count == 0 ? null : rocketParts[^1];
    public SceneObject? getFirstRocketPart() => rocketParts.Count == 0 ? null : rocketParts[0];
    public SceneObject? getGravitationalObject() => gravitationalForce;
    public void setGravitationalObject(SceneObject? g) => gravitationalForce = g;
    public void setDestroyed() => destoryed = true;
    public bool isDestoryed() => destoryed;
}
