using Platform;

namespace Game;

/// <summary>
/// Points from the followed object to a chosen target: an on-screen pointer, each craft's 3D arrow and the
/// distance in whole scene units. Main thread; the pointer moves in the fixed step.
/// </summary>
public sealed class Navigation : Component
{
    /// <summary>The space camera; its rig carries the camera script.</summary>
    public Camera? mainCamera;

    /// <summary>The on-screen pointer.</summary>
    public Image? navigationPointUI;

    /// <summary>The navigation target.</summary>
    public SceneObject? target;

    /// <summary>The target's screen position, pixels.</summary>
    public System.Numerics.Vector3 targetPosition;

    /// <summary>Distance from the followed object to the target, whole scene units.</summary>
    public float distanceToTarget;

    /// <summary>Navigation is on.</summary>
    public bool following;

    /// <summary>What the pointer measures from: the object the camera follows; set by the camera.</summary>
    public Transform? origin;

    public void setToFollow(SceneObject t)
    {
        target = t;
        if (navigationPointUI is not null) navigationPointUI.Enabled = true;
        following = true;
    }

    public void stopFollowing()
    {
        if (navigationPointUI is not null) navigationPointUI.Enabled = false;
        following = false;
    }

    protected override void FixedStep()
    {
        if (following && target is { IsDestroyed: false }) follow(target);
    }

    public void follow(SceneObject toFollow)
    {
        var p = toFollow.Transform.Position;
        if (mainCamera is not null)
        {
            targetPosition = mainCamera.WorldToScreenPoint(p);
            if (navigationPointUI?.GetComponent<RectTransform>() is { } rect) rect.ScreenPosition = new System.Numerics.Vector2(targetPosition.X, targetPosition.Y);
        }
        if (origin is { SceneObject.IsDestroyed: false }) distanceToTarget = MathF.Truncate(System.Numerics.Vector3.Distance(origin.Position, p));
    }
}
