using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// The full-screen touch surface behind the Earth interfaces: one finger held on it turns the camera rig,
/// two fingers pinch its zoom (spreading zooms in). A wheel notch over it counts as a held press, and the
/// input system turns it into a pinch. Per frame, main thread.
/// </summary>
public sealed class CameraTouchController : Component, IPointerDownHandler, IPointerUpHandler, IScrollHandler
{
    public CameraInEarth? camera;

    /// <summary>Horizontal finger movement of this frame, pixels.</summary>
    public float fingerValue;

    /// <summary>A press is held on the surface.</summary>
    public bool rotate;

    private bool wheel;

    protected override void Start() => camera = SceneObject.FindFirst<CameraInEarth>();

    public void OnPointerDown(PointerEvent e) => rotate = true;

    public void OnPointerUp(PointerEvent e) => rotate = false;

    public void OnScroll(PointerEvent e) => wheel = true;

    protected override void Frame()
    {
        if (camera is null) return;
        bool held = rotate || wheel;
        wheel = false;
        if (!held)
        {
            camera.fingerRotation = false;
            return;
        }
        if (Input.TouchCount == 1)
        {
            camera.fingerRotation = true;
            fingerValue = camera.fingerValue = Input.GetTouch(0).DeltaPosition.X;
        }
        else if (Input.TouchCount == 2)
        {
            camera.fingerRotation = false;
            var a = Input.GetTouch(0);
            var b = Input.GetTouch(1);
            float before = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
            float now = Vector2.Distance(a.Position, b.Position);
            camera.zoomValue += (before - now) * camera.zoomSensitivity * Time.FixedDelta;
        }
    }
}
