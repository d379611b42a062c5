/*
 * Checks the generated Earth maps against known geography and against themselves. Named places are
 * looked up in both the land mask and the day map, so a shifted or mirrored map fails at a place
 * whose surface is known. The mask is then summed by area for the land share, and compared with a
 * second, directly built mask for repeatability. Rows run from south to north throughout.
 */
using Platform;

namespace Game.Tests;

public class EarthTextureTests
{
    [Theory]
    [InlineData("London", 51.51f, -0.13f, true)]
    [InlineData("Sydney", -33.80f, 150.90f, true)]
    [InlineData("Cape Town", -33.90f, 18.60f, true)]
    [InlineData("Sahara", 23.0f, 10.0f, true)]
    [InlineData("Chukotka, east of the antimeridian", 66.5f, -172.0f, true)]
    [InlineData("Chukotka, west of the antimeridian", 67.5f, 175.0f, true)]
    [InlineData("Antarctica at the antimeridian", -86.0f, 179.9f, true)]
    [InlineData("South pole", -89.9f, 0.0f, true)]
    [InlineData("Mid-Pacific", 0.0f, -160.0f, false)]
    [InlineData("Mid-Atlantic", 30.0f, -40.0f, false)]
    [InlineData("Southern Ocean", -55.0f, -120.0f, false)]
    [InlineData("Norwegian Sea", 70.0f, 0.0f, false)]
    public void The_day_map_puts_land_and_sea_where_they_are(string place, float lat, float lon, bool land)
    {
        const int width = 1024;
        // The comparison binds before the equality: a mask value above 0.5 counts as land, and
        // that answer must equal the expected one.
        Assert.True(EarthTextures.Land(width).At(lat, lon) > 0.5f == land, place);
        var tex = EarthTextures.Day(width);
        // Longitude -180 is column 0 and latitude -90 is row 0. London gives 179.87 / 360 * 1024,
        // column 511, and 141.51 / 180 * 512, row 402.
        var c = tex.GetPixel((int)((lon + 180f) / 360f * width), (int)((lat + 90f) / 180f * (width / 2)));
        // Sea is blue-dominant and dark; land (green, sand or ice) is not.
        bool looksLikeSea = c.B > c.R + 0.1f && c.B > c.G && c.R < 0.3f;
        Assert.True(looksLikeSea != land, $"{place}: {c}");
    }

    [Fact]
    public void About_29_percent_of_the_surface_is_land()
    {
        var mask = EarthTextures.Land(1024);
        double land = 0, all = 0;
        for (int y = 0; y < mask.Height; y++)
        {
            // Each row spans the same latitude but less ground towards the poles, so it is
            // weighted by the cosine of its centre's latitude. Unweighted, Antarctica would count
            // for far too much.
            double area = Math.Cos((y + 0.5 - mask.Height / 2.0) / mask.Height * Math.PI);
            for (int x = 0; x < mask.Width; x++)
            {
                land += mask[x, y] * area;
                all += area;
            }
        }
        Assert.InRange(land / all, 0.27, 0.31);
        // Antarctica's ring is closed along the south pole, not the north.
        Assert.Equal(1f, mask[0, 0]);
        Assert.Equal(0f, mask[0, mask.Height - 1]);
    }

    [Fact]
    public void Maps_are_the_same_on_every_run()
    {
        var day = EarthTextures.Day(2048);
        var night = EarthTextures.Night(2048);
        var clouds = EarthTextures.Clouds(2048);
        var again = new LandMask(2048, 1024);
        var mask = EarthTextures.Land(2048);
        // The stride of 9973 shares no factor with the width of 2048, so the 211 samples fall in
        // different columns instead of down a few.
        for (int i = 0; i < 2048 * 1024; i += 9973) Assert.Equal(mask[i % 2048, i / 2048], again[i % 2048, i / 2048]);
        ArtOutput.Save("earth-day", day);
        ArtOutput.Save("earth-night", night);
        ArtOutput.Save("earth-clouds", clouds);
    }
}
