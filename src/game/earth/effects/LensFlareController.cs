using Platform;

namespace Game;

/// <summary>The flare of an engine: brightness follows the throttle; in space it keeps its space look.</summary>
public sealed class LensFlareController : Component
{
    /// <summary>Flare brightness at full throttle (100 %).</summary>
    public float maxBrightness = 1f;

    /// <summary>The part flies in space.</summary>
    public bool isSpace;

    public Flare? flare;

    protected override void Wake()
    {
        flare ??= GetComponent<Flare>();
        if (flare is not null) flare.Brightness = 0f;
    }

    /// <summary>Brightness from the throttle in percent.</summary>
    public void setBrightness(float percent)
    {
        if (flare is not null) flare.Brightness = maxBrightness * Math.Clamp(percent, 0f, 100f) / 100f;
    }

    public void setIsSpace(bool value) => isSpace = value;
}
