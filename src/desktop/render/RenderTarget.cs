using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>
/// An off-screen framebuffer: RGBA8 colour and 32-bit float depth, multisampled when
/// <see cref="Samples"/> &gt; 1, with a single-sample colour texture it resolves into (the texture a
/// render-target camera's image is read from). Single-sampled, it draws straight into that texture and
/// resolving costs nothing: on a software rasteriser a full-screen copy is about a millisecond.
/// Main thread, context current.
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

        resolveTex = gl.MakeTexture();
        gl.BindTexture(TextureTarget.Texture2D, resolveTex);
        unsafe
        {
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        }
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);

        drawFbo = gl.MakeFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawFbo);
        if (samples > 1)
        {
            colorRb = gl.MakeRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, colorRb);
            Storage(InternalFormat.Rgba8);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, colorRb);
        }
        else
        {
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, resolveTex, 0);
        }
        if (depth)
        {
            depthRb = gl.MakeRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depthRb);
            Storage(InternalFormat.DepthComponent32f);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, depthRb);
        }
        Check("scene");

        if (samples > 1)
        {
            resolveFbo = gl.MakeFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, resolveFbo);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, resolveTex, 0);
            Check("resolve");
        }
        else
        {
            resolveFbo = drawFbo;
        }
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
        if (resolveFbo == drawFbo) return;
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
    public byte[] ReadPixels() => ReadRows(gl, resolveFbo, Width, Height);

    /// <summary>
    /// The colour of framebuffer <paramref name="fbo"/> (0: the window's back buffer, which is read before
    /// the swap) as RGBA rows from the top.
    /// </summary>
    public static byte[] ReadRows(GL gl, uint fbo, int width, int height)
    {
        var data = new byte[width * height * 4];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, fbo);
        if (fbo == 0) gl.ReadBuffer(ReadBufferMode.Back);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        unsafe
        {
            fixed (byte* p = data) gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        int stride = width * 4;
        var row = new byte[stride];
        for (int y = 0; y < height / 2; y++)
        {
            var top = data.AsSpan(y * stride, stride);
            var bottom = data.AsSpan((height - 1 - y) * stride, stride);
            top.CopyTo(row);
            bottom.CopyTo(top);
            row.CopyTo(bottom);
        }
        // The window's buffer may have no alpha bits; the image is opaque either way.
        for (int i = 3; i < data.Length; i += 4) data[i] = 255;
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
        if (resolveFbo != drawFbo) gl.FreeFramebuffer(resolveFbo);
        gl.FreeFramebuffer(drawFbo);
        if (colorRb != 0) gl.FreeRenderbuffer(colorRb);
        if (depthRb != 0) gl.FreeRenderbuffer(depthRb);
        gl.FreeTexture(resolveTex);
        drawFbo = resolveFbo = colorRb = depthRb = resolveTex = 0;
    }

    public void Dispose() => Release();
}
