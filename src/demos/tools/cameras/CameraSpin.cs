using System.Numerics;
using Platform;

namespace Demos;

/// <summary>
/// A boom that turns about its own axes with the arrow keys (held) and the middle mouse button, and zooms its
/// child camera in and out with comma, full stop (held) and the wheel; it tells a <see cref="LineScaler"/> on the
/// same object its zoom. A larger zoom size puts the camera further out. Main thread.
/// </summary>
public sealed class CameraSpin : Component
{
    /// <summary>Least zoom size.</summary>
    public const float minZoomSize = 0.01f;

    /// <summary>Degrees per frame for the arrow keys.</summary>
    public float spinRate = 1f;

    /// <summary>Degrees per unit of mouse movement.</summary>
    public float mouseSpinRate = 3f;

    /// <summary>The camera sits at zoomSize × its start position.</summary>
    public float zoomSize = 1f;

    /// <summary>Zoom change per frame of a held zoom key.</summary>
    public float zoomStep = 0.02f;

    /// <summary>Zoom change per wheel unit.</summary>
    public float mouseWheelZoom = 0.5f;

    [NotCopied]
    private Vector3 initialBoom;

    [NotCopied]
    private Camera? boomCamera;

    [NotCopied]
    private LineScaler? lineScaler;

    protected override void Start()
    {
        boomCamera = GetComponentInChildren<Camera>();
        if (boomCamera is not null) initialBoom = boomCamera.Transform.LocalPosition;
        lineScaler = GetComponent<LineScaler>();
    }

    protected override void Frame()
    {
        float z0 = zoomSize;
        if (Input.GetKey(Key.UpArrow)) Turn(Vector3.UnitX, spinRate);
        else if (Input.GetKey(Key.DownArrow)) Turn(Vector3.UnitX, -spinRate);
        else if (Input.GetKey(Key.RightArrow)) Turn(Vector3.UnitY, spinRate);
        else if (Input.GetKey(Key.LeftArrow)) Turn(Vector3.UnitY, -spinRate);
        else if (Input.GetKey(Key.Comma)) Zoom(zoomSize + zoomStep);
        else if (Input.GetKey(Key.Period)) Zoom(zoomSize - zoomStep);
        if (Input.GetMouseButton(2))
        {
            Turn(Vector3.UnitX, mouseSpinRate * Input.GetAxis("Mouse Y"));
            Turn(Vector3.UnitY, mouseSpinRate * Input.GetAxis("Mouse X"));
        }
        float s = Input.GetAxis("Mouse ScrollWheel");
        if (s != 0f) Zoom(zoomSize + s * mouseWheelZoom);
        if (zoomSize != z0) lineScaler?.SetZoom(zoomSize);
    }

    private void Turn(Vector3 ownAxis, float degrees)
    {
        if (degrees != 0f) Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Rotations.AngleAxis(degrees, ownAxis));
    }

    /// <summary>Puts the camera at zoom size <paramref name="size"/> (at least <see cref="minZoomSize"/>), as the zoom
    /// keys do, and tells the line scaler.</summary>
    public void ZoomTo(float size)
    {
        Zoom(size);
        lineScaler?.SetZoom(zoomSize);
    }

    private void Zoom(float size)
    {
        zoomSize = Math.Max(size, minZoomSize);
        if (boomCamera is not null) boomCamera.Transform.LocalPosition = zoomSize * initialBoom;
    }
}
