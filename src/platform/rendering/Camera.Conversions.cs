using System.Numerics;

namespace Platform;

// Conversions between world, viewport and screen points. Viewport points run from (0, 0) at the bottom left
// of the camera's drawn area to (1, 1) at its top right; screen points are pixels of the target from its
// bottom left. In both, z is the depth in scene units along the camera's forward axis (negative behind it).
public sealed partial class Camera
{
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var v = Quaternion.Conjugate(Transform.Rotation).Rotate(world - Transform.Position);
        var (sx, sy) = Scales(Aspect);
        float k = Orthographic ? 1f : 1f / v.Z;
        return new Vector3(0.5f + 0.5f * v.X * sx * k, 0.5f + 0.5f * v.Y * sy * k, v.Z);
    }

    /// <summary>The world point seen at a viewport point, at depth z.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var (sx, sy) = Scales(Aspect);
        float z = viewport.Z;
        float k = Orthographic ? 1f : z;
        var v = new Vector3((2f * viewport.X - 1f) * k / sx, (2f * viewport.Y - 1f) * k / sy, z);
        return Transform.Position + Transform.Rotation.Rotate(v);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>The world point seen at a screen pixel, at depth z.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + viewport.X * r.Z, r.Y + viewport.Y * r.W, viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3((screen.X - r.X) / r.Z, (screen.Y - r.Y) / r.W, screen.Z);
    }

    /// <summary>The ray from the near plane through a screen pixel: away from the camera's position for
    /// perspective, along its forward axis for orthographic. Used for picking.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var v = ScreenToViewportPoint(new Vector3(screen, 0f));
        return ViewportPointToRay(new Vector2(v.X, v.Y));
    }

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var origin = ViewportToWorldPoint(new Vector3(viewport, NearClip));
        var direction = Orthographic ? Transform.Forward : origin - Transform.Position;
        return new Ray(origin, direction);
    }
}
