using System.Numerics;
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>
/// Anti-aliasing as a pass over the finished image, for software rasterisers: there multisampling sets
/// every triangle up once per sample on the drawing thread (about three times the cost of a frame of 200
/// meshes), while this pass is one full-screen triangle shaded by all the rasteriser's threads. It finds
/// edges by the contrast of luma between a pixel and its four diagonal neighbours and blends along the
/// edge's direction, from at most <see cref="SpanMax"/> pixels away (the well-known fast approximate
/// method). It also scales the image to the window when the render scale is not 1. Main thread, context current.
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    /// <summary>Farthest, in source pixels, that the blend along an edge reaches.</summary>
    private const float SpanMax = 8f;

    /// <summary>
    /// Quality levels of up to this many anti-aliasing samples get the lighter blend: two reads along the
    /// edge instead of four, and no check that the wider blend stays within the neighbours' range.
    /// </summary>
    public const int LightUpTo = 2;

    private const string Vertex = Glsl.Version + """
        out vec2 vUv;
        void main() {
            vec2 p = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2);
            vUv = p;
            gl_Position = vec4(p * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    private const string Fragment = Glsl.Version + """
        in vec2 vUv;
        out vec4 oColor;
        uniform sampler2D uScene;
        uniform vec2 uTexel;      // one source pixel in texture coordinates
        uniform float uSpanMax;
        uniform int uScaled;      // the image is scaled to the window: the centre is read filtered
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        vec3 at(vec2 uv) { return texture(uScene, uv).rgb; }
        // The five taps of the edge test read single texels: a filtered read costs a software rasteriser
        // four, and at a render scale of 1 the taps lie on texel centres anyway.
        vec3 texel(ivec2 p, ivec2 last) { return texelFetch(uScene, clamp(p, ivec2(0), last), 0).rgb; }
        void main() {
            ivec2 last = textureSize(uScene, 0) - 1;
            ivec2 c = ivec2(vUv / uTexel);
            vec3 m = uScaled == 1 ? at(vUv) : texel(c, last);
            float lNW = luma(texel(c + ivec2(-1, -1), last));
            float lNE = luma(texel(c + ivec2(1, -1), last));
            float lSW = luma(texel(c + ivec2(-1, 1), last));
            float lSE = luma(texel(c + ivec2(1, 1), last));
            float lM = luma(m);
            float lMin = min(lM, min(min(lNW, lNE), min(lSW, lSE)));
            float lMax = max(lM, max(max(lNW, lNE), max(lSW, lSE)));
            // Flat regions are left alone: the test is cheaper than the blend.
            if (lMax - lMin < max(0.03, lMax * 0.1)) { oColor = vec4(m, 1.0); return; }
            // A point brighter than all its neighbours (a star, a spark) is no edge: kept as it is.
            if (lM > max(max(lNW, lNE), max(lSW, lSE)) + 0.1) { oColor = vec4(m, 1.0); return; }
            vec2 dir = vec2(-((lNW + lNE) - (lSW + lSE)), (lNW + lSW) - (lNE + lSE));
            float reduce = max((lNW + lNE + lSW + lSE) * (0.25 / 8.0), 1.0 / 128.0);
            float rcp = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * rcp, vec2(-uSpanMax), vec2(uSpanMax)) * uTexel;
            vec3 a = 0.5 * (at(vUv + dir * (1.0 / 3.0 - 0.5)) + at(vUv + dir * (2.0 / 3.0 - 0.5)));
        #ifdef LIGHT
            oColor = vec4(a, 1.0);
        #else
            vec3 b = a * 0.5 + 0.25 * (at(vUv - dir * 0.5) + at(vUv + dir * 0.5));
            float lB = luma(b);
            oColor = vec4(lB < lMin || lB > lMax ? a : b, 1.0);
        #endif
        }
        """;

    private readonly GL gl;
    private readonly ShaderProgram full, light;
    private readonly uint emptyVao;

    public EdgeSmoothing(GL gl)
    {
        this.gl = gl;
        full = new ShaderProgram(gl, "edge smoothing", Vertex, Fragment);
        light = new ShaderProgram(gl, "light edge smoothing", Vertex, Fragment, "#define LIGHT\n");
        emptyVao = gl.MakeVertexArray();
    }

    /// <summary>
    /// Whether a renderer of this name rasterises in software, where multisampling is replaced by this
    /// pass. ORBIVANT_AA=msaa or =post (given as <paramref name="forced"/>) chooses either way.
    /// </summary>
    public static bool Preferred(string renderer, string? forced) => forced switch
    {
        "msaa" => false,
        "post" => true,
        _ => renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("SwiftShader", StringComparison.OrdinalIgnoreCase),
    };

    /// <summary>Draws texture <paramref name="source"/> (of the given size) smoothed into the bound framebuffer of <paramref name="width"/>×<paramref name="height"/>, with the lighter blend when <paramref name="lighter"/>.</summary>
    public void Draw(uint source, int sourceWidth, int sourceHeight, int width, int height, bool lighter)
    {
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.ScissorTest);
        var program = lighter ? light : full;
        program.Use();
        program.Set("uScene", 0);
        program.Set("uTexel", new Vector2(1f / sourceWidth, 1f / sourceHeight));
        program.Set("uSpanMax", SpanMax);
        program.Set("uScaled", sourceWidth == width && sourceHeight == height ? 0 : 1);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, source);
        gl.BindVertexArray(emptyVao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.Enable(EnableCap.DepthTest);
    }

    public void Dispose()
    {
        full.Dispose();
        light.Dispose();
        gl.FreeVertexArray(emptyVao);
    }
}
