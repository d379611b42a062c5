using System.Numerics;
using Platform;

namespace Desktop;

/// <summary>
/// One camera's matrices for a frame. Drawing is camera-relative: world positions have the camera's
/// position taken off on the CPU before they reach the GPU's single-precision maths, so that a part near
/// a camera a million units from the origin does not shake. The projection is reversed Z (near 1, far 0)
/// when clip control is on, otherwise the standard one with a logarithmic depth written by the shaders.
/// </summary>
internal readonly struct CameraView
{
    public CameraView(Camera camera, DepthMode depth, int targetWidth, int targetHeight)
    {
        Camera = camera;
        Eye = camera.Transform.Position;
        var rect = camera.PixelRect;
        float sx = targetWidth / MathF.Max(camera.TargetSize.X, 1f), sy = targetHeight / MathF.Max(camera.TargetSize.Y, 1f);
        Viewport = new Vector4(rect.X * sx, rect.Y * sy, MathF.Max(1f, rect.Z * sx), MathF.Max(1f, rect.W * sy));
        float aspect = Viewport.Z / Viewport.W;
        Rotation = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(camera.Transform.Rotation));
        Projection = depth.Reversed ? Reversed(camera, aspect) : camera.CreateProjection(aspect);
        ViewProjection = Rotation * Projection;
        LogDepthScale = depth.Reversed || camera.Orthographic ? 0f : camera.LogDepthScale;
        Frustum = new Frustum(camera.WorldToCameraMatrix * camera.CreateProjection(aspect));
    }

    public Camera Camera { get; }

    /// <summary>The camera's world position, which every drawn position is taken relative to.</summary>
    public Vector3 Eye { get; }

    /// <summary>x, y, width, height in pixels of the target, from the bottom left.</summary>
    public Vector4 Viewport { get; }

    /// <summary>World directions to view space (rotation only).</summary>
    public Matrix4x4 Rotation { get; }

    public Matrix4x4 Projection { get; }

    /// <summary>Camera-relative world positions to clip space.</summary>
    public Matrix4x4 ViewProjection { get; }

    /// <summary>Factor of the logarithmic depth the shaders write; 0 when the hardware depth is used.</summary>
    public float LogDepthScale { get; }

    public Frustum Frustum { get; }

    /// <summary>An object's local-to-world matrix made camera-relative.</summary>
    public Matrix4x4 Relative(in Matrix4x4 localToWorld)
    {
        var m = localToWorld;
        m.M41 -= Eye.X;
        m.M42 -= Eye.Y;
        m.M43 -= Eye.Z;
        return m;
    }

    /// <summary>Whether a renderer can be seen: its layer, distance and box against the view volume.</summary>
    public bool Sees(Renderer r) => Camera.IsVisible(Frustum, r.WorldBounds, r.Layer);

    /// <summary>Reversed-Z projection to clip control's [0, 1] depth: 1 at the near plane, 0 at the far plane.</summary>
    private static Matrix4x4 Reversed(Camera c, float aspect)
    {
        float n = c.NearClip, f = MathF.Max(c.FarClip, n * 1.0001f);
        var m = default(Matrix4x4);
        if (c.Orthographic)
        {
            m.M11 = 1f / (c.OrthographicSize * aspect);
            m.M22 = 1f / c.OrthographicSize;
            m.M33 = -1f / (f - n);
            m.M43 = f / (f - n);
            m.M44 = 1f;
        }
        else
        {
            float k = 1f / MathF.Tan(c.FieldOfView * 0.5f * Rotations.Deg2Rad);
            m.M11 = k / aspect;
            m.M22 = k;
            m.M33 = -n / (f - n);
            m.M34 = 1f;
            m.M43 = n * f / (f - n);
        }
        return m;
    }
}
