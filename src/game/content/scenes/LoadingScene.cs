using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// The loading scene (build index 0): the advertising manager that lives on, the progress bar, the frame
/// rate setting, a camera, and the first run's age gate (a year picker with a blank page in the middle and a
/// confirm button), which stays on screen until confirmed.
/// </summary>
public static class LoadingScene
{
    public const string Name = "loading";

    private static readonly Vector2 Center = new(0.5f, 0.5f);

    public static void Register(ContentCatalog content) =>
        content.Scenes.Add(Name, "loading bar, the first run's age gate and the consent form", Build);

    public static void Build()
    {
        // The Earth scene's art and music take seconds of work: begin it now, on worker threads, while the
        // player waits here.
        EarthWarmup.Start();
        new SceneObject("AdManager").AddComponent<AdManager>();
        new SceneObject("FPS60").AddComponent<FPS60>();
        new SceneObject("Camera").AddComponent<Camera>(c => c.BackgroundColor = new Color(0.02f, 0.03f, 0.07f, 1f));
        var loading = Widgets.Canvas("Loading", 0);
        Widgets.Label(loading, "ORBIVANT", 96f, name: "Title").Place(Center, new Vector2(1200f, 140f), new Vector2(0f, 120f)).Color = Widgets.Accent;
        Widgets.Label(loading, "Loading the launch site...", 34f, name: "Caption").Place(Center, new Vector2(1000f, 60f), new Vector2(0f, -10f));
        var bar = Widgets.Slider(loading, "Progress", 0f, 1f, 0f).Place(Center, new Vector2(900f, 36f), new Vector2(0f, -90f));
        bar.Interactable = false;
        loading.SceneObject.AddComponent<LoadingScreen>(l => l.slider = bar);
        BuildGate();
        FitCanvas.AddToRootCanvases();
    }

    private static void BuildGate()
    {
        var canvas = Widgets.Canvas("Age Gate", 5);
        // Dark enough that the loading title behind does not read through the translucent gate panel.
        Widgets.Panel(canvas, "Shade", new Color(0.01f, 0.015f, 0.035f, 0.94f), 0f);
        var panel = Widgets.Panel(canvas, "Gate").Place(Center, new Vector2(1100f, 760f));
        var title = Widgets.Label(panel, "", 46f, name: "Title").Place(new Vector2(0.5f, 1f), new Vector2(1040f, 90f), new Vector2(0f, -70f));
        var description = Widgets.Label(panel,
            "We ask once, so that the adverts shown suit your age.\nDrag the year sideways or click an arrow, then press Confirm.",
            28f, name: "Age Description").Place(new Vector2(0.5f, 1f), new Vector2(1000f, 110f), new Vector2(0f, -180f)).SceneObject;
        var selector = Widgets.Rect(panel, "Age Selector").Anchor(Center, new Vector2(1000f, 260f), new Vector2(0f, -20f));
        var scroller = Widgets.PageScroller(selector, "Year Picker").Place(Center, new Vector2(420f, 200f));
        scroller.GetComponent<Image>()!.Color = Widgets.ControlColor;
        var year = Widgets.Label(panel, "", 90f, name: "Year").SceneObject;
        year.GetComponent<Text>()!.Color = Widgets.Accent;
        year.SetActive(false);
        // The arrows beside the picker turn it a page as a swipe would, for whoever clicks instead of dragging.
        var earlier = Widgets.Button(selector, "Earlier", "<", 64f).Place(Center, new Vector2(100f, 140f), new Vector2(-290f, 0f));
        earlier.OnClick.AddListener(scroller.PreviousPage);
        var later = Widgets.Button(selector, "Later", ">", 64f).Place(Center, new Vector2(100f, 140f), new Vector2(290f, 0f));
        later.OnClick.AddListener(scroller.NextPage);
        var confirm = Widgets.Button(panel, "Confirm", "Confirm", 40f).Place(new Vector2(0.5f, 0f), new Vector2(360f, 100f), new Vector2(0f, 90f));
        var press = confirm.SceneObject.AddComponent<PrivacyPolicyButton>();
        confirm.OnClick.AddListener(press.onClick);
        var gate = canvas.SceneObject.AddComponent<PrivacyPolicyApp>(g =>
        {
            (g.title, g.scroller, g.year, g.button) = (title, scroller, year, confirm);
            (g.ageDescription, g.ageSelectorSceneObject) = (description, selector.SceneObject);
        });
        scroller.OnPageChanged.AddListener(_ => gate.setPlayerYear());
        description.SetActive(false);
        selector.SceneObject.SetActive(false);
        canvas.Enabled = false;
    }
}
