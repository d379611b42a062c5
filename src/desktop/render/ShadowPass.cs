using System.Numerics;
using System.Runtime.CompilerServices;
using Platform;
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>
/// Shadows of the first directional light that asks for them, when the quality level has a shadow size:
/// the opaque meshes that cast shadows are drawn, depth only, from the light into a square depth texture
/// that covers a region in front of the camera (<see cref="Reach"/> scene units across, snapped to whole
/// texels so that it does not shimmer as the camera moves). Lit surfaces then compare their depth seen
/// from the light with it through the hardware's filtering: one lookup of 2×2 texels for maps of up to
/// <see cref="SoftFrom"/> texels (the middle levels, where the three-quarters of a software frame's
/// shading that four lookups cost is better spent elsewhere), four (3×3 texels, softer edges) above.
/// Main thread, context current.
/// </summary>
internal sealed class ShadowPass : IDisposable
{
    /// <summary>Diameter in scene units of the region in front of the camera that receives shadows.</summary>
    public const float Reach = 40f;

    private const string Vertex = Glsl.Version + """
        layout(location = 0) in vec3 aPos;
        uniform mat4 uLightViewProj;
        """ + "\n" + InstanceBuffer.Block + "\n" + """
        void main() { gl_Position = uLightViewProj * (uInstances[2 * gl_InstanceID] * vec4(aPos, 1.0)); }
        """;

    private const string Fragment = Glsl.Version + "void main() { }\n";

    private readonly GL gl;
    private readonly ShaderProgram program;
    private readonly GpuMeshes meshes;
    private readonly InstanceBuffer instances;
    private readonly MeshLods lods;
    private readonly PassTimer timer;
    private readonly List<Caster> casters = new();
    private uint fbo, texture;

    /// <summary>A run of casters of one mesh and sub-mesh: <see cref="Count"/> instances from record <see cref="Instance"/>.</summary>
    private readonly record struct Caster(Mesh Mesh, int SubMesh, int Count, int Instance);
    private int size;

    public ShadowPass(GL gl, GpuMeshes meshes, MeshLods lods, PassTimer timer)
    {
        this.gl = gl;
        this.timer = timer;
        this.meshes = meshes;
        this.lods = lods;
        instances = new InstanceBuffer(gl);
        program = new ShaderProgram(gl, "shadow", Vertex, Fragment, instances.Define);
        program.BindBlock("Instances", InstanceBuffer.Binding);
    }

    /// <summary>Smallest map size, in texels a side, whose edges are softened by four lookups.</summary>
    public const int SoftFrom = 2048;

    /// <summary>Lookups per shaded point: 1 or 4, by the map's size.</summary>
    public int Taps => size >= SoftFrom ? 4 : 1;

    /// <summary>Whether this camera's frame has a shadow map.</summary>
    public bool Active { get; private set; }

    /// <summary>The light that casts the shadows, when <see cref="Active"/>.</summary>
    public Light? Light { get; private set; }

    /// <summary>Camera-relative world positions to the shadow map's clip space.</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    /// <summary>The depth texture, with comparison on.</summary>
    public uint Texture => texture;

    /// <summary>Scene units per shadow texel, for the shaders' bias.</summary>
    public float TexelSize { get; private set; }

