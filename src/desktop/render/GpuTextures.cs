using System.Runtime.CompilerServices;
using Platform;
using Silk.NET.OpenGL;
using Texture = Platform.Texture;

namespace Desktop;

/// <summary>
/// GPU copies of textures: images uploaded (with mipmaps when asked) whenever their version changes, and
/// render textures as off-screen targets whose resolved colour is what materials sample. A 1×1 white
/// texture stands in for "no texture". Like meshes, a texture nothing sampled for <see cref="UnusedFrames"/>
/// frames is deleted (and its image let go), so the textures a scene made go with the scene. A sealed
/// <see cref="Texture2D"/> is the exception: its CPU copy is freed once uploaded, so its GPU copy, the only one
/// left, is kept for as long as the texture object is referenced and deleted once it has been collected. Main
/// thread, context current.
/// </summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    /// <summary>Frames without use after which a texture or target is freed; it is uploaded again if it returns.</summary>
    private const int UnusedFrames = 600;

    private readonly GL gl;
    private readonly Dictionary<Texture2D, (uint Handle, int Version, long LastUsed)> images = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RenderTexture, (RenderTarget Target, int Version, long LastUsed)> targets = new(ReferenceEqualityComparer.Instance);
    private readonly ConditionalWeakTable<Texture2D, SealedImage> sealedImages = new();
    private readonly List<(WeakReference<Texture2D> Texture, SealedImage Image)> sealedList = new();
    private readonly List<Texture2D> staleImages = new();
    private readonly List<RenderTexture> staleTargets = new();
    private long frame;

    /// <summary>Bytes of sealed textures' pixels let go after which a collection is asked for: a few full maps.</summary>
    private const long CollectAfterBytes = 16 << 20;

    private long releasedBytes;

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

    /// <summary>The GPU copy of a sealed texture, whose pixels are gone once it is made.</summary>
    private sealed class SealedImage(uint handle)
    {
        public uint Handle { get; } = handle;
    }

    private uint Image(Texture2D t)
    {
        if (!t.Readable) return Sealed(t);
        if (images.TryGetValue(t, out var e) && e.Version == t.Version)
        {
            if (e.LastUsed != frame) images[t] = e with { LastUsed = frame };
            return e.Handle;
        }
        uint h = e.Handle != 0 ? e.Handle : gl.MakeTexture();
        Upload(t, h);
        images[t] = (h, t.Version, frame);
        return h;
    }

    /// <summary>A sealed texture is uploaded once, its CPU copy freed, and kept until it is collected; one sealed
    /// after an upload while readable keeps its handle.</summary>
    private uint Sealed(Texture2D t)
    {
        if (sealedImages.TryGetValue(t, out var s)) return s.Handle;
        // Its pixels were let go by another renderer, which is gone with its copy: nothing left to show.
        if (t.UploadPixels.IsEmpty) return White;
        uint h;
        if (images.Remove(t, out var e)) h = e.Handle;
        else h = gl.MakeTexture();
        Upload(t, h);
        releasedBytes += t.UploadPixels.Length;
        t.ReleaseSealedPixels();
        s = new SealedImage(h);
        sealedImages.Add(t, s);
        sealedList.Add((new WeakReference<Texture2D>(t), s));
        return h;
    }

    private void Upload(Texture2D t, uint h)
    {
        gl.BindTexture(TextureTarget.Texture2D, h);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        fixed (byte* p = t.UploadPixels)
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
    }

    /// <summary>Ends a frame: uploads the textures sealed since the last one (whether drawn yet or not, so that
    /// their CPU copies go at once), and every 120 frames frees the textures and targets long unused.</summary>
    public void EndFrame()
    {
        while (Texture2D.TryTakeSealed(out var t)) Sealed(t);
        if (releasedBytes >= CollectAfterBytes)
        {
            // The frame loop allocates nothing, so no collection would come by itself to give the freed pixels
            // back; a background one does not hold up the frame.
            releasedBytes = 0;
            GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        }
        frame++;
        if (frame % 120 == 0) FreeUnusedSince(frame - UnusedFrames);
    }

    /// <summary>Frees the textures and targets not used in the frame just ended: at a change of scene, what the
    /// scene before showed and this one does not (sealed textures go with their texture objects, as ever). One
    /// used again later is uploaded again. Call before <see cref="EndFrame"/>.</summary>
    public void FreeUnusedThisFrame() => FreeUnusedSince(frame);

    /// <summary>Frees every texture and target last used before frame <paramref name="since"/>, and the GPU
    /// copies of sealed textures that have been collected.</summary>
    private void FreeUnusedSince(long since)
    {
        foreach (var (t, e) in images)
        {
            if (e.LastUsed < since) staleImages.Add(t);
        }
        foreach (var t in staleImages)
        {
            gl.FreeTexture(images[t].Handle);
            images.Remove(t);
        }
        foreach (var (r, e) in targets)
        {
            if (e.LastUsed < since) staleTargets.Add(r);
        }
        foreach (var r in staleTargets)
        {
            targets[r].Target.Dispose();
            targets.Remove(r);
        }
        staleImages.Clear();
        staleTargets.Clear();
        // A sealed texture's GPU copy goes when nothing references the texture any more.
        for (int i = sealedList.Count - 1; i >= 0; i--)
        {
            if (sealedList[i].Texture.TryGetTarget(out _)) continue;
            gl.FreeTexture(sealedList[i].Image.Handle);
            sealedList.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var (h, _, _) in images.Values) gl.FreeTexture(h);
        foreach (var (_, s) in sealedList) gl.FreeTexture(s.Handle);
        foreach (var (t, _, _) in targets.Values) t.Dispose();
        gl.FreeTexture(White);
    }
}
