using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// The full-screen touch surface behind the space widgets: a tap selects the body under the finger, a
/// one-finger drag pans the camera in control view. Main thread.
/// </summary>
public sealed class OnSpaceUI : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public Select? select;

    /// <summary>The camera rig object.</summary>
    public SceneObject? dynamicCamera;

    /// <summary>Pan per pixel, recomputed at every drag as rig zoom / 2000.</summary>
    public float movementSensitivity = 10f;

    /// <summary>Largest pointer movement that still counts as a tap, pixels.</summary>
    public float clickSensitvity = 20f;

    public Vector2 firstPosition;
    public Ray touchRay;
    public RaycastHit raycastHit;

    public void OnPointerDown(PointerEvent e)
    {
        firstPosition = e.Position;
        if (Camera.Main is { } cam) touchRay = cam.ScreenPointToRay(e.Position);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (Vector2.Distance(firstPosition, e.Position) > clickSensitvity) return;
        if (!Physics.Raycast(touchRay, out raycastHit)) return;
        var hit = raycastHit.Collider?.SceneObject;
        if (hit is null) return;
        Runtime.Log.Info(hit.Name);
        select?.setSelectedObject(hit);
    }

    public void OnDrag(PointerEvent e)
    {
        var rig = dynamicCamera?.GetComponent<CameraScript>();
        if (rig is not { controlView: true } || Input.TouchCount > 1) return;
        rig.activeFocusButton();
        movementSensitivity = rig.zoom / 2000f;
        rig.adjustablePosition += new Vector3(e.Delta.X * movementSensitivity, rig.Transform.Position.Y, e.Delta.Y * movementSensitivity);
    }
}
