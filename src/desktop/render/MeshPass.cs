using System.Numerics;
using System.Runtime.CompilerServices;
using Platform;
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>
/// Draws the mesh renderers a camera sees: opaque ones first, then transparent and additive ones from far
/// to near. Draws that follow each other with the same mesh, sub-mesh and material become one instanced
/// draw (the opaque ones are sorted so that they do), with each instance's matrices in an
/// <see cref="InstanceBuffer"/> uploaded once per camera. Opaque runs and the instances within them go
/// from near to far by the centres of their bounds (a large ground, whose centre lies far, comes late), so that the early depth test spares the shading of what is hidden, which on a software
/// rasteriser is most of a frame's cost. Lights are gathered once per camera, and a run is shaded only by
/// the point lights whose range reaches its bounds. Allocates nothing per frame once its lists have grown.
/// Main thread, context current.
/// </summary>
internal sealed partial class MeshPass : IDisposable
{
    private static readonly Comparison<Draw> OpaqueOrder = static (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order)
        : a.MaterialId != b.MaterialId ? a.MaterialId.CompareTo(b.MaterialId)
        : a.MeshId != b.MeshId ? a.MeshId.CompareTo(b.MeshId)
        : a.SubMesh != b.SubMesh ? a.SubMesh.CompareTo(b.SubMesh)
        : a.Distance.CompareTo(b.Distance);

