namespace Platform.Tests.Rendering;

public class TextureSealTests
{
    /// <summary>Every way code reads or changes a texture, each of which a sealed one refuses.</summary>
    public static TheoryData<string> Uses => new() { "Pixels", "GetPixel", "SetPixel", "Fill", "Apply", "Filter", "Wrap" };

    private static void Use(Texture2D t, string use)
    {
        switch (use)
        {
            case "Pixels": _ = t.Pixels; break;
            case "GetPixel": _ = t.GetPixel(1, 1); break;
            case "SetPixel": t.SetPixel(1, 1, Color.White); break;
            case "Fill": t.Fill(Color.Black); break;
            case "Apply": t.Apply(); break;
            case "Filter": t.Filter = TextureFilter.Point; break;
            case "Wrap": t.Wrap = TextureWrap.Clamp; break;
        }
    }

    [Theory]
    [MemberData(nameof(Uses))]
    public void A_sealed_texture_refuses_to_be_read_or_changed_and_keeps_its_texels_for_the_upload(string use)
    {
        var t = new Texture2D(4, 2) { Name = "map" };
        Use(t, use);
        t.SetPixel(1, 1, new Color(1f, 0.5f, 0f));
        int version = t.Version;
        t.Seal();
        t.Seal();
        Assert.False(t.Readable);
        // One bump, so that a renderer that uploaded it while readable uploads it once more and lets it go.
        Assert.Equal(version + 1, t.Version);
        var e = Assert.Throws<InvalidOperationException>(() => Use(t, use));
        Assert.Contains("'map'", e.Message);
        Assert.Equal(version + 1, t.Version);
        var px = t.UploadPixels;
        Assert.Equal(4 * 2 * 4, px.Length);
        Assert.Equal(255, px[(1 * 4 + 1) * 4]);
        t.ReleaseSealedPixels();
        Assert.True(t.UploadPixels.IsEmpty);
    }

    [Fact]
    public void A_readable_texture_keeps_its_texels_when_a_renderer_would_release_them()
    {
        var t = new Texture2D(2, 2);
        t.ReleaseSealedPixels();
        Assert.True(t.Readable);
        Assert.Equal(16, t.UploadPixels.Length);
        Assert.Same(t.Pixels, t.Pixels);
    }
}
