using Platform;

namespace Demos;

/// <summary>
/// Clears, once, every trail that existed when the scene started, on the seventh frame (when bodies have been
/// placed), then switches its own object off.
/// </summary>
public sealed class TrailClearAtStart : Component
{
    [NotCopied]
    private Trail[] trails = [];

    [NotCopied]
    private int frameCount;

    protected override void Start() => trails = SceneObject.FindAll<Trail>();

    protected override void Frame()
    {
        int c = frameCount++;
        if (c < 6) return;
        foreach (var t in trails)
        {
            if (!t.IsDestroyed) t.Clear();
        }
        SceneObject.SetActive(false);
    }
}