    private static readonly Comparison<Batch> NearFirst = static (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Near.CompareTo(b.Near);

    private static readonly Comparison<Draw> BlendedOrder = static (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : b.Distance.CompareTo(a.Distance);

    private readonly GL gl;
    private readonly MeshVariant?[] variants = new MeshVariant?[MeshVariant.Count];
    private readonly string baseDefines;
    private MeshVariant? current;
    private int stamp;
    private bool fog;
    private readonly GpuMeshes meshes;
    private readonly GpuTextures textures;
    private readonly InstanceBuffer instances;
    private readonly List<Draw> opaque = new(), blended = new();
    private readonly List<Batch> opaqueBatches = new(), blendedBatches = new();
    private readonly Vector4[] lightPos = new Vector4[MeshShader.MaxLights];
    private readonly Vector4[] lightColor = new Vector4[MeshShader.MaxLights];
    private int lightCount;

    private readonly ShadowPass shadows;
    private readonly MeshLods lods;
    private readonly PassTimer timer;

    public MeshPass(GL gl, GpuMeshes meshes, GpuTextures textures, ShadowPass shadows, MeshLods lods, PassTimer timer, DepthMode depth)
    {
        this.gl = gl;
        this.timer = timer;
        this.shadows = shadows;
        this.lods = lods;
        this.meshes = meshes;
        this.textures = textures;
        instances = new InstanceBuffer(gl);
        baseDefines = depth.Defines + instances.Define;
    }

    /// <summary>The program of <paramref name="key"/>, compiled on first use.</summary>
    private MeshVariant Variant(int key)
    {
        if (variants[key] is { } v) return v;
        var program = new ShaderProgram(gl, "mesh", MeshShader.Vertex, MeshShader.Fragment, baseDefines + MeshVariant.Defines(key));
        program.BindBlock("Instances", InstanceBuffer.Binding);
        return variants[key] = new MeshVariant(program);
    }

    private struct Draw
    {
        public MeshRenderer Renderer;
        public Mesh Mesh;        // the renderer's mesh or a coarser version of it
        public Material Material;
        public int SubMesh;
        public long Order;
        public int MaterialId;
        public int MeshId;
        public float Distance;   // squared, from the eye to the centre of the bounds
    }

    /// <summary>
    /// A run of draws of one mesh and material: <see cref="Count"/> instances from record
    /// <see cref="Instance"/>, their sort order, the least squared distance of their centres and their world bounds.
    /// </summary>
    private readonly record struct Batch(int First, int Count, int Instance, long Order, float Near, Bounds Bounds);

    /// <summary>Sorts what <paramref name="view"/> sees into the opaque and blended lists, batches them and uploads their instances.</summary>
    public void Collect(RenderWorld world, in CameraView view, DepthMode depth)
    {
        depthReversed = depth.Reversed;
        opaque.Clear();
        blended.Clear();
        float bias = world.Quality.Current.LodBias;
        for (int ri = 0; ri < world.MeshRenderers.Count; ri++)
        {
            var r = world.MeshRenderers[ri];
            if (r.Mesh is not { } full || r.Materials.Length == 0 || !view.Sees(r)) continue;
            var box = r.WorldBounds;
            float dist = Vector3.DistanceSquared(box.Center, view.Eye);
            var mesh = lods.Pick(full, MeshLods.ScreenScale(view, r.Transform.LocalToWorld, full.Bounds, bias));
            for (int s = 0; s < mesh.SubMeshCount; s++)
            {
                var m = r.Materials[Math.Min(s, r.Materials.Length - 1)];
                var d = new Draw
                {
                    Renderer = r,
                    Mesh = mesh,
                    Material = m,
                    SubMesh = s,
                    Order = ((long)m.RenderOrder << 32) + r.SortingOrder,
                    MaterialId = RuntimeHelpers.GetHashCode(m),
                    MeshId = RuntimeHelpers.GetHashCode(mesh),
                    Distance = dist,
                };
                if (m.Kind is ShaderKind.Transparent or ShaderKind.Additive) blended.Add(d);
                else opaque.Add(d);
            }
        }
        opaque.Sort(OpaqueOrder);
        blended.Sort(BlendedOrder);
        instances.Clear();
        MakeBatches(opaque, opaqueBatches, view);
        MakeBatches(blended, blendedBatches, view);
        opaqueBatches.Sort(NearFirst);
        instances.Upload();
        GatherLights(world, view);
    }

    /// <summary>Cuts <paramref name="draws"/> into runs of one mesh, sub-mesh and material, writing their instances.</summary>
    private void MakeBatches(List<Draw> draws, List<Batch> batches, in CameraView view)
    {
        batches.Clear();
        int i = 0;
        while (i < draws.Count)
        {
            var head = draws[i];
            int start = instances.BeginBatch(), n = 0;
            var bounds = head.Renderer.WorldBounds;
            float nearest = head.Distance;
            while (i + n < draws.Count && n < instances.Capacity)
            {
                var d = draws[i + n];
                if (n > 0 && (d.Material != head.Material || d.Mesh != head.Mesh || d.SubMesh != head.SubMesh)) break;
                var world = d.Renderer.Transform.LocalToWorld;
                Matrix4x4.Invert(world, out var inv);
                // Normals go through the inverse transpose; as GLSL reads a column-major matrix that is the
                // row-vector inverse transposed once more, so that its rows land in GLSL's columns.
                var normal = Matrix4x4.Transpose(inv);
                normal.M14 = normal.M24 = normal.M34 = normal.M41 = normal.M42 = normal.M43 = 0f;
                normal.M44 = d.Renderer.ReceiveShadows ? 1f : 0f;
                instances.Add(view.Relative(world), normal);
                bounds.Encapsulate(d.Renderer.WorldBounds);
                nearest = MathF.Min(nearest, d.Distance);
                n++;
            }
            batches.Add(new Batch(i, n, start, head.Order, nearest, bounds));
            i += n;
        }
    }

    /// <summary>Draws the opaque surfaces (sky domes included), writing depth.</summary>
    public void DrawOpaque(RenderWorld world, in CameraView view, DepthMode depth)
    {
        if (opaque.Count == 0) return;
        Begin(world, view);
        gl.Disable(EnableCap.Blend);
        gl.DepthMask(true);
        foreach (var b in opaqueBatches) timer.Triangles(RenderStage.Opaque, DrawBatch(opaque, b));
    }

    /// <summary>Draws the transparent and additive surfaces over the opaque ones, testing but not writing depth.</summary>
    public void DrawBlended(RenderWorld world, in CameraView view)
    {
        if (blended.Count == 0) return;
        Begin(world, view);
        gl.Enable(EnableCap.Blend);
        gl.DepthMask(false);
        foreach (var b in blendedBatches)
        {
            if (blended[b.First].Material.Kind == ShaderKind.Additive) gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.One);
            else gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
            timer.Triangles(RenderStage.Blended, DrawBatch(blended, b));
        }
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
    }

    private Matrix4x4 viewProj;
    private float logDepth;
    private Vector3 ambient;
    private Vector4 fogValue;

    /// <summary>Starts a run of draws for this camera: the shared uniforms go to each variant on its first use after this.</summary>
    private void Begin(RenderWorld world, in CameraView view)
    {
        stamp++;
        current = null;
        viewProj = view.ViewProjection;
        logDepth = view.LogDepthScale;
        var s = world.Settings;
        ambient = new Vector3(s.AmbientColor.R, s.AmbientColor.G, s.AmbientColor.B);
        fog = s.Fog && s.FogDensity > 0f;
        fogValue = new Vector4(s.FogColor.R, s.FogColor.G, s.FogColor.B, s.FogDensity);
        gl.ActiveTexture(TextureUnit.Texture2);
        gl.BindTexture(TextureTarget.Texture2D, shadows.Texture);
    }

    /// <summary>Makes <paramref name="v"/> current, setting the camera's uniforms on it when this pass has not yet.</summary>
    private ShaderProgram Use(MeshVariant v)
    {
        var program = v.Program;
        if (v == current) return program;
        current = v;
        program.Use();
        if (v.Stamp == stamp) return program;
        v.Stamp = stamp;
        v.LightMask = uint.MaxValue;
        program.Set("uViewProj", viewProj);
        program.Set("uLogDepth", logDepth);
        program.Set("uAmbient", ambient);
        program.Set("uFog", fogValue);
        program.Set("uTex", 0);
        program.Set("uShadowMap", 2);
        program.Set("uShadowMat", shadows.LightViewProjection);
        program.Set("uShadowReversed", depthReversed ? 1 : 0);
        program.Set("uShadowTexel", shadows.Active ? shadows.TexelSize / ShadowPass.Reach : 0f);
        program.Set("uShadowOffset", shadows.TexelSize * 1.5f);
        return program;
    }

    /// <summary>Draws one batch and returns the triangles it sent.</summary>
    private unsafe long DrawBatch(List<Draw> draws, in Batch b)
    {
        var d = draws[b.First];
        var m = d.Material;
        uint mask = LightsFor(b.Bounds);
        bool shadowed = shadowLight && (mask & 1u) != 0;
        var v = Variant(MeshVariant.KeyOf(m, d.Mesh, fog, shadowed ? shadows.Taps : 0));
        var program = Use(v);
        if (m.IsLit && mask != v.LightMask) UploadLights(v, mask);
        program.Set("uColor", m.Color.ToVector4());
        if (m.Kind == ShaderKind.Sky)
        {
            program.Set("uColor2", m.GetColor("_Color2").ToVector4());
            program.Set("uHorizon", m.Floats.TryGetValue("_HorizonWidth", out var hw) ? hw : 0.3f);
        }
        else if (m.IsLit)
        {
            var e = m.Colors.TryGetValue("_EmissionColor", out var ec) ? ec : Color.Black;
            program.Set("uEmission", new Vector3(e.R, e.G, e.B));
            program.Set("uGloss", MeshVariant.Gloss(m));
        }
        if (m.MainTexture is not null)
        {
            gl.ActiveTexture(TextureUnit.Texture0);
            gl.BindTexture(TextureTarget.Texture2D, textures.Get(m.MainTexture));
        }
        // Sky domes are seen from inside; everything else is culled by winding (clockwise faces the viewer).
        if (m.Kind == ShaderKind.Sky) gl.Disable(EnableCap.CullFace);
        else gl.Enable(EnableCap.CullFace);
        instances.Bind(b.Instance);
        var (start, count) = meshes.Bind(d.Mesh, d.SubMesh);
        if (count > 0) gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(start * sizeof(int)), (uint)b.Count);
        return (long)count / 3 * b.Count;
    }

    public void Dispose()
    {
        foreach (var v in variants) v?.Program.Dispose();
        instances.Dispose();
    }
}
