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

    /// <summary>The camera script on <see cref="mainCamera"/>'s parent, found at start.</summary>
    public CameraScript? cameraData;

    /// <summary>The on-screen pointer.</summary>
    public Image? navigationPointUI;

    /// <summary>
    /// The distance above the followed craft's marker, which writes it (<see cref="Navi.distance"/>); shown while
    /// navigation is on and that marker is.
    /// </summary>
    public Text? distanceLabel;

    /// <summary>How far above the marker the distance stands, canvas units. The target's name hangs below the
    /// pointer, so the two stay apart when the pointer sits on the marker (the followed craft is its own target).</summary>
    public float distanceLabelRise = 50f;

    /// <summary>The target's name under the pointer; shown while the pointer is.</summary>
    public Text? navigationLabel;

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

    protected override void Start() => cameraData ??= mainCamera?.Transform.Parent?.SceneObject.GetComponent<CameraScript>();

    /// <summary>
    /// Points at <paramref name="t"/>. When the camera follows a craft, that craft's marker shows the way; a craft
    /// target is pointed at by its main part, which stays with the craft's parts.
    /// </summary>
    public void setToFollow(SceneObject t)
    {
        target = t;
        if (navigationPointUI is not null) navigationPointUI.Enabled = true;
        if (navigationLabel is not null) navigationLabel.Content = t.GetComponent<Spacecraft>()?.name ?? t.Name;
        following = true;
        if (cameraData?.target?.SceneObject is not { Name: StateSaver.CraftInstanceName } followed ||
            followed.GetComponent<Spacecraft>()?.navigationDevice is not { IsDestroyed: false } marker) return;
        marker.SetActive(true);
        cameraData.currentNavigation = marker;
        if (t.Tag != SpaceTags.Planet && t.GetComponent<Spacecraft>()?.mainPart is { IsDestroyed: false } part) target = part;
    }

    /// <summary>Hides the pointer and the followed craft's marker; the "SelectUI" button takes its normal colour again.</summary>
    public void stopFollowing()
    {
        if (navigationPointUI is not null) navigationPointUI.Enabled = false;
        following = false;
        if (cameraData?.currentNavigation is not { } marker) return;
        cameraData.currentNavigation = null;
        if (!marker.IsDestroyed) marker.SetActive(false);
        if (SceneObject.Find("SelectUI")?.GetComponent<UI_Space_Commands>() is { image: { } img } button) img.Color = button.color;
    }

    protected override void FixedStep()
    {
        if (navigationLabel is not null) navigationLabel.Enabled = following && navigationPointUI is { Enabled: true };
        if (following && target is { IsDestroyed: false }) follow(target);
    }

    /// <summary>The distance follows the marker on screen every frame, after the camera has moved.</summary>
    protected override void LateFrame()
    {
        if (distanceLabel is null) return;
        var marker = following ? cameraData?.currentNavigation : null;
        var at = marker is { IsDestroyed: false, ActiveInHierarchy: true } && mainCamera is not null
            ? mainCamera.WorldToScreenPoint(marker.Transform.Position)
            : default;
        distanceLabel.Enabled = at.Z > 0f;
        if (at.Z <= 0f || distanceLabel.GetComponent<RectTransform>() is not { } rect) return;
        rect.ScreenPosition = new System.Numerics.Vector2(at.X, at.Y + distanceLabelRise * rect.ScaleFactor);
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
