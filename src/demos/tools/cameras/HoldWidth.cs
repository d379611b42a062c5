using Platform;

namespace Demos;

/// <summary>
/// Keeps what an orthographic camera shows across constant whatever the window's shape, so that nothing at its sides
/// is cut off in a narrower window: the camera gets the height that shows <see cref="halfWidth"/> either side of its
/// centre. (Perspective scene cameras keep their width with <see cref="KeepWidth"/>.) Main thread.
/// </summary>
public sealed class HoldWidth : Component
{
    /// <summary>Half the width the camera on this object shows, scene units.</summary>
    public float halfWidth;

    protected override void LateFrame()
    {
        var own = GetComponent<Camera>();
        if (own is not null && own.Orthographic && own.Aspect > 0f) own.OrthographicSize = halfWidth / own.Aspect;
    }
}
