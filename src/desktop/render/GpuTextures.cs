using Platform;
using Silk.NET.OpenGL;
using Texture = Platform.Texture;

namespace Desktop;

/// <summary>
/// GPU copies of textures: images uploaded (with mipmaps when asked) whenever their version changes, and
/// render textures as off-screen targets whose resolved colour is what materials sample. A 1×1 white
/// texture stands in for "no texture". Like meshes, a texture nothing sampled for <see cref="UnusedFrames"/>
/// frames is deleted (and its image let go), so the textures a scene made go with the scene. Main thread,
/// context current.
/// </summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    /// <summary>Frames without use after which a texture or target is freed; it is uploaded again if it returns.</summary>
    private const int UnusedFrames = 600;

    private readonly GL gl;
    private readonly Dictionary<Texture2D, (uint Handle, int Version, long LastUsed)> images = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RenderTexture, (RenderTarget Target, int Version, long LastUsed)> targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture2D> staleImages = new();
    private readonly List<RenderTexture> staleTargets = new();
    private long frame;

    public GpuTextures(GL gl)
    {
        this.gl = gl;
        White = gl.MakeTexture();
        gl.BindTexture(TextureTarget.Texture2D, White);
        uint white = 0xFFFFFFFF;
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, 1, 1, 0, PixelFormat.Rgba, PixelType.UnsignedByte, &white);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
    }

    /// <summary>A white texel, sampled where a material has no texture.</summary>
    public uint White { get; }

    /// <summary>The GL texture to sample for <paramref name="texture"/>; <see cref="White"/> for null.</summary>
    public uint Get(Texture? texture) => texture switch
    {
        Texture2D t => Image(t),
        RenderTexture r => Target(r).Texture,
        _ => White,
    };

    /// <summary>The off-screen target a camera draws into for <paramref name="texture"/>, sized to it.</summary>
    public RenderTarget Target(RenderTexture texture)
    {
        if (!targets.TryGetValue(texture, out var entry) || entry.Version != texture.Version)
        {
            entry.Target ??= new RenderTarget(gl);
            entry.Version = texture.Version;
            entry.Target.Ensure(texture.Width, texture.Height, Math.Max(1, texture.Samples), texture.DepthBuffer);
        }
        entry.LastUsed = frame;
        targets[texture] = entry;
        return entry.Target;
    }

    private uint Image(Texture2D t)
    {
        if (images.TryGetValue(t, out var e) && e.Version == t.Version)
        {
            if (e.LastUsed != frame) images[t] = e with { LastUsed = frame };
            return e.Handle;
        }
        uint h = e.Handle != 0 ? e.Handle : gl.MakeTexture();
        gl.BindTexture(TextureTarget.Texture2D, h);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        fixed (byte* p = t.Pixels)
        {
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)t.Width, (uint)t.Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        }
        bool mips = t.Mipmaps && t.Filter != TextureFilter.Point;
        if (mips) gl.GenerateMipmap(TextureTarget.Texture2D);
        var min = t.Filter switch
        {
            TextureFilter.Point => TextureMinFilter.Nearest,
            TextureFilter.Trilinear when mips => TextureMinFilter.LinearMipmapLinear,
            TextureFilter.Bilinear when mips => TextureMinFilter.LinearMipmapNearest,
            _ => TextureMinFilter.Linear,
        };
        var wrap = t.Wrap switch
        {
            TextureWrap.Clamp => TextureWrapMode.ClampToEdge,
            TextureWrap.Mirror => TextureWrapMode.MirroredRepeat,
            _ => TextureWrapMode.Repeat,
        };
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)min);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)(t.Filter == TextureFilter.Point ? TextureMagFilter.Nearest : TextureMagFilter.Linear));
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
        images[t] = (h, t.Version, frame);
        return h;
    }

    /// <summary>Ends a frame: every 120 frames, frees the textures and targets long unused.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        foreach (var (t, e) in images)
        {
            if (frame - e.LastUsed > UnusedFrames) staleImages.Add(t);
        }
        foreach (var t in staleImages)
        {
            gl.FreeTexture(images[t].Handle);
            images.Remove(t);
        }
        foreach (var (r, e) in targets)
        {
            if (frame - e.LastUsed > UnusedFrames) staleTargets.Add(r);
        }
        foreach (var r in staleTargets)
        {
            targets[r].Target.Dispose();
            targets.Remove(r);
        }
        staleImages.Clear();
        staleTargets.Clear();
    }

    public void Dispose()
    {
        foreach (var (h, _, _) in images.Values) gl.FreeTexture(h);
        foreach (var (t, _, _) in targets.Values) t.Dispose();
        gl.FreeTexture(White);
    }
}
