using Platform;

namespace Game;

/// <summary>On a mobile platform only, asks for 300 frames a second when its object wakes; the Earth scene's
/// <see cref="G"/> sets 60 at its start, which wins.</summary>
public sealed class FPS60 : Component
{
    /// <summary>Frame rate asked for on phones.</summary>
    public int mobileFrameRate = 300;

    protected override void Wake()
    {
        if (Application.IsMobilePlatform) Application.TargetFrameRate = mobileFrameRate;
    }
}
