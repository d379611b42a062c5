using System.Numerics;
using Platform;
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>
/// Lens flares: a glow with a horizontal streak, added on top of the image where the flare's position is
/// seen. Whether anything opaque stands in front is asked of the GPU with an occlusion query drawn at the
/// flare's point after the opaque surfaces; the answer is read a frame later so that nothing waits, and
/// the flare fades towards it over the flare's fade time in real seconds. Main thread, context current.
/// </summary>
internal sealed class FlarePass : IDisposable
{
    private const string PointVertex = Glsl.Version + """
        uniform mat4 uViewProj;
        uniform vec3 uPos;
        out float vClipW;
        void main() {
            gl_Position = uViewProj * vec4(uPos, 1.0);
            gl_PointSize = 3.0;
            vClipW = gl_Position.w;
        }
        """;

    private const string PointFragment = Glsl.Version + Glsl.DepthOut + """
        out vec4 oColor;
        void main() { writeDepth(); oColor = vec4(1.0); }
        """;

    private const string GlowVertex = Glsl.Version + """
        uniform vec2 uCenter;   // normalised device coordinates
        uniform vec2 uHalf;     // half size in normalised device units
        out vec2 vQ;
        void main() {
            vec2 corner = vec2(gl_VertexID & 1, (gl_VertexID >> 1) & 1) * 2.0 - 1.0;
            vQ = corner;
            gl_Position = vec4(uCenter + corner * uHalf, 0.0, 1.0);
        }
        """;

    private const string GlowFragment = Glsl.Version + """
        in vec2 vQ;
        out vec4 oColor;
        uniform vec4 uColor;
        void main() {
            float r2 = dot(vQ, vQ);
            float core = exp(-r2 * 60.0);
            float halo = exp(-r2 * 7.0) * 0.35;
            float streak = exp(-abs(vQ.y) * 90.0) * (1.0 - smoothstep(0.2, 1.0, abs(vQ.x))) * 0.6;
            float ring = exp(-pow((sqrt(r2) - 0.55) * 18.0, 2.0)) * 0.08;
            float a = (core + halo + streak + ring) * uColor.a;
            oColor = vec4(uColor.rgb * a, 1.0);
        }
        """;

    private sealed class State
    {
        public uint Query;
        public bool Pending;
        public bool Visible;
        public float Fade;
        public long LastFrame;
    }

    private readonly GL gl;
    private readonly ShaderProgram point, glow;
    private readonly uint vao;
    // One state per flare and camera: each camera has its own depth, so its own answer and fade.
    private readonly Dictionary<(Flare, Camera), State> states = new();
    private readonly List<(Flare, Camera)> gone = new();
    private long frame;

    public FlarePass(GL gl, DepthMode depth)
    {
        this.gl = gl;
        point = new ShaderProgram(gl, "flare test", PointVertex, PointFragment, depth.Defines);
        glow = new ShaderProgram(gl, "flare", GlowVertex, GlowFragment);
        vao = gl.MakeVertexArray();
    }

    /// <summary>After the opaque surfaces: asks, for each flare in view, whether its point passes the depth test.</summary>
    public void Test(RenderWorld world, in CameraView view)
    {
        frame++;
        if (world.Flares.Count == 0) return;
        point.Use();
        point.Set("uViewProj", view.ViewProjection);
        point.Set("uLogDepth", view.LogDepthScale);
        gl.Enable(EnableCap.ProgramPointSize);
        gl.ColorMask(false, false, false, false);
        gl.DepthMask(false);
        gl.BindVertexArray(vao);
        for (int fi = 0; fi < world.Flares.Count; fi++)
        {
            var f = world.Flares[fi];
            if (!states.TryGetValue((f, view.Camera), out var s))
            {
                s = new State { Query = gl.MakeQuery() };
                states[(f, view.Camera)] = s;
            }
            s.LastFrame = frame;
            if (s.Pending)
            {
                gl.GetQueryObject(s.Query, QueryObjectParameterName.ResultAvailable, out int ready);
                if (ready == 0) continue;
                gl.GetQueryObject(s.Query, QueryObjectParameterName.Result, out int passed);
                s.Visible = passed != 0;
                s.Pending = false;
            }
            point.Set("uPos", f.Transform.Position - view.Eye);
            gl.BeginQuery(QueryTarget.AnySamplesPassed, s.Query);
            gl.DrawArrays(PrimitiveType.Points, 0, 1);
            gl.EndQuery(QueryTarget.AnySamplesPassed);
            s.Pending = true;
        }
        gl.ColorMask(true, true, true, true);
        gl.DepthMask(true);
        Forget();
    }

    /// <summary>On top of the image: the glows, faded by <paramref name="realSeconds"/> since the last frame.</summary>
    public void Draw(RenderWorld world, in CameraView view, float realSeconds)
    {
        if (world.Flares.Count == 0) return;
        glow.Use();
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.One);
        gl.BindVertexArray(vao);
        for (int fi = 0; fi < world.Flares.Count; fi++)
        {
            var f = world.Flares[fi];
            if (!states.TryGetValue((f, view.Camera), out var s)) continue;
            var clip = Vector4.Transform(new Vector4(f.Transform.Position - view.Eye, 1f), view.ViewProjection);
            bool inFront = clip.W > 0f;
            var ndc = inFront ? new Vector2(clip.X, clip.Y) / clip.W : Vector2.Zero;
            bool target = s.Visible && inFront && MathF.Abs(ndc.X) <= 1.05f && MathF.Abs(ndc.Y) <= 1.05f;
            float step = f.FadeSeconds > 0f ? realSeconds / f.FadeSeconds : 1f;
            s.Fade = Math.Clamp(s.Fade + (target ? step : -step), 0f, 1f);
            if (s.Fade <= 0f || !inFront || f.Brightness <= 0f) continue;
            // Above 1 a flare grows with the logarithm of its brightness: an engine's flare on Earth runs to 3.3.
            float b = f.Brightness <= 1f ? f.Brightness : 1f + 0.35f * MathF.Log(f.Brightness);
            float half = 0.22f * b;
            glow.Set("uCenter", ndc);
            glow.Set("uHalf", new Vector2(half * view.Viewport.W / view.Viewport.Z * 2.2f, half));
            glow.Set("uColor", new Vector4(f.Color.R, f.Color.G, f.Color.B, s.Fade * MathF.Min(b, 1.5f)));
            gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
        }
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.DepthTest);
    }

    private void Forget()
    {
        if (frame % 120 != 0) return;
        foreach (var (key, s) in states)
        {
            if (frame - s.LastFrame > 120) gone.Add(key);
        }
        foreach (var key in gone)
        {
            gl.FreeQuery(states[key].Query);
            states.Remove(key);
        }
        gone.Clear();
    }

    public void Dispose()
    {
        foreach (var s in states.Values) gl.FreeQuery(s.Query);
        point.Dispose();
        glow.Dispose();
        gl.FreeVertexArray(vao);
    }
}
