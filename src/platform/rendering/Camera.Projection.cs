using System.Numerics;

namespace Platform;

// Projection conventions. View space is left-handed: x right, y up, z forward (the camera looks along +z).
// Matrices are System.Numerics row-vector matrices: clip = (x, y, z, 1) · View · Projection. Their memory
// layout can be handed to OpenGL as it stands (no transpose) for a shader that computes P * v.
// Clip space is OpenGL's: x, y, z of the normalised device coordinates in [-1, 1], the near plane at z = -1
// and the far plane at +1; w is the view depth for perspective. Depth precision comes from a logarithmic
// depth written by the shader from w (see LogDepthScale), not from the z of this matrix, so a craft a few
// units away and a planet millions of units away share one frame without depth fighting.
public sealed partial class Camera
{
    /// <summary>World to view space: the inverse of the object's position and rotation (scale ignored).</summary>
    public Matrix4x4 WorldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>View space to world space: the object's rotation and position.</summary>
    public Matrix4x4 CameraToWorldMatrix =>
        Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    /// <summary>View space to clip space for the current aspect (see the conventions above).</summary>
    public Matrix4x4 ProjectionMatrix => CreateProjection(Aspect);

    /// <summary>World space straight to clip space.</summary>
    public Matrix4x4 ViewProjectionMatrix => WorldToCameraMatrix * ProjectionMatrix;

    /// <summary>
    /// 1 / log2(1 + far): the renderer's depth in [0, 1] is log2(1 + w) · LogDepthScale, where w is the
    /// clip w (the view depth; 1 for an orthographic camera, which writes the linear depth instead).
    /// </summary>
    public float LogDepthScale => 1f / MathF.Log2(1f + MathF.Max(FarClip, NearClip * 2f));

    /// <summary>The projection for a given aspect (width over height).</summary>
    public Matrix4x4 CreateProjection(float aspect)
    {
        var (sx, sy) = Scales(aspect);
        float n = NearClip, f = MathF.Max(FarClip, n * 1.0001f);
        var m = default(Matrix4x4);
        m.M11 = sx;
        m.M22 = sy;
        if (Orthographic)
        {
            m.M33 = 2f / (f - n);
            m.M43 = -(f + n) / (f - n);
            m.M44 = 1f;
        }
        else
        {
            m.M33 = (f + n) / (f - n);
            m.M34 = 1f;
            m.M43 = -2f * f * n / (f - n);
        }
        return m;
    }

    /// <summary>Factors from view x and y to normalised device x and y: per unit of depth for perspective,
    /// per scene unit for orthographic.</summary>
    private (float X, float Y) Scales(float aspect)
    {
        if (Orthographic) return (1f / (OrthographicSize * aspect), 1f / OrthographicSize);
        float f = 1f / MathF.Tan(FieldOfView * 0.5f * Rotations.Deg2Rad);
        return (f / aspect, f);
    }
}
