using System.Globalization;
using Platform;

namespace Game;

/// <summary>
/// The age gate of the first run and the consent request of every run, on an object with a canvas. The
/// year picker holds <see cref="maxYears"/> + 1 years with a blank page "____" at page 50, where it opens;
/// confirm is possible on every other page. Confirming stores the age, hides the gate, asks for consent and
/// starts the adverts. Main thread; provider callbacks are handed to the main thread's queue.
/// </summary>
public sealed partial class PrivacyPolicyApp : Component
{
    /// <summary>Name and text of the blank page.</summary>
    public const string BlankPage = "____";

    /// <summary>The page the picker opens on: the blank page.</summary>
    public const int BlankPageIndex = 50;

    public Text? title;

    /// <summary>The year picker; its first child holds only the pages.</summary>
    public PageScroller? scroller;

    /// <summary>One page of the picker: an object with a text, copied per year.</summary>
    public SceneObject? year;

    /// <summary>Age in years.</summary>
    public int playerAge;

    /// <summary>How many years back the picker reaches; must be 100, or page 50 is not the blank page.</summary>
    public int maxYears = 100;

    /// <summary>Explanatory panel shown with the gate.</summary>
    public SceneObject? ageDescription;

    /// <summary>The picker panel.</summary>
    public SceneObject? ageSelectorSceneObject;

    /// <summary>The confirm button; carries a <see cref="PrivacyPolicyButton"/>.</summary>
    public Button? button;

    /// <summary>True while the gate waits for a confirm.</summary>
    public bool gateOpen;

    protected override void Start()
    {
        var prefs = Runtime.Preferences;
        int done = prefs.GetInt(PreferenceKeys.PlayerInformation);
        button?.GetComponent<PrivacyPolicyButton>()?.action.AddListener(postPrivacyPolicy);
        if (done == 0)
        {
            enableAgeSelection();
            return;
        }
        playerAge = prefs.GetInt(PreferenceKeys.Age);
        RequestConsent();
    }

    /// <summary>The gate is confirmed (or was not needed) and the consent sequence has ended.</summary>
    public bool isFinished => !gateOpen && consentEnded;

    private int CurrentYear => Runtime.WallClock.Now.Year;

    public void enableAgeSelection()
    {
        gateOpen = true;
        var canvas = GetComponent<Canvas>();
        if (canvas is not null) canvas.Enabled = true;
        if (title is not null) title.Content = "Swipe to what year were you born in?";
        ageDescription?.SetActive(true);
        ageSelectorSceneObject?.SetActive(true);
        startAgeSelection();
        setPlayerYear();
    }

    /// <summary>Fills the picker: the years from <see cref="maxYears"/> ago to now with the blank page among
    /// them, then shows the blank page.</summary>
    public void startAgeSelection()
    {
        if (scroller is null || year is null) return;
        int y = CurrentYear;
        int counter = maxYears + 1;
        for (int value = y - maxYears; value <= y && counter > 0; value++, counter--)
        {
            AddPage(value.ToString(CultureInfo.InvariantCulture));
            if (counter == 52) AddPage(BlankPage);
        }
        scroller.GoToPage(BlankPageIndex);
    }

    private void AddPage(string name)
    {
        var page = SceneObject.Instantiate(year!);
        page.Name = name;
        page.SetActive(true);
        var text = page.GetComponentInChildren<Text>(true);
        if (text is not null) text.Content = name;
        scroller!.AddPage(page);
    }

    /// <summary>Confirm is possible on every page but the blank one.</summary>
    public void setPlayerYear()
    {
        if (button is not null && scroller is not null) button.Interactable = scroller.CurrentPage != BlankPageIndex;
    }

    /// <summary>The age from the year page shown, stored under "age".</summary>
    public void setAgeOfPlayer()
    {
        var pages = scroller?.Container?.Transform;
        if (pages is null || scroller!.CurrentPage >= pages.ChildCount) return;
        var name = pages.GetChild(scroller.CurrentPage).SceneObject.Name;
        if (!int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int born)) return;
        playerAge = CurrentYear - born;
        Runtime.Preferences.SetInt(PreferenceKeys.Age, playerAge);
        Runtime.Preferences.Save();
    }

    public void postPrivacyPolicy()
    {
        if (!gateOpen || scroller is null || scroller.CurrentPage == BlankPageIndex) return;
        setAgeOfPlayer();
        var canvas = GetComponent<Canvas>();
        if (canvas is not null) canvas.Enabled = false;
        gateOpen = false;
        Runtime.Preferences.SetInt(PreferenceKeys.PlayerInformation, 1);
        Runtime.Preferences.Save();
        RequestConsent();
        AdManager.getInstance()?.InitializeAdManager();
    }
}
