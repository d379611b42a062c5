using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>
/// An off-screen framebuffer: RGBA8 colour and 32-bit float depth, multisampled when
/// <see cref="Samples"/> &gt; 1, with a single-sample colour texture it resolves into (the texture a
/// render-target camera's image is read from, and what screenshots read). Main thread, context current.
/// </summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly GL gl;
    private uint drawFbo, colorRb, depthRb, resolveFbo, resolveTex;

    public RenderTarget(GL gl) => this.gl = gl;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public int Samples { get; private set; }

    /// <summary>Whether it has a depth buffer.</summary>
    public bool HasDepth { get; private set; }

    /// <summary>The resolved colour texture; valid after <see cref="Resolve"/>.</summary>
    public uint Texture => resolveTex;

    /// <summary>Makes sure the buffers have this size and sample count, re-creating them if not.</summary>
    public void Ensure(int width, int height, int samples, bool depth = true)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        samples = Math.Clamp(samples, 1, Math.Max(1, gl.GetInteger(GLEnum.MaxSamples)));
        if (width == Width && height == Height && samples == Samples && depth == HasDepth && drawFbo != 0) return;
        Release();
        Width = width;
        Height = height;
        Samples = samples;
        HasDepth = depth;

        drawFbo = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawFbo);
        colorRb = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, colorRb);
        Storage(InternalFormat.Rgba8);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, colorRb);
        if (depth)
        {
            depthRb = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depthRb);
            Storage(InternalFormat.DepthComponent32f);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, depthRb);
        }
        Check("scene");

        resolveFbo = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, resolveFbo);
        resolveTex = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, resolveTex);
        unsafe
        {
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        }
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, resolveTex, 0);
        Check("resolve");
    }

    private void Storage(InternalFormat format)
    {
        if (Samples > 1) gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)Samples, format, (uint)Width, (uint)Height);
        else gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, format, (uint)Width, (uint)Height);
    }

    /// <summary>Binds the multisampled buffers for drawing, with the viewport covering them.</summary>
    public void Bind()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawFbo);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Resolves the samples into <see cref="Texture"/>.</summary>
    public void Resolve()
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, drawFbo);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, resolveFbo);
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    /// <summary>Copies the resolved image into framebuffer <paramref name="target"/> (0: the window) of the given size.</summary>
    public void CopyTo(uint target, int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, resolveFbo);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
        var filter = width == Width && height == Height ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, filter);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>The framebuffer of the resolved texture (single-sampled, colour only), for drawing on top of it.</summary>
    public uint ResolvedFramebuffer => resolveFbo;

    /// <summary>The resolved image as RGBA rows from the top.</summary>
    public byte[] ReadPixels()
    {
        var data = new byte[Width * Height * 4];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, resolveFbo);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        unsafe
        {
            fixed (byte* p = data) gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        int stride = Width * 4;
        var row = new byte[stride];
        for (int y = 0; y < Height / 2; y++)
        {
            var a = data.AsSpan(y * stride, stride);
            var b = data.AsSpan((Height - 1 - y) * stride, stride);
            a.CopyTo(row);
            b.CopyTo(a);
            row.CopyTo(b);
        }
        return data;
    }

    private void Check(string what)
    {
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete) throw new InvalidOperationException($"The {what} framebuffer is incomplete: {status}");
    }

    private void Release()
    {
        if (drawFbo == 0) return;
        gl.DeleteFramebuffer(drawFbo);
        gl.DeleteFramebuffer(resolveFbo);
        gl.DeleteRenderbuffer(colorRb);
        if (depthRb != 0) gl.DeleteRenderbuffer(depthRb);
        gl.DeleteTexture(resolveTex);
        drawFbo = resolveFbo = colorRb = depthRb = resolveTex = 0;
    }

    public void Dispose() => Release();
}
