using Platform;

namespace Game;

/// <summary>The flare of an engine: brightness follows the throttle; in space it also fades with the distance
/// to the camera, so that far craft do not glare. Main thread, every frame of a running engine.</summary>
public sealed class LensFlareController : Component
{
    /// <summary>Units of camera distance per unit of brightness lost in space.</summary>
    public float distanceRate = 100f;

    /// <summary>Brightness limit in space.</summary>
    public const float MaxSpaceBrightness = 0.6f;

    /// <summary>The part flies in space.</summary>
    public bool isSpace;

    public Flare? flare;

    /// <summary>The camera tagged "MainCamera"; found on waking and again on entering space.</summary>
    public Transform? targetCamera;

    protected override void Wake()
    {
        flare ??= GetComponent<Flare>();
        if (flare is not null) flare.Brightness = 0f;
        findCamera();
    }

    /// <summary>Brightness from the throttle in percent: on Earth percent / 30 (0 to 3.3); in space percent / 100
    /// less the camera distance over <see cref="distanceRate"/>, within 0 and <see cref="MaxSpaceBrightness"/>.</summary>
    public void setBrightness(float percent)
    {
        if (flare is null) return;
        if (!isSpace)
        {
            flare.Brightness = percent / 30f;
            return;
        }
        // The Earth camera found at the hand-over is gone once the space scene runs: look for its own.
        if (targetCamera is null or { SceneObject.IsDestroyed: true }) findCamera();
        float distance = targetCamera is { } cam ? System.Numerics.Vector3.Distance(Transform.Position, cam.Position) : 0f;
        flare.Brightness = Math.Clamp(percent / 100f - distance / distanceRate, 0f, MaxSpaceBrightness);
    }

    public void setIsSpace(bool value)
    {
        isSpace = value;
        findCamera();
    }

    private void findCamera() => targetCamera = SceneObject.FindWithTag(Tags.MainCamera)?.Transform;
}
