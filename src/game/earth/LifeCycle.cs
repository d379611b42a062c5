using System.Collections;
using Platform;

namespace Game;

/// <summary>
/// The conductor of the Earth scene, on "LifeCycle" (tag "lifecycle"): switches the build area, the pad and
/// the control room with their cameras and ambience, loads the space scene in the background, and, when the
/// rocket's logic object rises above <see cref="spaceHeight"/>, carries the rocket into the space scene.
/// Starts after every other component of the scene. Main thread.
/// </summary>
public sealed partial class LifeCycle : Component
{
    /// <summary>Build index of the space scene.</summary>
    public const int SpaceSceneIndex = 2;

    /// <summary>Objects kept alive into the space scene; must include "LifeCycle".</summary>
    public SceneObject[] objectsNotToDestroy = [];

    /// <summary>Height of the logic object above which the rocket goes to space, units.</summary>
    public float spaceHeight = 5000f;

    /// <summary>Height above which the dashboard checks the roll program, units.</summary>
    public float rollProgramTriggerHeight = 3000f;

    public SceneObject? spaceRocket;
    public BuildRocket? rocket_builder;
    public Toolbar_UI? toolbar;
    public Timer_UI? timer;
    public SceneObject? spaceObject;
    public SceneObject? objectHolder;

    /// <summary>Switched off and on when the rocket leaves for space.</summary>
    public SceneObject? earthController;
    public SceneObject? spaceController;

    public bool camreaInSpace;
    public bool cameraInLaunchArea;
    public bool cameraInBuldingArea;

    /// <summary>The background load of the space scene, held back until the rocket reaches space.</summary>
    public SceneLoad? async;

    public System.Numerics.Vector3 onOrbitVelocity;
    public int rocketDir = 1;

    public AudioSource? buildAreaSoundEffect;
    public AudioSource? windSoundEffect;
    public AudioSource? controlRoomSoundEffect;
    public AudioSource? zeroSound;
    public AudioSource? OneSound;
    public AudioSource? TwoSound;
    public AudioSource? ThreeSound;
    public AudioSource? WeHaveLiftoffSound;
    public AudioSource? IgnitionSecuenceSound;
    public AudioSource? towerClearedSound;
    public AudioSource? rollProgramSound;

    /// <summary>The roll-program sound has played for this launch.</summary>
    public bool rollProgram;

    public Camera[] controlRoomCameras = [];

    /// <summary>Possible start offsets of the control-room ambience, seconds.</summary>
    public float[] controlRoomSoundStartTime = [1f, 57f, 180f, 230f, 300f];

    /// <summary>The mission clock, seconds, written by the countdown every frame.</summary>
    public float currentTime;

    public TimedTask? loadSceneInBackground;

    public override int ExecutionOrder => 100;

    protected override void Start()
    {
        rocket_builder = SceneObject.FindWithTag(Tags.BuildArea)?.GetComponent<BuildRocket>();
        spaceRocket = SceneObject.FindWithTag(Tags.SpaceRocket);
        spaceRocket?.GetComponent<Rocket>()?.setInBuildingArea();
        timer = SceneObject.FindWithTag(Tags.UiTimer)?.GetComponent<Timer_UI>();
        toolbar = SceneObject.FindWithTag(Tags.UiToolbar)?.GetComponent<Toolbar_UI>();
        toolbar?.showRocketControl();
        var random = new Random(Runtime.WallClock.Now.Millisecond);
        if (controlRoomSoundEffect is not null && controlRoomSoundStartTime.Length > 0)
        {
            controlRoomSoundEffect.Time = controlRoomSoundStartTime[random.Next(controlRoomSoundStartTime.Length)];
        }
    }

    public BuildRocket? getRocketBuilder() => rocket_builder;

    public void setCameraInSpace() => (camreaInSpace, cameraInLaunchArea, cameraInBuldingArea) = (true, false, false);

    public void setCameraInLaunchArea() => (camreaInSpace, cameraInLaunchArea, cameraInBuldingArea) = (false, true, false);

    public void setCameraInBuildingArea() => (camreaInSpace, cameraInLaunchArea, cameraInBuldingArea) = (false, false, true);

    public static float calculateCircularOrbit(float planetMass, float objectMass, float distance) =>
        MathF.Sqrt(MathF.Abs((planetMass + objectMass) / distance));

    public void startRollProgram()
    {
        if (rollProgram) return;
        rollProgram = true;
        rollProgramSound?.Play();
    }

    public void resetDataLifeCycle() => timer?.resetTimer();

    /// <summary>Starts the background load of the space scene once.</summary>
    public void startLoadingSpaceScene()
    {
        if (loadSceneInBackground is not null) return;
        loadSceneInBackground = StartTask(loadSceneAsync());
    }

    public IEnumerator loadSceneAsync()
    {
        async = Runtime.SceneManager.LoadInBackground(SpaceSceneIndex);
        async.AllowActivation = false;
        while (!async.IsDone && !async.IsCancelled) yield return null;
    }
}
