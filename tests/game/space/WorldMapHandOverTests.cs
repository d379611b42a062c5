using Platform;

namespace Game.Tests;

public sealed class WorldMapHandOverTests
{
    [Fact]
    public void The_scene_builds_with_swatches_and_takes_each_full_map_once_made()
    {
        var hold = WorldMaps.Hold();
        try
        {
            using var host = SpaceHost.Open(beforeLoad: _ => SpaceScene.Dress = SpaceScene.DressWorld);
            var bodies = SpaceScene.BodyNames.ToList();
            // With no map handed over, every body is drawn, with its swatch, and frames go on.
            host.Step(5);
            foreach (var name in bodies)
            {
                var key = name == "Earth" ? WorldMaps.EarthDay : name;
                Assert.Same(WorldMaps.Swatch(key), Surface(name).MainTexture);
            }
            Assert.Same(WorldMaps.Swatch(WorldMaps.EarthNight), Surface("Earth").GetTexture("_NightTex"));
            Assert.Same(WorldMaps.Swatch(WorldMaps.EarthClouds), Clouds().MainTexture);
            // A swatch is a few texels of the world's own look: its mean colour is near the full map's (Mars' ice
            // caps, on two of the swatch's eight rows, put it furthest off, at about 0.08).
            foreach (var name in bodies.Where(n => n != "Earth"))
            {
                var swatch = Mean(WorldMaps.Swatch(name));
                var full = Mean(PlanetTextures.For(name));
                float off = MathF.Abs(swatch.R - full.R) + MathF.Abs(swatch.G - full.G) + MathF.Abs(swatch.B - full.B);
                Assert.True(off < 0.1f, $"{name}: {off}");
            }

            hold.Dispose();
            static Texture2D? Full(string key) => WorldMaps.Map(key) is { IsCompletedSuccessfully: true } t ? t.Result : null;
            bool Handed() => bodies.All(n => Surface(n).MainTexture == Full(n == "Earth" ? WorldMaps.EarthDay : n))
                && Surface("Earth").GetTexture("_NightTex") == Full(WorldMaps.EarthNight) && Clouds().MainTexture == Full(WorldMaps.EarthClouds);
            Assert.True(host.StepUntil(() =>
            {
                Thread.Sleep(2);
                return Handed();
            }, 30_000), "the full maps were not handed over");
            Assert.Equal((PlanetTextures.DefaultWidth, PlanetTextures.SmallWidth), (Surface("Moon").MainTexture!.Width, Surface("Io").MainTexture!.Width));
            Assert.Equal(EarthTextures.DefaultWidth, Surface("Earth").MainTexture!.Width);
            // The full maps are sealed for the renderer, and with none attached a frame lets their texels go as
            // an upload would; the swatches and previews stay readable.
            host.Step();
            foreach (var map in bodies.Select(n => (Texture2D)Surface(n).MainTexture!).Append((Texture2D)Clouds().MainTexture!))
            {
                Assert.False(map.Readable, map.Name);
                Assert.True(map.UploadPixels.IsEmpty, map.Name);
            }
            Assert.True(WorldMaps.Swatch("Moon").Readable && PlanetTextures.For("Moon", PlanetTextures.PreviewWidth).Readable);
        }
        finally
        {
            hold.Dispose();
            SpaceScene.Dress = null;
        }
    }

    private static Material Surface(string body) => SceneObject.Find(body + " Surface")!.GetComponent<MeshRenderer>()!.Material!;

    private static Material Clouds() => SceneObject.Find("Clouds")!.GetComponent<MeshRenderer>()!.Material!;

    private static Color Mean(Texture2D t)
    {
        float r = 0f, g = 0f, b = 0f;
        int n = t.Width * t.Height;
        for (int i = 0; i < n; i++)
        {
            r += t.Pixels[i * 4];
            g += t.Pixels[i * 4 + 1];
            b += t.Pixels[i * 4 + 2];
        }
        float k = 1f / (255f * n);
        return new Color(r * k, g * k, b * k);
    }
}
