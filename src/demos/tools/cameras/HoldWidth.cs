using Platform;

namespace Demos;

/// <summary>
/// Keeps what a camera shows across constant whatever the window's shape, so that nothing at the sides is cut off
/// in a narrower window: an orthographic camera gets the height that shows <see cref="halfWidth"/> either side of
/// its centre. With <see cref="rightEdge"/> set instead, the object is a child of a perspective camera, and it is
/// moved sideways so that its right edge keeps <see cref="margin"/> from the right of the view at its depth. Main thread.
/// </summary>
public sealed class HoldWidth : Component
{
    /// <summary>Half the width an orthographic camera on this object shows, scene units.</summary>
    public float halfWidth;

    /// <summary>Extent of this object to the right of its origin, local units of its parent camera.</summary>
    public float? rightEdge;

    /// <summary>Room between the right edge and the side of the view, local units of the parent camera.</summary>
    public float margin;

    protected override void LateFrame()
    {
        if (rightEdge is { } edge)
        {
            var cam = Transform.Parent?.SceneObject.GetComponent<Camera>();
            if (cam is null) return;
            var p = Transform.LocalPosition;
            var half = p.Z * MathF.Tan(cam.FieldOfView * MathF.PI / 360f) * cam.Aspect;
            Transform.LocalPosition = p with { X = half - margin - edge };
            return;
        }
        var own = GetComponent<Camera>();
        if (own is not null && own.Orthographic && own.Aspect > 0f) own.OrthographicSize = halfWidth / own.Aspect;
    }
}
