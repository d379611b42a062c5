using Platform;

namespace Game;

/// <summary>A build-area button: greys and clicks on press; on release, in the build area, runs its command.</summary>
public abstract class BuildButton_UI : Component, IPointerDownHandler, IPointerUpHandler
{
    public Image? preview;
    public Color originalColor;
    public BuildRocket? build;
    public AudioSource? clickEffect;

    protected override void Start()
    {
        preview = GetComponent<Image>();
        if (preview is not null) originalColor = preview.Color;
        build = SceneObject.FindWithTag(Tags.BuildArea)?.GetComponent<BuildRocket>();
        clickEffect = SceneObject.Find("ClickButton")?.GetComponent<AudioSource>();
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (preview is not null) preview.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
        clickEffect?.Play();
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (preview is not null) preview.Color = originalColor;
        if (build?.rocket?.GetComponent<Rocket>() is { inBuldingArea: true }) command(build);
    }

    protected abstract void command(BuildRocket builder);
}

/// <summary>The finish button: finishes the build.</summary>
public sealed class FinishBuilding_UI : BuildButton_UI
{
    protected override void command(BuildRocket builder) => builder.finishBuild();
}

/// <summary>The remove button: removes the top part.</summary>
public sealed class RemovePart_UI : BuildButton_UI
{
    protected override void command(BuildRocket builder) => builder.removePart();

    /// <summary>Removes without the build-area test; for controls bound directly.</summary>
    public void removePart() => build?.removePart();
}
