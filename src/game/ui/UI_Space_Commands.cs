using System.Collections;
using Platform;

namespace Game;

/// <summary>
/// One class for every command button and dashboard display of the space scene: what an instance does is
/// chosen by the name of its object ("Engine", "InEarthUI", "Speed", ...). Presses act on the craft that
/// <see cref="Select"/> bound. Main thread, in pointer events and per-frame callbacks.
/// </summary>
public sealed partial class UI_Space_Commands : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Tint of a held button.</summary>
    public static readonly Color PressedTint = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Build index of the Earth scene.</summary>
    public const int EarthSceneIndex = 1;

    public Image? image;

    /// <summary>The image colour at start; restored when a press ends.</summary>
    public Color originalColor;

    /// <summary>Also the image colour at start; the view buttons and "FullOrbit" are reset with it.</summary>
    public Color color;

    /// <summary>The command name: the object's name, read at start.</summary>
    public string objName = "";

    public Select? select;

    /// <summary>The craft this button acts on; bound by <see cref="initialize"/>.</summary>
    public Spacecraft? spacecraft;

    public Slider? powerSlider;
    public Text? speed_text;
    public Text? timer_text;

    /// <summary>Fuel and temperature gauges of "Dashboard"; set in the scene.</summary>
    public Slider? fuel_slider, temp_slider;

    public RectTransform? direction;
    public CameraScript? cameraScript;
    public SceneObject? spacecraftCanvas, controlCanvas, planetsCanvas, timeControlCanvas;
    public TimeController? timeController;
    public Image? threeDViewImg, controlViewImg;
    public AudioSource? clickEffect;
    public Navigation? navigation;

    /// <summary>The mission clock of "Timer", seconds; starts at 1, and a launch hands over its own time.</summary>
    public float time = 1f;

    /// <summary>From the start of the return to Earth until the Earth scene is requested: every press is ignored.</summary>
    public static bool connectingProcess;

    /// <summary>A save failed on the last "InEarthUI": the next press leaves anyway.</summary>
    private static bool saveFailedOnce;

    private string lastSpeed = "", lastTimer = "";
    private float shownSpeed = float.NaN;
    private int shownSeconds = -1;

    protected override void Start()
    {
        // A new visit starts with no return in progress.
        connectingProcess = false;
        saveFailedOnce = false;
        image = GetComponent<Image>();
        clickEffect = SceneObject.Find("ClickButton")?.GetComponent<AudioSource>();
        threeDViewImg = SceneObject.Find("3D View")?.GetComponent<Image>();
        controlViewImg = SceneObject.Find("Control Mode")?.GetComponent<Image>();
        color = originalColor = image?.Color ?? Color.White;
        cameraScript = SceneObject.Find("Dynamic Camera")?.GetComponent<CameraScript>();
        objName = SceneObject.Name;
        var child1 = Transform.ChildCount > 1 ? Transform.GetChild(1).SceneObject : null;
        switch (objName)
        {
            case "Power": powerSlider = child1?.GetComponent<Slider>(); break;
            case "Speed": speed_text = child1?.GetComponent<Text>(); break;
            case "Timer": timer_text = child1?.GetComponent<Text>(); break;
            case "Direction": direction = child1?.GetComponent<RectTransform>(); break;
        }
        select = SceneObject.Find("Select")?.GetComponent<Select>();
        spacecraftCanvas = SceneObject.Find("Spacecraft List");
        controlCanvas = SceneObject.Find("Spacecraft Control Canvas");
        planetsCanvas = SceneObject.Find("Planets List");
        timeControlCanvas = SceneObject.Find("Time Controller");
        timeController = timeControlCanvas?.GetComponent<TimeController>();
        navigation = SceneObject.Find("Navigation")?.GetComponent<Navigation>();
    }

    /// <summary>Binds the selected craft; "FullOrbit" resets its colour.</summary>
    public void initialize()
    {
        if (select?.currentObject is { } o && o.Tag == Tags.SpaceObject) spacecraft = o.GetComponent<Spacecraft>();
        if (objName == "FullOrbit" && image is not null) image.Color = color;
    }

    /// <summary>Clears the flag and loads the Earth scene, replacing every open scene.</summary>
    public void loadScene()
    {
        connectingProcess = false;
        saveFailedOnce = false;
        Runtime.SceneManager.Load(EarthSceneIndex);
    }

    /// <summary>Waits <paramref name="t"/> seconds of game time, then shows the advert.</summary>
    public IEnumerator waitToFinish(float t)
    {
        yield return Wait.Seconds(t);
        AdManager.Instance?.showRocketAd();
    }

    protected override void Frame()
    {
        bool bound = select?.currentObject is not null && spacecraft is not null;
        switch (objName)
        {
            case "Power":
                if (bound && powerSlider is not null) spacecraft!.setPower(powerSlider.Value);
                break;
            case "Speed":
                if (bound && speed_text is not null) speed_text.Content = speedLabel(spacecraft!.speed);
                break;
            case "Direction":
                if (bound && direction is not null && spacecraft!.getDirection() is { } d)
                {
                    direction.Transform.LocalRotation = Rotations.Euler(0f, 0f, -d.Transform.LocalEulerAngles.Y);
                }
                break;
            case "Timer":
                time += Time.Delta;
                if (timer_text is not null) timer_text.Content = timerLabel(time);
                break;
            case "Dashboard":
                if (bound && fuel_slider is not null)
                {
                    fuel_slider.MaxValue = spacecraft!.fuel_capacity;
                    fuel_slider.Value = spacecraft.current_fuel;
                }
                if (bound && temp_slider is not null)
                {
                    temp_slider.MaxValue = 100f;
                    temp_slider.Value = spacecraft!.temperature;
                }
                break;
        }
    }

    private string speedLabel(float s)
    {
        if (s != shownSpeed)
        {
            shownSpeed = s;
            lastSpeed = s.ToString(System.Globalization.CultureInfo.InvariantCulture) + " KM/H";
        }
        return lastSpeed;
    }

    /// <summary>The clock's text, formatted only when the whole second changes.</summary>
    private string timerLabel(float seconds)
    {
        int whole = Timer_UI.wholeSeconds(seconds);
        if (whole != shownSeconds)
        {
            shownSeconds = whole;
            lastTimer = Timer_UI.format(seconds);
        }
        return lastTimer;
    }
}
