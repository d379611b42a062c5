using System.Numerics;
using Platform;

namespace Game;

public static partial class EarthScene
{
    private static UISettings BuildSettings()
    {
        var canvas = Widgets.Canvas("Settings Canvas", 4);
        canvas.SceneObject.Tag = Tags.SettingsCanvas;
        // Nearly opaque, like the tutorial's page: the lit pad behind must not show through the buttons.
        // It reaches down to 60 above the canvas's foot, below its version line: the settings' notices (the
        // "Connecting Message" text, 435 below the centre) show on its lowest strip, dark behind them and clear of
        // every line of the panel.
        var panel = Widgets.Panel(canvas, "Settings Panel", new Color(0.06f, 0.08f, 0.12f, 0.96f)).Place(Center, new Vector2(820f, 840f), new Vector2(0f, -60f));
        Widgets.Label(panel, "Settings", 48f, name: "Title").Place(new Vector2(0.5f, 1f), new Vector2(760f, 80f), new Vector2(0f, -60f)).Color = Widgets.Accent;
        var volText = Widgets.Label(panel, "Volume 100%", 32f, TextAnchor.MiddleLeft, "Volume Text").Place(new Vector2(0.5f, 1f), new Vector2(700f, 50f), new Vector2(0f, -140f));
        var volume = Widgets.Slider(panel, "Volume", 0f, 100f, 100f).Place(new Vector2(0.5f, 1f), new Vector2(700f, 48f), new Vector2(0f, -195f));
        var settings = canvas.SceneObject.AddComponent<UISettings>(u => (u.volumeSlider, u.volText) = (volume, volText));
        volume.OnValueChanged.AddListener(_ => settings.setVolume());
        (string Name, string Label, Action Act, float X, float Y)[] buttons =
        [
            ("Graphics Normal", "Normal Graphics", settings.setNormalGraphics, -180f, -300f),
            ("Graphics Ultra", "Ultra Graphics", settings.setUltraGraphics, 180f, -300f),
            ("Tutorial", "Tutorial", settings.startTutorial, -180f, -410f),
            ("Reset Game", "Reset Game", settings.resetGame, 180f, -410f),
            ("Remove Ads", "Remove Ads", settings.pay, 0f, -520f),
        ];
        foreach (var (name, label, act, x, y) in buttons)
        {
            var b = Widgets.Button(panel, name, label, 30f).Place(new Vector2(0.5f, 1f), new Vector2(330f, 86f), new Vector2(x, y));
            b.OnClick.AddListener(() => act());
        }
        settings.versionText = Widgets.Label(panel, "", 24f, name: "Version").Place(new Vector2(0.5f, 1f), new Vector2(700f, 40f), new Vector2(0f, -640f));
        canvas.Enabled = false;
        return settings;
    }

    /// <summary>One text and picture per tutorial page: 0 the pad, 1 the build area, 2 to 8 the categories,
    /// 9 "Remove", 10 "Finish", 11 the control centre, 12 "space".</summary>
    private static readonly (string Text, string Picture)[] TutorialPages =
    [
        ("Welcome! Everything is done with the mouse: click a button with the left mouse button. \"Pad\" shows the launch pad, where a finished rocket waits for its countdown.", TutorialPictures.Click),
        ("Click \"Build\" to open the build area. Here you stack your rocket from the bottom up.", TutorialPictures.Click),
        ("Engines go at the bottom. Click a tile to add that part; drag the row of tiles sideways with the left button held to see small, medium and large ones.", TutorialPictures.Drag),
        ("Fuel tanks sit on the engine. Bigger tanks fly longer but weigh more: keep the lift above the weight.", TutorialPictures.Click),
        ("Connections join stages. Adapters take a part one size smaller on top.", TutorialPictures.Click),
        ("A nose closes the rocket. Without one on top you cannot finish.", TutorialPictures.Click),
        ("Cargo carries a payload. Controlled cargo has its own small engine for space.", TutorialPictures.Click),
        ("Satellites ride inside a cargo bay, under the nose.", TutorialPictures.Click),
        ("Space-station parts dock together in orbit into a station.", TutorialPictures.Click),
        ("\"Remove\" takes the top part off again.", TutorialPictures.Click),
        ("\"Finish\" moves a complete rocket to the pad. Then press Engine to start the countdown; hold Left or Right to steer.", TutorialPictures.Click),
        ("The control room watches the launch. Drag on the view to turn the camera; turn the mouse wheel to zoom.", TutorialPictures.Wheel),
        ("\"Space\" goes straight to space, where your craft keep orbiting. Have a good flight!", TutorialPictures.Click),
    ];

    private static void BuildTutorial(BuildWidgets w, UISettings settings)
    {
        var canvas = Widgets.Canvas("Tutorial Canvas", 7);
        // The picture on the left, the page's text beside it, the three buttons in a row underneath.
        // Nearly opaque: the page lies over the build area's tiles, which must not read through its text and buttons.
        // It stands between the category column (right edge at x 410) and Remove and Finish (left edge at 1560),
        // so that the control a page lights up is never under it.
        var panel = Widgets.Panel(canvas, "Tutorial Panel", new Color(0.06f, 0.08f, 0.12f, 0.96f)).Place(new Vector2(0.5f, 0f), new Vector2(1110f, 380f), new Vector2(25f, 170f));
        var picture = Widgets.Panel(panel, "Picture", Color.White, 0f).Place(new Vector2(0f, 1f), new Vector2(210f, 210f), new Vector2(40f, -30f));
        var text = Widgets.Label(panel, "", 30f, TextAnchor.MiddleLeft, "Content").Place(new Vector2(0f, 1f), new Vector2(800f, 230f), new Vector2(280f, -25f));
        Image[] pages =
        [
            w.Toolbar["Launch Pad"], w.Toolbar["Build"], .. w.Categories, w.Remove!, w.Finish!, w.Toolbar["Control Center"], w.Toolbar["space"],
        ];
        var tutorial = canvas.SceneObject.AddComponent<Tutorial>(t =>
        {
            (t.tutorialCanvas, t.page, t.content, t.picture) = (panel.SceneObject, pages, text, picture);
            t.contents = TutorialPages.Select(p => p.Text).ToArray();
            t.pictures = TutorialPages.Select(p => (string?)p.Picture).ToArray();
        });
        (string Name, Action Act, float X)[] buttons =
        [
            ("Back", tutorial.previousPage, -300f),
            ("Next", tutorial.nextPage, 0f),
            ("Close", tutorial.cancelTutorial, 300f),
        ];
        foreach (var (name, act, x) in buttons)
        {
            var b = Widgets.Button(panel, name, name, 30f).Place(new Vector2(0.5f, 0f), new Vector2(240f, 70f), new Vector2(x, 30f));
            b.OnClick.AddListener(() => act());
        }
        settings.tutorial = tutorial;
        panel.SceneObject.SetActive(false);
        canvas.Enabled = false;
    }
}
