using Platform;
using StbImageWriteSharp;

namespace Game.Tests;

/// <summary>
/// Writes generated images to PNG for a person to look at, into the folder named by the environment
/// variable ORBIVANT_ART_DIR; does nothing when it is unset, so ordinary test runs leave no files.
/// </summary>
internal static class ArtOutput
{
    private static readonly string? Folder = Environment.GetEnvironmentVariable("ORBIVANT_ART_DIR");

    public static bool Enabled => !string.IsNullOrEmpty(Folder);

    /// <summary>Saves RGBA rows given bottom row first (the textures' order), flipped to PNG's top-first.</summary>
    public static void Save(string name, int width, int height, byte[] rgbaBottomUp)
    {
        if (!Enabled) return;
        Directory.CreateDirectory(Folder!);
        var flipped = new byte[rgbaBottomUp.Length];
        int row = width * 4;
        for (int y = 0; y < height; y++) Array.Copy(rgbaBottomUp, y * row, flipped, (height - 1 - y) * row, row);
        using var file = File.Create(Path.Combine(Folder!, name + ".png"));
        new ImageWriter().WritePng(flipped, width, height, ColorComponents.RedGreenBlueAlpha, file);
    }

    public static void Save(string name, Texture2D tex) => Save(name, tex.Width, tex.Height, tex.Pixels);

    public static void Save(string name, SoftRaster raster)
    {
        var (w, h, px) = raster.Resolve();
        Save(name, w, h, px);
    }
}