    /// <summary>Draws the shadow map for <paramref name="view"/>, or turns shadows off for it.</summary>
    public unsafe void Render(RenderWorld world, in CameraView view, DepthMode depth)
    {
        Active = false;
        int resolution = world.Quality.Current.ShadowResolution;
        Light = null;
        for (int i = 0; i < world.Lights.Count; i++)
        {
            var l = world.Lights[i];
            if (l.Kind == LightKind.Directional && l.Shadows && l.Intensity > 0f)
            {
                Light = l;
                break;
            }
        }
        if (Light is null || resolution <= 0 || view.Camera.Orthographic) return;
        Ensure(resolution, depth);

        float radius = MathF.Min(Reach, view.Camera.FarClip) * 0.5f;
        var forward = Rotations.Rotate(view.Camera.Transform.Rotation, Vector3.UnitZ);
        var lightRot = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Light.Transform.Rotation));
        // The centre in light space, snapped to whole texels; positions are camera-relative, so the eye's
        // own position is added back for the snapping and taken off again.
        var centreWorld = view.Eye + forward * radius;
        var c = Vector3.Transform(centreWorld, lightRot);
        TexelSize = 2f * radius / resolution;
        c.X = MathF.Floor(c.X / TexelSize) * TexelSize;
        c.Y = MathF.Floor(c.Y / TexelSize) * TexelSize;
        var eyeLight = Vector3.Transform(view.Eye, lightRot);
        var toLight = Matrix4x4.CreateTranslation(eyeLight - c);
        float near = -radius * 4f, far = radius;
        var proj = default(Matrix4x4);
        proj.M11 = 1f / radius;
        proj.M22 = 1f / radius;
        if (depth.Reversed)
        {
            proj.M33 = -1f / (far - near);
            proj.M43 = far / (far - near);
        }
        else
        {
            proj.M33 = 2f / (far - near);
            proj.M43 = -(far + near) / (far - near);
        }
        proj.M44 = 1f;
        LightViewProjection = lightRot * toLight * proj;

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, fbo);
        gl.Viewport(0, 0, (uint)size, (uint)size);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(depth.Compare);
        gl.DepthMask(true);
        gl.ClearDepth(depth.ClearDepth);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        // Only faces towards the light: for closed meshes the depth kept is the same, and a software
        // rasteriser sets up half as many triangles.
        gl.Enable(EnableCap.CullFace);
        program.Use();
        program.Set("uLightViewProj", LightViewProjection);
        Gather(world, view, lightRot, c, radius, far);
        foreach (var run in casters)
        {
            instances.Bind(run.Instance);
            var (start, count) = meshes.Bind(run.Mesh, run.SubMesh);
            if (count > 0) gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(start * sizeof(int)), (uint)run.Count);
            timer.Triangles(RenderStage.Shadow, (long)count / 3 * run.Count);
        }
        gl.Disable(EnableCap.CullFace);
        Active = true;
    }

    /// <summary>
    /// Collects the casters whose bounds reach the map's box (light space, centred on <paramref name="centre"/>,
    /// <paramref name="radius"/> across each way and up to <paramref name="far"/> away from the light) and
    /// whose shadows can fall into the view, at the version of their mesh for the map's texel size, sorted by
    /// mesh into runs, and uploads their matrices. Every caster left out is triangles a software rasteriser
    /// does not set up on the drawing thread.
    /// </summary>
    private void Gather(RenderWorld world, in CameraView view, in Matrix4x4 lightRot, Vector3 centre, float radius, float far)
    {
        pending.Clear();
        var renderers = world.MeshRenderers;
        // A caster's outline in the map may move by the same share of a texel as a mesh's on the screen by a pixel.
        float perError = 1f / (TexelSize * MeshLods.PixelError * MathF.Max(world.Quality.Current.LodBias, 1e-3f));
        var along = Rotations.Rotate(Light!.Transform.Rotation, Vector3.UnitZ);
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.CastShadows || r.Mesh is not { } full || r.Materials.Length == 0) continue;
            var b = r.WorldBounds;
            var p = Vector3.Transform(b.Center, lightRot) - centre;
            float extent = b.Extents.Length();
            if (MathF.Abs(p.X) > radius + extent || MathF.Abs(p.Y) > radius + extent || p.Z - extent > far) continue;
            // Its shadow lies between its box and that box carried along the light to the map's far side:
            // when that sweep misses the view, nothing it darkens can be seen.
            var swept = b;
            swept.Encapsulate(new Bounds(b.Center + along * MathF.Max(far - p.Z + extent, 0f), b.Size));
            if (!view.Frustum.Intersects(swept)) continue;
            var mesh = lods.Pick(full, MeshLods.Scale(r.Transform.LocalToWorld) * perError);
            for (int s = 0; s < mesh.SubMeshCount; s++)
            {
                var m = r.Materials[Math.Min(s, r.Materials.Length - 1)];
                if (m.Kind is ShaderKind.Lit or ShaderKind.Unlit) pending.Add(new Pending(r, mesh, s, RuntimeHelpers.GetHashCode(mesh)));
            }
        }
        pending.Sort(ByMesh);
        casters.Clear();
        instances.Clear();
        foreach (var p in pending)
        {
            var mesh = p.Mesh;
            if (casters.Count == 0 || casters[^1].Mesh != mesh || casters[^1].SubMesh != p.SubMesh || casters[^1].Count == instances.Capacity)
            {
                casters.Add(new Caster(mesh, p.SubMesh, 0, instances.BeginBatch()));
            }
            instances.Add(view.Relative(p.Renderer.Transform.LocalToWorld), Matrix4x4.Identity);
            casters[^1] = casters[^1] with { Count = casters[^1].Count + 1 };
        }
        instances.Upload();
    }

    private readonly record struct Pending(MeshRenderer Renderer, Mesh Mesh, int SubMesh, int MeshId);

    private static readonly Comparison<Pending> ByMesh = static (a, b) =>
        a.MeshId != b.MeshId ? a.MeshId.CompareTo(b.MeshId) : a.SubMesh.CompareTo(b.SubMesh);

    private readonly List<Pending> pending = new();

    private unsafe void Ensure(int resolution, DepthMode depth)
    {
        if (resolution == size && texture != 0) return;
        Release();
        size = resolution;
        texture = gl.MakeTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent32f, (uint)size, (uint)size, 0, PixelFormat.DepthComponent, PixelType.Float, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToBorder);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToBorder);
        // Outside the map nothing is shadowed: the border holds the farthest depth.
        float* border = stackalloc float[4] { depth.ClearDepth, depth.ClearDepth, depth.ClearDepth, depth.ClearDepth };
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureBorderColor, border);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)TextureCompareMode.CompareRefToTexture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareFunc, (int)depth.Compare);
        fbo = gl.MakeFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, fbo);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    private void Release()
    {
        if (texture == 0) return;
        gl.FreeFramebuffer(fbo);
        gl.FreeTexture(texture);
        fbo = texture = 0;
    }

    public void Dispose()
    {
        Release();
        program.Dispose();
        instances.Dispose();
    }
}
