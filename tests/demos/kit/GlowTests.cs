using Platform;

namespace Demos.Tests;

/// <summary>Glowing markers keep their colour: a green and an orange marker must not both come out white.</summary>
public class GlowTests
{
    [Theory]
    [InlineData(0.4f, 1f, 0.5f)] // the green marker of the flight-times scene
    [InlineData(1f, 0.55f, 0.2f)] // orange
    [InlineData(0.7f, 0.8f, 1f)] // the pale blue of the apsis markers
    public void AFullyLitGlowComesToItsColourWithoutAHighlight(float r, float g, float b)
    {
        var m = Kit.Glow(new Color(r, g, b, 0.8f));
        var e = m.GetColor("_EmissionColor");
        // Lit shading multiplies the surface colour by at most 1 and adds the emission; with no gloss no white is added.
        (float, float, float) lit = (m.Color.R + e.R, m.Color.G + e.G, m.Color.B + e.B);
        Assert.Equal(r, lit.Item1, 1e-6f);
        Assert.Equal(g, lit.Item2, 1e-6f);
        Assert.Equal(b, lit.Item3, 1e-6f);
        Assert.Equal(0f, m.GetFloat("_Glossiness"));
        Assert.Equal(0.8f, m.Color.A);
        // Mostly its own light, so the dark side still shows the colour.
        Assert.True(e.G >= 0.8f * g && e.R >= 0.8f * r);
    }
}
