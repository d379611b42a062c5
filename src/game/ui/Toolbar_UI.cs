/*
 * Switches the Earth scene's views by enabling one canvas, disabling the others, activating the
 * matching camera and telling the life cycle where the player is. Each instance finds the same
 * tagged canvases and cameras in Start, so any button can carry out any command. The instances
 * share one static flag, which connectToSpace raises and which blocks the commands on all of them.
 * The trip to space ends in loadScene, reached directly or through the advert's closed event.
 */
using System.Collections;
using Platform;

namespace Game;

/// <summary>
/// The Earth toolbar (on "Toolbar", tag "ui_toolbar", and on each of its buttons): switches between the pad,
/// the control room, the build area and the settings, and connects to space directly. Buttons act through
/// event triggers: the look on press, the command on release. Main thread.
/// </summary>
public sealed class Toolbar_UI : Component
{
    public SceneObject? rocket_control;
    public SceneObject? control_center;
    public SceneObject? build_area;
    public SceneObject? settings_canvas;
    public Camera? rocket_camera;
    public Camera? control_center_camera;
    public Camera? build_rocket_camera;

    /// <summary>The button's own image; buttons only.</summary>
    public Image? preview;

    /// <summary>
    /// Colour of the button at start, put back by zUpImage on release.
    /// </summary>
    public Color originalColor;
    public G? generalClass;
    public LifeCycle? lifecycle;

    /// <summary>A scene change or an advert is pending: every toolbar command is ignored.</summary>
    public static bool connectingProcess;

    public AudioSource? clickButton;

    protected override void Start()
    {
        rocket_control = SceneObject.FindWithTag(Tags.UiRocketControl);
        control_center = SceneObject.FindWithTag(Tags.UiControlCenter);
        build_area = SceneObject.FindWithTag(Tags.UiBuildArea);
        settings_canvas = SceneObject.FindWithTag(Tags.SettingsCanvas);
        rocket_camera = SceneObject.FindWithTag(Tags.MainCamera)?.GetComponent<Camera>();
        control_center_camera = SceneObject.FindWithTag(Tags.CameraControlCenter)?.GetComponent<Camera>();
        build_rocket_camera = SceneObject.FindWithTag(Tags.CameraBuildArea)?.GetComponent<Camera>();
        var life = SceneObject.FindWithTag(Tags.LifeCycle);
        generalClass = life?.GetComponent<G>();
        lifecycle = life?.GetComponent<LifeCycle>();
        clickButton = SceneObject.Find("ClickButton")?.GetComponent<AudioSource>();
        // The toolbar object itself keeps a null preview, so the press and release looks change
        // nothing on it.
        if (SceneObject.Tag != Tags.UiToolbar)
        {
            preview = GetComponent<Image>();
            if (preview is not null) originalColor = preview.Color;
        }
        // Static state outlives a scene change, so a newly started toolbar clears it; otherwise a
        // flag left raised would keep the commands blocked.
        connectingProcess = false;
    }

    /// <summary>
    /// Switches only the Canvas component; the object itself stays active. A missing object or
    /// canvas is skipped.
    /// </summary>
    private static void Show(SceneObject? canvas, bool on)
    {
        var c = canvas?.GetComponent<Canvas>();
        if (c is not null) c.Enabled = on;
    }

    /// <summary>
    /// Shares its name with the Camera type, which the parameter still refers to. With no camera
    /// found, the current one stays active.
    /// </summary>
    private void Camera(Camera? cam)
    {
        if (cam is not null) generalClass?.activateCamera(cam);
    }

    public void showRocketControl()
    {
        if (connectingProcess) return;
        // The dashboard is enabled only for a finished build. Otherwise its canvas is left as it
        // was, while the camera and the life cycle still move to the pad.
        if (SceneObject.FindWithTag(Tags.SpaceRocket)?.GetComponent<Rocket>() is { buildStatus: true }) Show(rocket_control, true);
        Show(control_center, false);
        Show(build_area, false);
        Show(settings_canvas, false);
        Camera(rocket_camera);
        lifecycle?.setInLaunchArea();
    }

    public void showControlCenter()
    {
        if (connectingProcess) return;
        Show(rocket_control, false);
        Show(control_center, true);
        Show(build_area, false);
        Show(settings_canvas, false);
        Camera(control_center_camera);
        lifecycle?.setInControlRoom();
    }

    public void showBuildArea()
    {
        if (connectingProcess) return;
        lifecycle?.startLoadingSpaceScene();
        Show(rocket_control, false);
        Show(control_center, false);
        Show(build_area, true);
        Show(settings_canvas, false);
        Camera(build_rocket_camera);
        lifecycle?.setInBuilding();
    }

    /// <summary>
    /// Leaves the camera and the life cycle's place unchanged. The three view canvases are hidden
    /// on both presses, so closing the settings shows none of them until another command does.
    /// </summary>
    public void showSettings()
    {
        if (connectingProcess) return;
        Show(rocket_control, false);
        Show(control_center, false);
        Show(build_area, false);
        var c = settings_canvas?.GetComponent<Canvas>();
        // Toggles rather than shows: a second press closes the settings.
        if (c is not null) c.Enabled = !c.Enabled;
    }

    /// <summary>The direct trip to space, without a launch: nothing is carried over.</summary>
    public void connectToSpace()
    {
        if (connectingProcess) return;
        // Raised before any waiting starts, so a second tap cannot subscribe loadScene twice or
        // start another wait.
        connectingProcess = true;
        var text = SceneObject.Find("Connecting Message")?.GetComponentInChildren<Text>(true);
        if (text is not null) text.Enabled = true;
        var ads = AdManager.Instance;
        if (ads is not null && ads.isAdReady())
        {
            if (text is not null) text.Content = "Please wait, while connecting to Space an AD is showing...";
            // Subscribed before the wait begins, so the handler is in place by the time the advert
            // is shown. On this path the scene loads only when that event fires.
            ads.adClosedEvent.Add(loadScene);
            StartTask(waitToFinish(ads.waitTime));
            return;
        }
        if (text is not null) text.Content = "Please wait: Connecting to space...";
        loadScene();
    }

    /// <summary>
    /// Does not test the flag, because it runs while connectToSpace holds it raised, and lowers it
    /// once the load has been requested.
    /// </summary>
    public void loadScene()
    {
        Runtime.SceneManager.Load(LifeCycle.SpaceSceneIndex);
        connectingProcess = false;
    }

    public IEnumerator waitToFinish(float time)
    {
        yield return Wait.Seconds(time);
        // The manager is looked up again after the wait instead of being held across it.
        AdManager.Instance?.showRocketAd();
    }

    public void zDownImage()
    {
        if (preview is not null) preview.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
        // Outside the preview test, so the click sounds even without an image.
        clickButton?.Play();
    }

    public void zUpImage()
    {
        if (preview is not null) preview.Color = originalColor;
    }
}
