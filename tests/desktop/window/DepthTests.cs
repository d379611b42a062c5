namespace Desktop.Tests;

/// <summary>Pixels of the depth scene: a part 1 unit away before a planet 1,000,000 units away, +x on the right;
/// a camera's image shown on a card, an inset camera drawn over the main one, flares in the open and hidden,
/// a line hidden behind the planet, and a widget with a texture found by its name.</summary>
public class DepthTests
{
    [SkippableTheory]
    [InlineData("reversed")]
    [InlineData("log")]
    public void A_near_part_covers_a_far_planet_plus_x_is_on_the_right_and_cameras_draw_in_order(string depth)
    {
        string display = Display.Require();
        string dir = Temp.Folder();
        string shot = Path.Combine(dir, "depth.png");
        var env = new Dictionary<string, string> { ["ORBIVANT_DEPTH"] = depth };
        var (code, _, err) = Exe.Run(display, env, "--scene", "depth-check", "--frames", "3", "--size", "1280x720", "--data-dir", dir, "--screenshot", shot);
        Assert.True(code == 0, err);
        var png = Png.Load(shot);
        int cx = png.Width / 2, cy = png.Height / 2;
        // Half the view's height (360 px) spans tan(30°) at unit distance: the part's near face (0.2 units at
        // 0.9) is about 140 px across, the planet (radius 0.3 of its distance) about 195 px in radius, and the
        // marker, 0.8 units right at 2 units, is centred about 250 px right of the centre.
        Assert.Equal('r', png.Classify(cx, cy));
        Assert.Equal('b', png.Classify(cx - 150, cy));
        Assert.Equal('b', png.Classify(cx, cy + 150));
        Assert.Equal('g', png.Classify(cx + 260, cy));
        Assert.Equal('k', png.Classify(cx - 260, cy - 300));
        Assert.Equal('k', png.Classify(cx - 500, cy));

        // The flare in the open glows white at its point (-1.2, 0.9) at 3 units: 250 px left, 187 px up; the one
        // behind the part is hidden, so the part's centre stays pure red (asserted above).
        var glow = png.At(cx - 250, cy - 187);
        Assert.True(glow.R > 150 && glow.G > 150 && glow.B > 150, $"open flare {glow}");

        // The card on the left shows the texture camera's yellow view; the inset (top right quarter) shows
        // the part on grey, drawn after and over the main view.
        Assert.Equal('y', png.Classify(cx - 250, cy));
        int ix = png.Width * 7 / 8, iy = png.Height / 8;
        Assert.Equal('r', png.Classify(ix, iy));
        Assert.Equal('m', png.Classify(png.Width - 10, 10));
        Assert.Equal('m', png.Classify(png.Width * 3 / 4 + 10, png.Height / 4 - 10));

        // The yellow line 1,500,000 units away runs 0.1 of its depth below the axis, 62 px below the centre:
        // seen on both sides of the planet, hidden behind it.
        int ly = cy + (int)MathF.Round(-DepthCheck.LineSlope / MathF.Tan(MathF.PI / 6f) * png.Height / 2f);
        Assert.Equal('y', png.Classify(cx - 400, ly));
        Assert.Equal('y', png.Classify(cx + 400, ly));
        Assert.Equal('b', png.Classify(cx + 100, ly));
        Assert.Equal('b', png.Classify(cx - 100, ly));

        // The swatch widget draws the texture registered under its name: green left half, red right half.
        float k = png.Height / 1080f;
        int sy = png.Height - (int)((DepthCheck.SwatchAt.Y + DepthCheck.SwatchSize.Y / 2f) * k);
        Assert.Equal('g', png.Classify((int)((DepthCheck.SwatchAt.X + DepthCheck.SwatchSize.X * 0.25f) * k), sy));
        Assert.Equal('r', png.Classify((int)((DepthCheck.SwatchAt.X + DepthCheck.SwatchSize.X * 0.75f) * k), sy));
    }
}
