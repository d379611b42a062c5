using Platform;

namespace Desktop;

/// <summary>One compiled variant of <see cref="MeshShader"/>, with what this camera last set on it. Main thread.</summary>
internal sealed class MeshVariant(ShaderProgram program)
{
    public const int Lit = 0, Unlit = 1, Sky = 2;
    public const int Textured = 1 << 2, Fog = 1 << 3, Specular = 1 << 4, Shadow1 = 1 << 5, Shadow4 = 1 << 6, VertexColor = 1 << 7;

    /// <summary>Number of distinct keys (the bits above).</summary>
    public const int Count = 1 << 8;

    public ShaderProgram Program { get; } = program;

    /// <summary>The camera pass whose shared uniforms this program holds.</summary>
    public int Stamp = -1;

    /// <summary>The lights (bits of the gathered list) uploaded to this program.</summary>
    public uint LightMask;

    /// <summary>The preprocessor lines of a key.</summary>
    public static string Defines(int key)
    {
        string s = (key & 3) switch { Lit => "#define KIND_LIT\n", Sky => "#define KIND_SKY\n", _ => "" };
        if ((key & Textured) != 0) s += "#define TEXTURED\n";
        if ((key & VertexColor) != 0) s += "#define VERTEX_COLOR\n";
        if ((key & Fog) != 0) s += "#define FOG\n";
        if ((key & Specular) != 0) s += "#define SPECULAR\n";
        s += (key & Shadow4) != 0 ? "#define SHADOW_TAPS 4\n" : (key & Shadow1) != 0 ? "#define SHADOW_TAPS 1\n" : "#define SHADOW_TAPS 0\n";
        return s;
    }

    /// <summary>
    /// The key of a draw of <paramref name="m"/> on <paramref name="mesh"/>: vertex colours only when the
    /// mesh has them, the texture read only with a texture, the highlight only with gloss above 0, shadows
    /// only for lit runs that the shadow light reaches.
    /// </summary>
    public static int KeyOf(Material m, Mesh mesh, bool fog, int shadowTaps)
    {
        int key = m.IsLit ? Lit : m.Kind == ShaderKind.Sky ? Sky : Unlit;
        if (key == Sky) return key;
        if (mesh.Colors.Length > 0) key |= VertexColor;
        if (m.MainTexture is not null) key |= Textured;
        if (fog) key |= Fog;
        if (key == Lit)
        {
            if (Gloss(m) > 0f) key |= Specular;
            if (shadowTaps == 1) key |= Shadow1;
            else if (shadowTaps > 1) key |= Shadow4;
        }
        return key;
    }

    /// <summary>The material's <c>_Glossiness</c>, 0.5 when unset.</summary>
    public static float Gloss(Material m) => m.Floats.TryGetValue("_Glossiness", out var g) ? g : 0.5f;
}
