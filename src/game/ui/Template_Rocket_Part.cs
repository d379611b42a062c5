using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// One catalogue tile: holds a part template and, on a tap (a press released less than 50 pixels from where
/// it began), puts a copy into the rocket. Drags and scrolls go on to the catalogue's scroll view.
/// </summary>
public sealed class Template_Rocket_Part : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Distance in pixels below which a press and release count as a tap.</summary>
    public const float TapDistance = 50f;

    /// <summary>The part template.</summary>
    public SceneObject? source;

    public BuildRocket? build;
    public Rocket? rocket;
    public Color originalColor;
    public Image? preview;

    /// <summary>Pointer position at the last press, pixels.</summary>
    public Vector2 lastPosition;

    public ScrollView? scrollRect;
    public AudioSource? clickEffect;

    protected override void Start()
    {
        build = SceneObject.FindWithTag(Tags.BuildArea)?.GetComponent<BuildRocket>();
        rocket = build?.rocket?.GetComponent<Rocket>() ?? SceneObject.FindWithTag(Tags.SpaceRocket)?.GetComponent<Rocket>();
        preview = GetComponent<Image>();
        if (preview is not null) originalColor = preview.Color;
        scrollRect = Transform.Parent?.Parent?.Parent?.SceneObject.GetComponent<ScrollView>();
        clickEffect = SceneObject.Find("ClickButton")?.GetComponent<AudioSource>();
    }

    public void OnPointerDown(PointerEvent e)
    {
        lastPosition = e.Position;
        clickEffect?.Play();
        aImageDown();
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (Vector2.Distance(e.Position, lastPosition) < TapDistance) sendSceneObjectToBuildArea();
        bImageUp();
    }

    public void OnBeginDrag(PointerEvent e) => scrollRect?.OnBeginDrag(e);

    public void OnDrag(PointerEvent e) => scrollRect?.OnDrag(e);

    public void OnEndDrag(PointerEvent e) => scrollRect?.OnEndDrag(e);

    public void OnScroll(PointerEvent e) => scrollRect?.OnScroll(e);

    /// <summary>Only in the build area: a copy of the template goes to the builder, which places or refuses it.</summary>
    public void sendSceneObjectToBuildArea()
    {
        if (source is null || build is null || rocket is not { inBuldingArea: true }) return;
        build.addPartToRocket(SceneObject.Instantiate(source));
    }

    public void aImageDown()
    {
        if (preview is not null) preview.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
    }

    public void bImageUp()
    {
        if (preview is not null) preview.Color = originalColor;
    }
}
