/*
 * Paints a camera's background in two draws: one triangle over the whole viewport for the
 * gradient, then optional stars added on top as points. Draw rebuilds the star buffer through
 * Build only when the settings no longer match the count and seed remembered in built. Because
 * depth is ignored, Draw has to run before the geometry that should cover the sky. It leaves depth
 * testing and depth writes on, and blending off after stars.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Platform;
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>
/// The background of cameras that clear to the sky: a gradient from the horizon colour to the colour
/// straight up, and stars as round points fixed to directions (so they lie behind everything, at
/// infinity). The star field is rebuilt when its count or seed changes. Main thread, context current.
/// </summary>
internal sealed class SkyPass : IDisposable
{
    /// <summary>
    /// Builds its corners from gl_VertexID without any vertex data: 0, 1 and 2 give (-1,-1), (3,-1)
    /// and (-1,3), a triangle that contains the whole clip square.
    /// </summary>
    private const string SkyVertex = Glsl.Version + """
        out vec2 vNdc;
        void main() {
            vec2 p = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2) * 2.0 - 1.0;
            vNdc = p;
            gl_Position = vec4(p, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// Unprojects the pixel and takes the result as a direction, which needs a matrix whose space
    /// has the eye at its origin. Both branches equal uHorizon at up = 0, so no seam shows there;
    /// the top colour is reached at up = 0.55, and 55% of the horizon colour at -0.25.
    /// </summary>
    private const string SkyFragment = Glsl.Version + """
        in vec2 vNdc;
        out vec4 oColor;
        uniform mat4 uInvViewProj;
        uniform vec3 uTop;
        uniform vec3 uHorizon;
        void main() {
            vec4 far = uInvViewProj * vec4(vNdc, 0.5, 1.0);
            vec3 d = normalize(far.xyz / far.w);
            float up = d.y;
            vec3 c = up >= 0.0 ? mix(uHorizon, uTop, smoothstep(0.0, 0.55, up)) : mix(uHorizon, uHorizon * 0.55, smoothstep(0.0, 0.25, -up));
            oColor = vec4(c, 1.0);
        }
        """;

    /// <summary>
    /// With w = 0 the matrix's translation has no effect, so stars stay at infinity. Setting z to 0
    /// afterwards keeps the near and far planes from clipping them.
    /// </summary>
    private const string StarVertex = Glsl.Version + """
        layout(location = 0) in vec3 aDir;
        layout(location = 1) in vec2 aSizeBright;
        uniform mat4 uViewProj;
        uniform float uBrightness;
        uniform float uPixelScale;
        out float vBright;
        void main() {
            gl_Position = uViewProj * vec4(aDir, 0.0);
            gl_Position.z = 0.0;
            gl_PointSize = aSizeBright.x * uPixelScale;
            vBright = aSizeBright.y * uBrightness;
        }
        """;

    /// <summary>
    /// Opacity falls from the centre to zero at the rim, which rounds the square point. vBright
    /// scales both colour and alpha, and the blend multiplies the two, so a brightness of 0.5 adds
    /// a quarter of the light.
    /// </summary>
    private const string StarFragment = Glsl.Version + """
        in float vBright;
        out vec4 oColor;
        void main() {
            vec2 q = gl_PointCoord * 2.0 - 1.0;
            float a = clamp(1.0 - dot(q, q), 0.0, 1.0);
            oColor = vec4(vec3(0.85, 0.9, 1.0) * vBright, a * a * vBright);
        }
        """;

    /// <summary>
    /// The field order and sizes must match the constructor's attributes: direction at byte 0, size
    /// and brightness at byte 12.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Star
    {
        public Vector3 Direction;
        public Vector2 SizeBright;
    }

    private readonly GL gl;
    private readonly ShaderProgram sky, stars;
    private readonly StreamBuffer<Star> starBuffer;
    private readonly uint emptyVao;
    /// <summary>
    /// A count of -1 never equals a count that Draw accepts, so the first frame with stars builds
    /// them.
    /// </summary>
    private (int Count, int Seed) built = (-1, 0);

    public SkyPass(GL gl)
    {
        this.gl = gl;
        sky = new ShaderProgram(gl, "sky", SkyVertex, SkyFragment);
        stars = new ShaderProgram(gl, "stars", StarVertex, StarFragment);
        starBuffer = new StreamBuffer<Star>(gl, false);
        starBuffer.Attribute(0, 3, 0);
        starBuffer.Attribute(1, 2, 12);
        // The gradient has no attributes, but a core profile still needs some vertex array bound
        // to draw.
        emptyVao = gl.MakeVertexArray();
    }

    /// <summary>Draws the sky behind everything of <paramref name="view"/>; depth is neither tested nor written.</summary>
    public void Draw(RenderSettings settings, in CameraView view, float pixelScale)
    {
        gl.Disable(EnableCap.DepthTest);
        gl.DepthMask(false);
        Matrix4x4.Invert(view.ViewProjection, out var inv);
        sky.Use();
        sky.Set("uInvViewProj", inv);
        sky.Set("uTop", Rgb(settings.SkyTopColor));
        sky.Set("uHorizon", Rgb(settings.SkyHorizonColor));
        gl.BindVertexArray(emptyVao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);

        if (settings.StarCount > 0 && settings.StarBrightness > 0f)
        {
            if (built != (settings.StarCount, settings.StarSeed)) Build(settings.StarCount, settings.StarSeed);
            stars.Use();
            stars.Set("uViewProj", view.ViewProjection);
            stars.Set("uBrightness", settings.StarBrightness);
            stars.Set("uPixelScale", pixelScale);
            // Without this, OpenGL ignores the gl_PointSize that the star shader writes.
            gl.Enable(EnableCap.ProgramPointSize);
            gl.Enable(EnableCap.Blend);
            // Additive, so overlapping stars need no sorting and the gradient shows through their
            // soft edges.
            gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.One);
            gl.BindVertexArray(starBuffer.Vao);
            gl.DrawArrays(PrimitiveType.Points, 0, (uint)starBuffer.Count);
            gl.Disable(EnableCap.Blend);
        }
        gl.Enable(EnableCap.DepthTest);
        gl.DepthMask(true);
    }

    private void Build(int count, int seed)
    {
        built = (count, seed);
        // The same seed gives the same field as long as the loop keeps its order of draws per
        // star.
        var random = new Random(seed);
        starBuffer.Clear();
        var span = starBuffer.Add(count, out _);
        for (int i = 0; i < count; i++)
        {
            // Uniform on the sphere: z uniform in [-1, 1], longitude uniform.
            float z = (float)(random.NextDouble() * 2 - 1);
            float a = (float)(random.NextDouble() * Math.PI * 2);
            // Keeps the direction at unit length: z = 0.6 gives r = 0.8.
            float r = MathF.Sqrt(1 - z * z);
            // Cubing makes large, bright stars rare: a middling draw of 0.5 becomes 0.125, for a
            // size of about 1.8 and a brightness of 0.43.
            float m = (float)Math.Pow(random.NextDouble(), 3);
            span[i] = new Star
            {
                Direction = new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z),
                SizeBright = new Vector2(1.5f + 2.5f * m, 0.35f + 0.65f * m),
            };
        }
        starBuffer.Upload();
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        sky.Dispose();
        stars.Dispose();
        starBuffer.Dispose();
        gl.FreeVertexArray(emptyVao);
    }
}
