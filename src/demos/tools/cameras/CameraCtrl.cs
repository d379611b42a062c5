using System.Numerics;
using Platform;

namespace Demos;

/// <summary>
/// A mouse orbit camera about the scene origin: the wheel changes the distance within
/// [<see cref="MIN_DIST"/>, <see cref="MAX_DIST"/>]; moving the mouse with "Fire1" held (the left button or Control)
/// turns the view, with "Fire2" (the right button or Alt) turns <see cref="light"/>, with "Fire3" (the middle button
/// or Shift) pans. Main thread.
/// </summary>
public sealed class CameraCtrl : Component
{
    /// <summary>The light that the right-button drag turns.</summary>
    public SceneObject? light;

    /// <summary>Distance limits, scene units; <see cref="MIN_DIST"/> must exceed 100, or the drag reverses.</summary>
    public float MIN_DIST = 200f, MAX_DIST = 5000f;

    /// <summary>Distance from the origin, scene units.</summary>
    public float dist = 400f;

    [NotCopied]
    private Quaternion cameraRotation = Quaternion.Identity;

    [NotCopied]
    private Vector2 targetOffCenter, offCenter;

    protected override void Start()
    {
        var p = Transform.Position;
        cameraRotation = p == Vector3.Zero ? Quaternion.Identity : Rotations.LookRotation(-Vector3.Normalize(p), Vector3.UnitY);
    }

    protected override void Frame()
    {
        float scroll = Input.GetAxis("Mouse ScrollWheel");
        if (scroll > 0f) dist *= 0.87f;
        else if (scroll < 0f) dist *= 1.15f;
        dist = Math.Clamp(dist, MIN_DIST, MAX_DIST);
        float mx = Input.GetAxis("Mouse X"), my = Input.GetAxis("Mouse Y");
        if (Input.GetButton("Fire1"))
        {
            if (mx != 0f || my != 0f)
            {
                float rate = Math.Min((dist - 100f) / 100f * 1.2f, 2f);
                cameraRotation *= Rotations.AngleAxis(mx * rate, Vector3.UnitY);
                cameraRotation *= Rotations.AngleAxis(my * rate, -Vector3.UnitX);
                cameraRotation = Quaternion.Normalize(cameraRotation);
            }
        }
        else if (Input.GetButton("Fire2"))
        {
            if (light is not null) light.Transform.Rotation *= Rotations.AngleAxis(-2f * mx, Vector3.UnitY);
        }
        else if (Input.GetButton("Fire3"))
        {
            targetOffCenter += new Vector2(mx, my) * -10f;
            offCenter = targetOffCenter * PanScale();
        }
        Transform.Rotation = cameraRotation;
        Transform.Position = cameraRotation.Rotate(new Vector3(0f, 0f, -dist)) + Transform.Right * offCenter.X + Transform.Up * offCenter.Y;
    }

    /// <summary>Scene units per unit of pan: the screen's height-to-aspect factor times the tangent of half the field
    /// of view (taken in radians) times the distance.</summary>
    private float PanScale()
    {
        var cam = GetComponent<Camera>();
        float w = Screen.Width, h = Screen.Height;
        if (cam is null || h <= 0f) return 0f;
        float halfFov = cam.FieldOfView * 0.5f * MathF.PI / 180f;
        return w * 0.5625f / h * MathF.Tan(halfFov) * dist / h / 2.5f;
    }
}
