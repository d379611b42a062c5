namespace Platform;

/// <summary>
/// How a <see cref="Material"/> is drawn, and which of its named properties the renderer reads
/// (other names are kept and may be read by game code). Colours multiply the vertex colour and the
/// texture "_MainTex" where there is one.
/// </summary>
public enum ShaderKind
{
    /// <summary>Opaque, lit by the scene's lights with smooth shading and a highlight: "_Color", "_MainTex",
    /// "_Glossiness" (0 matte to 1 sharp highlight), "_EmissionColor" (added unlit).</summary>
    Lit,

    /// <summary>Opaque, unaffected by light: "_Color", "_MainTex".</summary>
    Unlit,

    /// <summary>Blended over what is behind by its alpha, drawn after opaque surfaces, far to near: "_Color", "_MainTex";
    /// with "_Lit" 1 also shaded as <see cref="Lit"/> is ("_Glossiness", "_EmissionColor").</summary>
    Transparent,

    /// <summary>Added to what is behind (flames, sparks, glow), drawn with transparent surfaces: "_Color", "_MainTex".</summary>
    Additive,

    /// <summary>A sky dome seen from inside: a vertical blend from "_Color" at the horizon to "_Color2" above,
    /// the blend band's height set by "_HorizonWidth" (in units of the dome's radius).</summary>
    Sky,
}
