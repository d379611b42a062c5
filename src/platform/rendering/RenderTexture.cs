namespace Platform;

/// <summary>
/// A texture that a camera draws into (<see cref="Camera.TargetTexture"/>), e.g. a thumbnail of a rocket
/// part, and that materials and widgets can then show. Its texels live on the GPU only.
/// </summary>
public sealed class RenderTexture : Texture
{
    /// <param name="width">Width in texels.</param>
    /// <param name="height">Height in texels.</param>
    /// <param name="depthBuffer">Whether it has a depth buffer (needed for 3D scenes).</param>
    /// <param name="samples">Multisample count: 0 or 1 for none, 2, 4 or 8.</param>
    public RenderTexture(int width, int height, bool depthBuffer = true, int samples = 0)
        : base(width, height)
    {
        DepthBuffer = depthBuffer;
        Samples = Math.Clamp(samples, 0, 8);
    }

    public bool DepthBuffer { get; }

    public int Samples { get; }

    /// <summary>Changes the size; the renderer recreates the GPU copy.</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Touch();
    }
}
