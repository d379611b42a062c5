/*
 * Holds the GLSL pair that UiPass compiles into one program for both panels and text, so the two
 * can share a draw call. The vertex stage passes its inputs through, and the fragment stage picks
 * glyph or panel by the second part of aRadiusMode.
 */
namespace Desktop;

/// <summary>The widget shader: rounded, optionally textured quads and glyphs from the atlas.</summary>
internal static class UiShader
{
    /// <summary>
    /// The locations must match the Attribute calls in UiPass. Pixels map to -1..1: x 320 on a 1280
    /// wide screen gives -0.5.
    /// </summary>
    public const string Vertex = Glsl.Version + """
        layout(location = 0) in vec2 aPos;
        layout(location = 1) in vec2 aUv;
        layout(location = 2) in vec2 aLocal;
        layout(location = 3) in vec2 aHalf;
        layout(location = 4) in vec4 aColor;
        layout(location = 5) in vec2 aRadiusMode;
        uniform vec2 uScreen;
        out vec2 vUv;
        out vec2 vLocal;
        out vec2 vHalf;
        out vec4 vColor;
        out vec2 vRadiusMode;
        void main() {
            gl_Position = vec4(aPos / uScreen * 2.0 - 1.0, 0.0, 1.0);
            vUv = aUv;
            vLocal = aLocal;
            vHalf = aHalf;
            vColor = aColor;
            vRadiusMode = aRadiusMode;
        }
        """;

    /// <summary>
    /// With half size (50, 20) and radius 8, the edge point (50, 0) has d = 0 and half alpha, while
    /// the corner (50, 20) has d of about 3.3 and vanishes.
    /// </summary>
    public const string Fragment = Glsl.Version + """
        in vec2 vUv;
        in vec2 vLocal;
        in vec2 vHalf;
        in vec4 vColor;
        in vec2 vRadiusMode;
        out vec4 oColor;
        uniform sampler2D uTex;
        uniform sampler2D uAtlas;
        void main() {
            if (vRadiusMode.y > 0.5) {
                float coverage = texture(uAtlas, vUv).r;
                oColor = vec4(vColor.rgb, vColor.a * coverage);
                return;
            }
            vec4 c = vColor * texture(uTex, vUv);
            float r = vRadiusMode.x;
            // Signed distance to the rounded rectangle, negative inside; one pixel of fade at the edge.
            vec2 q = abs(vLocal) - vHalf + r;
            float d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
            c.a *= clamp(0.5 - d, 0.0, 1.0);
            oColor = c;
        }
        """;
}
