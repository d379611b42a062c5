using Platform;

namespace Game;

/// <summary>
/// The tutorial overlay, on the tutorial's canvas: page by page it highlights one control in red, shows a
/// text and a picture and, except for "space", "Remove" and "Finish", presses that control for the player.
/// The page is remembered while the scene lives; a cancel starts over. Main thread.
/// </summary>
public sealed class Tutorial : Component
{
    /// <summary>Highlight colour of the page's control: red (1, 0, 0, 1), which no control wears otherwise.</summary>
    public static readonly Color Highlight = new(1f, 0f, 0f, 1f);

    /// <summary>Shown with the tutorial; a child of the tutorial's canvas.</summary>
    public SceneObject? tutorialCanvas;

    /// <summary>Page i highlights the control whose image is entry i.</summary>
    public Image[] page = [];

    /// <summary>The page images' colours at start.</summary>
    public Color[] colors = [];

    public int currentPage;

    /// <summary>The page highlighted last.</summary>
    public int prvPage;

    /// <summary>The text of each page, one per page.</summary>
    public string[] contents = [];

    /// <summary>Shows the current page's text.</summary>
    public Text? content;

    /// <summary>The picture of each page: a texture name per page (null for none).</summary>
    public string?[] pictures = [];

    /// <summary>Shows the current page's picture.</summary>
    public Image? picture;

    protected override void Start()
    {
        colors = new Color[page.Length];
        for (int i = 0; i < page.Length; i++) colors[i] = page[i].Color;
        currentPage = 0;
    }

    public void startTutorial()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is not null) canvas.Enabled = true;
        tutorialCanvas?.SetActive(true);
        setCurrentPage(currentPage);
    }

    public void setCurrentPage(int pageCounter)
    {
        if (page.Length == 0) return;
        if (pageCounter < 0 || pageCounter >= page.Length) currentPage = pageCounter = 0;
        var control = page[pageCounter];
        if (control.Name is not ("space" or "Remove" or "Finish"))
        {
            var trigger = control.GetComponent<EventTrigger>();
            trigger?.Invoke(EventTriggerType.PointerDown);
            trigger?.Invoke(EventTriggerType.PointerUp);
        }
        if (content is not null && pageCounter < contents.Length) content.Content = contents[pageCounter];
        if (picture is not null && pageCounter < pictures.Length) picture.Texture = pictures[pageCounter];
        control.Color = Highlight;
        if (pageCounter != prvPage && prvPage < page.Length) page[prvPage].Color = colors[prvPage];
        prvPage = pageCounter;
    }

    public void nextPage()
    {
        currentPage++;
        setCurrentPage(currentPage);
    }

    /// <summary>One page back; from page 11 it goes to page 1.</summary>
    public void previousPage()
    {
        currentPage = currentPage == 11 ? 1 : currentPage - 1;
        setCurrentPage(currentPage);
    }

    public void cancelTutorial()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is not null) canvas.Enabled = false;
        for (int i = 0; i < page.Length && i < colors.Length; i++) page[i].Color = colors[i];
        currentPage = 0;
    }
}
