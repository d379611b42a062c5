using System.Numerics;
using Platform;

namespace Game.Tests;

public class LaunchSiteTests
{
    [Fact]
    public void The_land_is_flat_at_the_pad_dry_to_the_shore_and_under_the_sea_beyond_it()
    {
        var land = SiteArt.Land(2000f, 0f, 100).Mesh.Vertices;
        Assert.All(land.Where(v => v.Length() < 40f), v => Assert.Equal(0f, v.Y, 3));
        // The view over the pad to the sea stays open: nothing on the way stands above the camera's height.
        Assert.All(land.Where(v => MathF.Abs(v.X) < 60f && v.Z is > -180f and < 0f), v => Assert.InRange(v.Y, 0f, 0.5f));
        // The water lies 0.1 under the land's level; beyond the shore the bed is well below it.
        Assert.All(land.Where(v => MathF.Abs(v.X) < 100f && v.Z < SiteArt.ShoreZ - 70f), v => Assert.True(v.Y < -1f, $"land above the sea at {v}"));
    }

    [Fact]
    public void The_pad_stands_on_the_ground_and_its_table_is_under_a_standing_rocket()
    {
        var pad = SiteArt.Pad().Mesh.Vertices;
        Assert.True(pad.Min(v => v.Y) < -0.5f, "the pad's foot reaches below the ground");
        // A rocket waits with its engine's foot 0.05 (medium and large) or 0.13 (small) above the pad's top.
        float deck = pad.Where(v => new Vector2(v.X, v.Z).Length() < 1f).Max(v => v.Y);
        Assert.InRange(deck, 0f, 0.05f);
        Assert.Equal(0f, pad.Where(v => new Vector2(v.X, v.Z).Length() > 2f).Max(v => v.Y), 3);
    }

    [Fact]
    public void Part_pictures_show_the_part_on_a_clear_ground()
    {
        var seen = new HashSet<string>();
        foreach (var (size, name) in new[] { ("Small", "Engine1"), ("Medium", "Nose2"), ("Large", "Fuel3"), ("Small", "Satellite1") })
        {
            var tex = PartThumbnails.For(size, name);
            Assert.Equal(PartThumbnails.NameOf(size, name), tex.Name);
            Assert.Equal(0f, tex.GetPixel(0, 0).A);
            Assert.Equal(0f, tex.GetPixel(tex.Width - 1, tex.Height - 1).A);
            int covered = 0;
            for (int y = 0; y < tex.Height; y++)
            {
                for (int x = 0; x < tex.Width; x++) covered += tex.GetPixel(x, y).A > 0.5f ? 1 : 0;
            }
            // The part fills a fair share of its picture, neither a speck nor the whole square.
            Assert.InRange(covered, tex.Width * tex.Height / 12, tex.Width * tex.Height * 3 / 4);
            Assert.True(seen.Add(Convert.ToBase64String(tex.Pixels)), "two parts share a picture");
        }
    }

    [Theory]
    [InlineData(0f, 0.5f, 0f)]
    [InlineData(1500f, 0.25f, 0f)]
    [InlineData(2250f, 0.125f, 0.5f)]
    [InlineData(3000f, 0f, 1f)]
    [InlineData(4500f, 0f, 1f)]
    public void The_sky_top_darkens_with_height_in_its_zenith_tint_and_the_stars_come_out(float height, float grey, float stars)
    {
        using var host = new HeadlessHost();
        var rig = new SceneObject("Camera");
        var sky = new SceneObject(EnhancedSkybox.MainName);
        var material = sky.AddComponent<MeshRenderer>(r => r.Material = new Material(ShaderKind.Sky)).Material!;
        var tint = new Color(0.2f, 0.4f, 0.8f, 1f);
        var box = sky.AddComponent<EnhancedSkybox>(s => (s.target, s.skyColors, s.zenithTint) = (rig.Transform, [new Color(0.7f, 0.8f, 0.9f, 1f)], tint));
        host.Step();
        rig.Transform.Position = new Vector3(0f, height, 0f);
        host.Step();
        Assert.Equal(new Color(grey, grey, grey, 1f), box.topColor);
        var top = material.GetColor("_Color2");
        Assert.Equal(grey * 2f * tint.B, top.B, 4);
        Assert.Equal(grey * 2f * tint.R, top.R, 4);
        Assert.Equal(new Color(0.7f, 0.8f, 0.9f, 1f), material.GetColor("_Color"));
        // Higher up the horizon band is thinner, never wider than at the ground, and never so thin that the
        // horizon colour meets the top at an edge.
        Assert.InRange(material.GetFloat("_HorizonWidth"), box.minimumBand, 1f);
        // Behind the dome the cameras' own sky is the dome's top, flat, so that climbing out of the dome shows no
        // seam; its stars show only in the upper half of the way to black.
        var settings = host.Runtime.Rendering.Settings;
        Assert.Equal(top, settings.SkyTopColor);
        Assert.Equal(top, settings.SkyHorizonColor);
        Assert.Equal(stars, settings.StarBrightness, 4);
        // Far things fade into the horizon colour at the ground and into the sky around them once the horizon
        // has sunk out of view.
        var haze = height == 0f ? new Color(0.7f, 0.8f, 0.9f, 1f) : top;
        var fog = settings.FogColor;
        Assert.True(Vector4.Distance(new Vector4(haze.R, haze.G, haze.B, haze.A), new Vector4(fog.R, fog.G, fog.B, fog.A)) < 1e-4f, $"haze {fog}, expected {haze}");
    }
}
