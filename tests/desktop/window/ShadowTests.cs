using System.Numerics;
using Platform;

namespace Desktop.Tests;

/// <summary>Shadows of the directional light, seen in the shadow scene.</summary>
public class ShadowTests
{
    [SkippableTheory]
    [InlineData("reversed")]
    [InlineData("log")]
    public void The_ground_under_the_box_is_in_shadow_beside_it_lit_and_the_sky_dome_behind(string depth)
    {
        string display = Display.Require();
        string dir = Temp.Folder();
        string shot = Path.Combine(dir, "shadow.png");
        var env = new Dictionary<string, string> { ["ORBIVANT_DEPTH"] = depth };
        var (code, _, err) = Exe.Run(display, env, "--scene", "shadow-check", "--frames", "3", "--size", "1280x720", "--data-dir", dir, "--screenshot", shot);
        Assert.True(code == 0, err);
        var png = Png.Load(shot);

        float under = Luminance(png, ScreenOf(Vector3.Zero));
        float beside = Luminance(png, ScreenOf(new Vector3(2.5f, 0f, 0f)));
        float other = Luminance(png, ScreenOf(new Vector3(-2.5f, 0f, 1f)));
        // Lit ground: grey 0.7 under a sun of 1 and ambient 0.2, about 0.8; in shadow only the ambient, about 0.15.
        Assert.True(under < 0.35f, $"shadowed ground {under}");
        Assert.True(beside > 0.6f && other > 0.6f, $"lit ground {beside}, {other}");

        // The blue pane lets half the grey ground through; the red glow adds to it.
        var blended = png.At(ScreenOf(ShadowCheck.LeftPane).X, ScreenOf(ShadowCheck.LeftPane).Y);
        Assert.True(blended.B > blended.R + 80 && blended.R is > 70 and < 150, $"through the blue pane {blended}");
        var added = png.At(ScreenOf(ShadowCheck.RightPane).X, ScreenOf(ShadowCheck.RightPane).Y);
        Assert.True(added.R > added.G + 25 && added.G > 150, $"through the red glow {added}");

        // Above the ground the sky dome: paler just above the horizon, bluer higher up.
        var high = png.At(640, 5);
        var (lx, ly) = ScreenOf(ShadowCheck.Eye + Vector3.Normalize(new Vector3(-0.3f, 0.03f, 1f)) * 350f);
        var low = png.At(lx, ly);
        Assert.True(high.B > 150 && high.B > high.R + 60, $"sky above {high}");
        Assert.True(low.R > high.R && low.B >= high.B - 10, $"sky at the horizon {low}, above {high}");
    }

    /// <summary>Where the scene's camera shows a world point, in screenshot pixels from the top left.</summary>
    private static (int X, int Y) ScreenOf(Vector3 world)
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("Cam");
        o.Transform.Position = ShadowCheck.Eye;
        o.Transform.Rotation = Rotations.LookRotation(ShadowCheck.Target - ShadowCheck.Eye);
        var cam = o.AddComponent<Camera>(c => c.FarClip = 500f);
        var p = cam.WorldToScreenPoint(world);
        return ((int)p.X, 720 - 1 - (int)p.Y);
    }

    private static float Luminance(Png png, (int X, int Y) at)
    {
        var (r, g, b) = png.At(at.X, at.Y);
        return (0.2126f * r + 0.7152f * g + 0.0722f * b) / 255f;
    }
}
