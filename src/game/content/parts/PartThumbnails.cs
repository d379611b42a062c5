using System.Collections.Concurrent;
using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// The build menu's pictures of the parts, rendered from the parts' own art by <see cref="SoftRaster"/>: a
/// three-quarter view from the front and a little above, on a transparent background, each part filling its
/// picture. Widgets name a picture by <see cref="NameOf"/>; the scene registers them with the renderer.
/// Rendering all of them takes a few hundred milliseconds, so <see cref="Prepare"/> makes them on a worker
/// thread; <see cref="For"/> waits for the one asked for. Any thread.
/// </summary>
public static class PartThumbnails
{
    /// <summary>Picture size in pixels.</summary>
    public const int Width = 128, Height = 128;

    private static readonly ConcurrentDictionary<(string, string), Lazy<Texture2D>> Made = new();

    /// <summary>The texture name of a part's picture.</summary>
    public static string NameOf(string size, string name) => "Part Picture " + size + " " + name;

    /// <summary>The picture of a part, made now if no worker has made it.</summary>
    public static Texture2D For(string size, string name) =>
        Made.GetOrAdd((size, name), k => new Lazy<Texture2D>(() => Render(k.Item1, k.Item2), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    private static readonly Lazy<Task> Job = new(() => Task.Run(() =>
    {
        foreach (var (size, name) in PartArt.All) For(size, name);
    }), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Starts making every part's picture on a worker thread, once; returns at once.</summary>
    public static void Prepare() => _ = Job.Value;

    /// <summary>Completes when every part's picture is made (starting the work if it has not started).</summary>
    public static Task AllMade => Job.Value;

    private static Texture2D Render(string size, string name)
    {
        var art = PartArt.For(size, name);
        var view = SoftRaster.Orbit(28f, 14f);
        // Fit the part's box, turned, with a margin: tall parts by their height, squat ones by their width.
        float w = art.TemplateWidth * 1.5f, h = art.TemplateHeight * 1.25f + art.TemplateWidth * 0.3f;
        float scale = MathF.Min(Width / w, Height / h);
        var raster = new SoftRaster(Width, Height, view, Vector3.Zero, scale, background: false);
        foreach (var piece in art.Pieces)
            raster.Draw(piece.Mesh, piece.Materials, Matrix4x4.CreateTranslation(piece.Position));
        return raster.ToTexture(NameOf(size, name));
    }
}
