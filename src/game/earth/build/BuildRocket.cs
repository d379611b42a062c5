using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// The build-area logic on "Build Area" (tag "build_area"): takes each part the player picks, checks it
/// against the compatibility rules, stacks it or refuses it with a popup, removes the top part, shows the
/// details panel, and moves a finished rocket to the pad. Main thread.
/// </summary>
public sealed partial class BuildRocket : Component
{
    /// <summary>The part being examined, or the new top part after a removal.</summary>
    public SceneObject? currentPart;

    /// <summary>The rocket's top part: the last part accepted.</summary>
    public SceneObject? lastPart;

    /// <summary>The object tagged "spacerocket".</summary>
    public SceneObject? rocket;

    /// <summary>Set every frame by the build camera: the stack has reached the height limit.</summary>
    public bool limitReeached;

    public string launch_area_string = "launch_area";

    public string build_area_string = "build_area";

    public Camera? buildAreaCamera;

    /// <summary>The launch-pad view's camera ("Main Camera").</summary>
    public Camera? rocketCamera;

    public Vector3 originPositonBuildCamera;

    public float fieldOfView;

    public G? generalClass;

    public LifeCycle? lifecycle;

    /// <summary>Where the first part is put and where the rocket is brought back, world units.</summary>
    public Vector3 buildAreaPosition = new(0f, -37.26f, 0f);

    /// <summary>Parts accepted and not removed.</summary>
    public int partsCount;

    /// <summary>Extra drop height of a new part above the stack, units.</summary>
    public float spawnHeight;

    /// <summary>Scale reduction of a new part: its scale becomes scale × (1 − size).</summary>
    public float size = 0.5f;

    /// <summary>Height factor of the launch pad.</summary>
    public float launchArea_height = 1f;

    public Text? fuelText;
    public Text? sizeText;
    public Text? totalWeight;
    public Text? liftPower;

    /// <summary>Shows <see cref="up"/> when the rocket can lift itself, else <see cref="down"/>.</summary>
    public Image? resultRocket;

    /// <summary>Texture names of the two indicator pictures.</summary>
    public string up = "ui/up";
    public string down = "ui/down";

    public Notification? notification;

    /// <summary>Ten times the bottom engine's power: what the rocket can lift, kilograms.</summary>
    public float liftPowerFloat;

    /// <summary>A finish is pending (its advert is showing): blocks removal and a second finish.</summary>
    public static bool finishProcess;

    protected override void Start()
    {
        rocket = SceneObject.FindWithTag(Tags.SpaceRocket);
        buildAreaCamera = SceneObject.Find("BuildArea Camera")?.GetComponent<Camera>();
        rocketCamera = SceneObject.Find("Main Camera")?.GetComponent<Camera>();
        if (buildAreaCamera is not null)
        {
            originPositonBuildCamera = buildAreaCamera.Transform.Position;
            fieldOfView = buildAreaCamera.FieldOfView;
        }
        var life = SceneObject.Find("LifeCycle");
        generalClass = life?.GetComponent<G>();
        lifecycle = life?.GetComponent<LifeCycle>();
        spawnHeight = 1f;
        size = 0.7f;
        finishProcess = false;
    }

    private Rocket? theRocket => rocket?.GetComponent<Rocket>();

    public void setPart(SceneObject thisPart) => currentPart = thisPart;

    /// <summary>True when every part of the rocket has settled (true for an empty rocket).</summary>
    public bool checkIfAllPartsAttached()
    {
        var r = theRocket;
        if (r is null) return true;
        foreach (var p in r.rocketParts)
        {
            if (p.GetComponent<RocketPart>() is not { isAttached: true }) return false;
        }
        return true;
    }

    /// <summary>Clears the build state after a crash; the build camera goes back to its start.</summary>
    public void resetBuildRocketData()
    {
        currentPart = lastPart = null;
        partsCount = 0;
        // The details panel as at the start: no weight, lift, fuel or size, no verdict.
        resetDetails();
        if (resultRocket is not null) resultRocket.Enabled = false;
        if (buildAreaCamera is null) return;
        buildAreaCamera.Transform.Position = originPositonBuildCamera;
        var cam = buildAreaCamera.GetComponent<Camera_BuildArea>();
        if (cam is not null)
        {
            cam.rocket_parts.Clear();
            cam.current_zoom = cam.target_zoom = 60f;
        }
        buildAreaCamera.FieldOfView = fieldOfView;
    }
}
