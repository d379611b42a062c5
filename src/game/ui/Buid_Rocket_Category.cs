using Platform;

namespace Game;

/// <summary>
/// A category button of the build area: fills the catalogue with its category and scrolls to the size that
/// fits on the current top part. Acts through an event trigger: the look on press, the command on release.
/// </summary>
public sealed class Buid_Rocket_Category : Component
{
    public BuildRocket? build;
    public Color originalColor;
    public Image? preview;
    public Build_Rocket_Canvas? data;
    public AudioSource? clickEffect;

    protected override void Start()
    {
        build = SceneObject.Find("Build Area")?.GetComponent<BuildRocket>();
        preview = GetComponent<Image>();
        if (preview is not null) originalColor = preview.Color;
        data = SceneObject.FindWithTag(Tags.UiBuildArea)?.GetComponent<Build_Rocket_Canvas>();
        clickEffect = SceneObject.Find("ClickButton")?.GetComponent<AudioSource>();
    }

    public void showEngines() => thenRecommend(c => c.showEngines());
    public void showFuel() => thenRecommend(c => c.showFuel());
    public void showConnection() => thenRecommend(c => c.showConnections());
    public void showNose() => thenRecommend(c => c.showNose());
    public void showCargo() => thenRecommend(c => c.showCargo());

    public void showSatellite()
    {
        data?.showSatellites();
        data?.setScrollPosition(0f);
    }

    public void showProbes()
    {
        data?.showProbes();
        data?.setScrollPosition(0f);
    }

    private void thenRecommend(Action<Build_Rocket_Canvas> show)
    {
        if (data is null) return;
        show(data);
        recommendedPosition();
    }

    /// <summary>Scrolls to the tiles of the size that fits on the top part; some cases leave it unchanged.</summary>
    public void recommendedPosition()
    {
        if (data is null || build is null) return;
        var top = build.lastPart?.GetComponent<RocketPart>();
        if (top is null)
        {
            data.setScrollPosition(0f);
            return;
        }
        int s;
        if (top.isSatellite || top.isSpaceStationPart)
        {
            if (build.partsCount < 2) return;
            var parts = build.rocket?.GetComponent<Rocket>()?.rocketParts;
            if (parts is not { Count: >= 2 }) return;
            s = parts[^2].GetComponent<RocketPart>()!.size;
        }
        else if (top.connection)
        {
            s = top.size - 1;
            if (s is not (1 or 2)) return;
        }
        else
        {
            s = top.size;
        }
        switch (s)
        {
            case 1: data.setScrollPosition(0f); break;
            case 2: data.setScrollPosition(0.5f); break;
            case 3: data.setScrollPosition(1f); break;
        }
    }

    public void aImageColor()
    {
        if (preview is not null) preview.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
        clickEffect?.Play();
    }

    public void bImageColor()
    {
        if (preview is not null) preview.Color = originalColor;
    }
}
