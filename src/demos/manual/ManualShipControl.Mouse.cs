using System.Numerics;
using Platform;

namespace Demos;

public sealed partial class ManualShipControl
{
    /// <summary>
    /// Drags the held handle (true), ends a drag on release, or picks a handle under a fresh press (true); a press
    /// that hits no handle is left to others (false).
    /// </summary>
    public bool HandleMouseInput()
    {
        if (uiState == UIState.AXIS_SELECTED)
        {
            if (Input.GetMouseButton(0))
            {
                UpdateVelocityUI(Input.MousePosition);
                UpdateOrbit();
                return true;
            }
            SetState(UIState.AXIS_DISPLAYED);
            return false;
        }
        if (uiState != UIState.AXIS_DISPLAYED || !Input.GetMouseButtonDown(0)) return false;
        var camera = sceneCamera ??= Camera.Main;
        if (camera is null || !Physics.Raycast(camera.ScreenPointToRay(Input.MousePosition), out var hit)) return false;
        for (int i = 0; i < axisEndObjects.Length; i++)
        {
            if (axisEndObjects[i] is not { } handle || !IsWithin(hit.Collider.Transform, handle.Transform)) continue;
            axisEndSelected = i;
            clickStartPosition = Input.MousePosition;
            SetState(UIState.AXIS_SELECTED);
            DemoLog.Info("Selected axis " + i);
            return true;
        }
        return false;
    }

    private static bool IsWithin(Transform? t, Transform root)
    {
        for (; t is not null; t = t.Parent) if (t == root) return true;
        return false;
    }

    /// <summary>
    /// The drag law: the pointer's travel along the handle's on-screen direction, |q|, gives a change of
    /// (exp(|q| / (sensitivity × screen height)) − 1) × <see cref="v_scale"/> along the handle's axis, negative for
    /// travel towards the ship.
    /// </summary>
    public void UpdateVelocityUI(Vector2 mouse)
    {
        var camera = sceneCamera ??= Camera.Main;
        if (camera is null || ov is null || shipNbody is null) return;
        var s3 = camera.WorldToScreenPoint(ScenePosition());
        var e3 = camera.WorldToScreenPoint(axisEndPoints[axisEndSelected]);
        var u = Unit2(new Vector2(e3.X - s3.X, e3.Y - s3.Y));
        var m = mouse - clickStartPosition;
        float t = Vector2.Dot(u, m);
        float uu = u.LengthSquared();
        var q = uu < float.Epsilon ? Vector2.Zero : u * t / uu;
        float sign = t >= 0 ? 1f : -1f;
        float c = MathF.Exp(q.Length() / (velocitySensitivity * Screen.Height)) - 1f;
        var w = Unit(axisEndPoints[axisEndSelected] - ov.MapToScene(ov.GetPositionDoubleV3(shipNbody).ToVector3()));
        velocityChange = w * c * sign * v_scale;
        UpdateScreenLines();
    }

    private static Vector2 Unit2(Vector2 v) => v.Length() > 1e-5f ? Vector2.Normalize(v) : Vector2.Zero;
}
