using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// The Earth camera rig on "Camera": follows the rocket, zooms by field of view (the rocket's height on the
/// pad) and turns about the vertical axis by the finger's travel. Per frame, main thread.
/// </summary>
public sealed class CameraInEarth : Component
{
    public Rocket? spaceRocket;

    /// <summary>The camera at child 0, whose field of view is set.</summary>
    public Camera? zoom;

    /// <summary>Field of view while the rocket is not on the pad, degrees.</summary>
    public float zoomDefault = 3f;

    public float zoomSensitivity = 1f;

    /// <summary>Field of view per unit of rocket height on the pad.</summary>
    public float zoomMultiplier = 1f;

    public float minZoom = 1f;
    public float maxZoom = 10f;
    public float fingerValue;
    public float lastFingerValue;
    public float finalFinger;

    /// <summary>Degrees of turn per pixel of finger travel and second of physics step.</summary>
    public float rotationSensitivity = 1f;

    public bool fingerRotation;

    /// <summary>The wanted field of view before clamping, degrees.</summary>
    public float zoomValue = 10f;

    protected override void Start()
    {
        spaceRocket ??= SceneObject.FindWithTag(Tags.SpaceRocket)?.GetComponent<Rocket>();
        if (zoom is null && Transform.ChildCount > 0) zoom = Transform.GetChild(0).SceneObject.GetComponent<Camera>();
        adaptCamera();
    }

    public void adaptCamera() => zoomValue = spaceRocket is { inLaunchArea: true } r ? r.height * zoomMultiplier : zoomDefault;

    protected override void LateFrame()
    {
        if (spaceRocket is not null && !spaceRocket.IsDestroyed) Transform.Position = spaceRocket.Transform.Position;
        if (zoom is not null) zoom.FieldOfView = Math.Clamp(zoomValue, minZoom, maxZoom);
        if (!fingerRotation) return;
        lastFingerValue += fingerValue;
        finalFinger = lastFingerValue;
        Transform.Rotation = Rotations.AngleAxis(finalFinger * Time.FixedDelta * rotationSensitivity, Vector3.UnitY);
    }
}
