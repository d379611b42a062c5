/*
 * Gathers the live particles of the visible systems into one shared instance buffer, uploads it
 * once, then draws each system as its own slice of that buffer. Draw does both halves in a single
 * call: the first loop fills the buffer and records a batch per system, the second walks those
 * batches and picks blending, program and texture from the material. Positions are stored relative
 * to the eye, so a buffer is good only for the view it was filled for. The constructor and
 * SetCamera supply the two programs and their per-view uniforms.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Platform;
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>
/// Particles as camera-facing quads, one instanced draw per particle system: the quad's corners come from
/// the vertex number, each particle's position, size and colour from one instance record. A material
/// without a texture gives soft round puffs. Additive materials add light (flames, sparks); others blend
/// (smoke). Soft and textured puffs are two programs, not a branch: a software rasteriser would run both
/// sides of it for every pixel. Main thread, context current.
/// </summary>
internal sealed class ParticlePass : IDisposable
{
    /// <summary>
    /// Vertex numbers 0 to 3 give corners (0,0), (1,0), (0,1) and (1,1), the order a four-vertex
    /// triangle strip needs to form a quad. Subtracting 0.5 centres it on the particle, so w is the
    /// full width.
    /// </summary>
    private const string Vertex = Glsl.Version + """
        layout(location = 0) in vec4 aPosSize;   // camera-relative world position, diameter
        layout(location = 1) in vec4 aColor;
        uniform mat4 uViewProj;
        uniform vec3 uRight;
        uniform vec3 uUp;
        out vec2 vUv;
        out vec4 vColor;
        out float vClipW;
        void main() {
            vec2 corner = vec2(gl_VertexID & 1, (gl_VertexID >> 1) & 1);
            vUv = corner;
            vec2 o = (corner - 0.5) * aPosSize.w;
            vec3 p = aPosSize.xyz + uRight * o.x + uUp * o.y;
            gl_Position = uViewProj * vec4(p, 1.0);
            vColor = aColor;
            vClipW = gl_Position.w;
        }
        """;

    /// <summary>
    /// The soft puff's alpha falls with distance from the centre: 1 in the middle, 0.75 squared =
    /// 0.5625 halfway to an edge, and 0 from the inscribed circle outwards, so the quad's corners
    /// stay invisible.
    /// </summary>
    private const string Fragment = Glsl.Version + Glsl.DepthOut + """
        in vec2 vUv;
        in vec4 vColor;
        out vec4 oColor;
        uniform vec4 uTint;
        #ifndef SOFT
        uniform sampler2D uTex;
        #endif
        void main() {
            writeDepth();
            vec4 c = vColor * uTint;
        #ifdef SOFT
            vec2 q = vUv * 2.0 - 1.0;
            float a = clamp(1.0 - dot(q, q), 0.0, 1.0);
            c.a *= a * a;
        #else
            c *= texture(uTex, vUv);
        #endif
            oColor = c;
        }
        """;

    /// <summary>
    /// The field order is the GPU layout: PosSize at byte 0, Color at byte 16, 32 bytes per record.
    /// The attribute offsets in the constructor and in Draw rely on it.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Instance
    {
        public Vector4 PosSize;
        public Vector4 Color;
    }

    private readonly GL gl;
    private readonly ShaderProgram soft, textured;
    private readonly StreamBuffer<Instance> buffer;
    private readonly GpuTextures textures;
    /// <summary>
    /// First and Count are in instance records, not bytes. The list is refilled on each Draw.
    /// </summary>
    private readonly List<(ParticleSystem System, int First, int Count)> batches = new();

    public ParticlePass(GL gl, GpuTextures textures, DepthMode depth)
    {
        this.gl = gl;
        this.textures = textures;
        soft = new ShaderProgram(gl, "soft particles", Vertex, Fragment, depth.Defines + "#define SOFT\n");
        textured = new ShaderProgram(gl, "particles", Vertex, Fragment, depth.Defines);
        buffer = new StreamBuffer<Instance>(gl, false);
        buffer.Attribute(0, 4, 0, perInstance: true);
        buffer.Attribute(1, 4, 16, perInstance: true);
    }

    /// <summary>Draws the particles of every system <paramref name="view"/> sees, testing but not writing depth.</summary>
    public unsafe void Draw(RenderWorld world, in CameraView view)
    {
        buffer.Clear();
        batches.Clear();
        for (int pi = 0; pi < world.ParticleSystems.Count; pi++)
        {
            var ps = world.ParticleSystems[pi];
            var live = ps.Particles;
            // Empty and unseen systems are skipped before they reserve records, so each batch
            // holds at least one particle.
            if (live.Length == 0 || !view.Sees(ps)) continue;
            var m = ps.ParticleToWorld;
            bool local = ps.SimulationSpace == ParticleSimulationSpace.Local;
            // Sizes in local space follow the X scale alone: size 0.5 under a scale of 2 is drawn
            // 1 wide. World-space particles ignore the transform.
            float scale = local ? ps.Transform.LossyScale.X : 1f;
            var span = buffer.Add(live.Length, out int first);
            for (int i = 0; i < live.Length; i++)
            {
                var p = local ? Vector3.Transform(live[i].Position, m) : live[i].Position;
                span[i].PosSize = new Vector4(p - view.Eye, live[i].Size * scale);
                span[i].Color = live[i].Color.ToVector4();
            }
            batches.Add((ps, first, live.Length));
        }
        if (batches.Count == 0) return;
        buffer.Upload();

        // Uniforms belong to a program, so both need the camera's values. This leaves the textured
        // program in use, while the null below makes the first batch select its own.
        SetCamera(soft, view);
        SetCamera(textured, view);
        ShaderProgram? current = null;
        // Mesh batches switch culling on or off as they go, so the state is set here and not
        // assumed.
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.DepthMask(false);
        gl.BindVertexArray(buffer.Vao);
        // VertexAttribPointer records whichever array buffer is bound at the time, so this binding
        // must precede the loop.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer.Vbo);
        foreach (var (ps, first, count) in batches)
        {
            var mat = ps.Material;
            bool additive = mat?.Kind == ShaderKind.Additive;
            if (additive) gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.One);
            else gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
            var tex = mat?.MainTexture;
            // A system without a material also lands here: soft puffs, white tint, ordinary
            // blending.
            var program = tex is null ? soft : textured;
            if (program != current) program.Use();
            current = program;
            program.Set("uTint", (mat?.Color ?? Color.White).ToVector4());
            if (tex is not null)
            {
                gl.ActiveTexture(TextureUnit.Texture0);
                gl.BindTexture(TextureTarget.Texture2D, textures.Get(tex));
            }
            int stride = sizeof(Instance);
            // Moving the attribute pointers makes instance 0 read the batch's first record: with
            // first = 100, position starts at byte 3200 and colour at 3216.
            gl.VertexAttribPointer(0, 4, VertexAttribPointerType.Float, false, (uint)stride, (void*)(first * stride));
            gl.VertexAttribPointer(1, 4, VertexAttribPointerType.Float, false, (uint)stride, (void*)(first * stride + 16));
            gl.DrawArraysInstanced(PrimitiveType.TriangleStrip, 0, 4, (uint)count);
        }
        // Depth writes go back on because the mask also governs depth clears.
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
    }

    private static void SetCamera(ShaderProgram program, in CameraView view)
    {
        // The camera's own right and up axes span every quad, so all of them lie parallel to the
        // image plane.
        var rot = view.Camera.Transform.Rotation;
        program.Use();
        program.Set("uViewProj", view.ViewProjection);
        program.Set("uLogDepth", view.LogDepthScale);
        program.Set("uRight", Rotations.Rotate(rot, Vector3.UnitX));
        program.Set("uUp", Rotations.Rotate(rot, Vector3.UnitY));
        program.Set("uTex", 0);
    }

    /// <summary>
    /// Textures stay with GpuTextures, which was passed in; only what the constructor created is
    /// released.
    /// </summary>
    public void Dispose()
    {
        soft.Dispose();
        textured.Dispose();
        buffer.Dispose();
    }
}
