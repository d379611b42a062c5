using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Platform;

/// <summary>
/// An image in memory: RGBA, 8 bits a channel, rows from the bottom (row 0 is v = 0), 4 bytes a texel.
/// Write texels with <see cref="SetPixel"/> or straight into <see cref="Pixels"/>, then call
/// <see cref="Apply"/> so that the renderer uploads the change.
/// <para>
/// A large image that nothing reads back (a world's map) can be <see cref="Seal">sealed</see> once written: from
/// then on it is unreadable and unchangeable in every host (<see cref="Pixels"/>, <see cref="GetPixel"/>,
/// <see cref="SetPixel"/>, <see cref="Fill"/>, <see cref="Apply"/>, <see cref="Texture.Filter"/> and
/// <see cref="Texture.Wrap"/> throw <see cref="InvalidOperationException"/>), so that a renderer may upload it
/// once, let the CPU copy go and keep only its own for as long as the texture is referenced. The renderer
/// takes each newly sealed texture from <see cref="TryTakeSealed"/> and uploads it at once, drawn yet or not;
/// without one (the headless host) the frame lets the texels go as the upload would (see
/// <see cref="RenderWorld.RendererAttached"/>), and the same misuse throws.
/// </para>
/// </summary>
public sealed class Texture2D : Texture
{
    private static readonly ConcurrentQueue<WeakReference<Texture2D>> NewlySealed = new();
    private byte[]? pixels;

    public Texture2D(int width, int height, bool mipmaps = true)
        : base(width, height)
    {
        pixels = new byte[width * height * 4];
        Mipmaps = mipmaps;
    }

    /// <summary>The texels, <see cref="Texture.Width"/> × <see cref="Texture.Height"/> × 4 bytes; throws once sealed.</summary>
    public byte[] Pixels => Readable ? pixels! : throw Sealed();

    /// <summary>Whether the renderer builds mipmaps for minified sampling.</summary>
    public bool Mipmaps { get; }

    /// <summary>False once <see cref="Seal"/> was called: the texels can no longer be read or written.</summary>
    public bool Readable { get; private set; } = true;

    /// <summary>
    /// Marks the texels as final and hands them to the renderer: from now on the image can be neither read nor
    /// changed (see the type's remarks), and the renderer frees the CPU copy once it has uploaded it. Calling it
    /// again does nothing. Any thread, as long as no other thread uses the texture meanwhile (a map made on a
    /// worker is sealed there, before it is handed over).
    /// </summary>
    public void Seal()
    {
        if (!Readable) return;
        Touch();
        Readable = false;
        NewlySealed.Enqueue(new WeakReference<Texture2D>(this));
    }

    /// <summary>For a renderer: the next texture sealed since the last call, oldest first, skipping those
    /// collected since; false when there is none. Each sealed texture is returned once, to whichever caller
    /// takes it first: one renderer (or host) a process. Main thread.</summary>
    public static bool TryTakeSealed([NotNullWhen(true)] out Texture2D? texture)
    {
        while (NewlySealed.TryDequeue(out var next))
        {
            if (next.TryGetTarget(out texture)) return true;
        }
        texture = null;
        return false;
    }

    /// <summary>For a renderer: the texels to upload, readable or sealed; empty once a sealed texture's were
    /// let go with <see cref="ReleaseSealedPixels"/>. Main thread.</summary>
    public ReadOnlySpan<byte> UploadPixels => pixels;

    /// <summary>For a renderer, after uploading a sealed texture: frees the CPU copy (the renderer then keeps the
    /// only one, for as long as the texture lives). Does nothing to a readable texture. Main thread.</summary>
    public void ReleaseSealedPixels()
    {
        if (!Readable) pixels = null;
    }

    /// <summary>Writes a texel (colour components clamped to [0, 1]); out-of-range coordinates are ignored.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        var px = Pixels;
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 4;
        px[i] = ToByte(c.R);
        px[i + 1] = ToByte(c.G);
        px[i + 2] = ToByte(c.B);
        px[i + 3] = ToByte(c.A);
    }

    /// <summary>Reads a texel, coordinates clamped to the image.</summary>
    public Color GetPixel(int x, int y)
    {
        var px = Pixels;
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        int i = (y * Width + x) * 4;
        const float k = 1f / 255f;
        return new Color(px[i] * k, px[i + 1] * k, px[i + 2] * k, px[i + 3] * k);
    }

    /// <summary>Fills the whole image with one colour.</summary>
    public void Fill(Color c)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++) SetPixel(x, y, c);
        }
    }

    /// <summary>Marks the texels as changed, for the renderer to upload.</summary>
    public void Apply() => Touch();

    protected override void Changing()
    {
        if (!Readable) throw Sealed();
    }

    private InvalidOperationException Sealed() => new($"The texture '{Name}' is sealed: its texels were handed to the renderer");

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
