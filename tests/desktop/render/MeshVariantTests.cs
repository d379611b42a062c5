using Platform;

namespace Desktop.Tests;

/// <summary>Which shader variant the renderer picks for a material.</summary>
public class MeshVariantTests
{
    public static TheoryData<ShaderKind, bool, int> Kinds => new()
    {
        { ShaderKind.Lit, false, MeshVariant.Lit },
        { ShaderKind.Unlit, true, MeshVariant.Unlit },
        { ShaderKind.Transparent, false, MeshVariant.Unlit },
        // A cloud shell: blended, and shaded by the lights so that it has a night side.
        { ShaderKind.Transparent, true, MeshVariant.Lit },
        // Glows add light; they are never shaded.
        { ShaderKind.Additive, true, MeshVariant.Unlit },
        { ShaderKind.Sky, true, MeshVariant.Sky },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_material_is_shaded_by_the_lights_when_lit_or_transparent_and_marked_lit(ShaderKind kind, bool marked, int variant)
    {
        var m = new Material(kind);
        if (marked) m.SetFloat(Material.LitProperty, 1f);
        int key = MeshVariant.KeyOf(m, Shapes.Sphere(1f, 8), fog: false, shadowTaps: 0);
        Assert.Equal(variant, key & 3);
    }
}
