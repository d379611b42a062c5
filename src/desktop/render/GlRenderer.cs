using Platform;
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>
/// Draws each frame with OpenGL 3.3 core from the runtime's rendering and widget state: cameras in order
/// of depth (those with a target texture first, into it), each with its sky, opaque meshes, transparent and
/// additive meshes, lines, particles and flares, into an off-screen multisampled scene target with float
/// depth at the quality level's sample count and resolution; that image into the window's back buffer
/// (smoothed or copied), then the widgets at full resolution on top, straight into the window: every
/// full-screen copy skipped is about a millisecond on a software rasteriser. Main thread, with the
/// window's context current.
/// </summary>
internal sealed partial class GlRenderer : IFrameRenderer
{
    private static readonly Comparison<Camera> ByDepth = static (a, b) => a.Depth.CompareTo(b.Depth);

    private readonly GL gl;
    private readonly RenderTarget scene;
    private int windowWidth, windowHeight;
    private readonly GpuMeshes meshes;
    private readonly GpuTextures textures;
    private readonly MeshLods lods = new();
    private readonly MeshPass meshPass;
    private readonly ShadowPass shadowPass;
    private readonly SkyPass skyPass;
    private readonly LinePass linePass;
    private readonly ParticlePass particlePass;
    private readonly FlarePass flarePass;
    private readonly UiPass uiPass;
    private readonly EdgeSmoothing edges;
    private readonly List<Camera> cameras = new();

    /// <param name="antiAliasing">"msaa" or "post" to choose how edges are smoothed; null: post on software rasterisers.</param>
    public GlRenderer(GL gl, Func<string, IntPtr> getProc, bool forceLogarithmicDepth = false, bool timeStages = false, string? antiAliasing = null)
    {
        this.gl = gl;
        PostAntiAliasing = EdgeSmoothing.Preferred(gl.GetStringS(StringName.Renderer) ?? "", antiAliasing);
        edges = new EdgeSmoothing(gl);
        Timer = new PassTimer(gl, timeStages);
        Depth = DepthMode.Detect(gl, getProc, forceLogarithmicDepth);
        scene = new RenderTarget(gl);
        meshes = new GpuMeshes(gl);
        textures = new GpuTextures(gl);
        shadowPass = new ShadowPass(gl, meshes, lods, Timer);
        meshPass = new MeshPass(gl, meshes, textures, shadowPass, lods, Timer, Depth);
        skyPass = new SkyPass(gl);
        linePass = new LinePass(gl, Depth);
        particlePass = new ParticlePass(gl, textures, Depth);
        flarePass = new FlarePass(gl, Depth);
        uiPass = new UiPass(gl, textures);
    }

    /// <summary>How depth is kept precise over a huge range.</summary>
    public DepthMode Depth { get; }

    /// <summary>
    /// True when the quality level's anti-aliasing is a pass over the image (<see cref="EdgeSmoothing"/>)
    /// instead of multisampling: on software rasterisers, unless chosen otherwise.
    /// </summary>
    public bool PostAntiAliasing { get; }

    /// <summary>Times each stage when asked to (the host reads its line at the end of a run).</summary>
    public PassTimer Timer { get; }

    public void Draw(Runtime runtime, int width, int height)
    {
        Timer.Begin();
        var world = runtime.Rendering;
        var quality = world.Quality.Current;
        float scale = Math.Clamp(quality.RenderScale, 0.25f, 2f);
        int samples = PostAntiAliasing ? 1 : Math.Max(1, quality.AntiAliasingSamples);
        scene.Ensure((int)(width * scale), (int)(height * scale), samples);
        (windowWidth, windowHeight) = (width, height);

        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(Depth.Compare);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.CullFace(TriangleFace.Back);
        gl.Disable(EnableCap.ScissorTest);

        cameras.Clear();
        for (int i = 0; i < world.Cameras.Count; i++) cameras.Add(world.Cameras[i]);
        cameras.Sort(ByDepth);

        foreach (var c in cameras)
        {
            if (c.TargetTexture is not { } rt) continue;
            var target = textures.Target(rt);
            target.Bind();
            DrawCamera(runtime, c, target.Width, target.Height, false);
            target.Resolve();
        }

        scene.Bind();
        gl.DepthMask(true);
        gl.ClearColor(0f, 0f, 0f, 1f);
        gl.ClearDepth(Depth.ClearDepth);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        foreach (var c in cameras)
        {
            if (c.TargetTexture is null) DrawCamera(runtime, c, scene.Width, scene.Height, true);
        }
        scene.Resolve();
        if (PostAntiAliasing && quality.AntiAliasingSamples > 0)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            edges.Draw(scene.Texture, scene.Width, scene.Height, width, height, quality.AntiAliasingSamples <= EdgeSmoothing.LightUpTo);
        }
        else
        {
            scene.CopyTo(0, width, height);
        }
        Timer.End(RenderStage.Resolve);

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        uiPass.Draw(runtime.Ui, world.Textures, width, height);
        Timer.End(RenderStage.Widgets);
        FreeWhatTheSceneBeforeUsed(runtime.SceneManager.ActiveScene);
        meshes.EndFrame();
        textures.EndFrame();
        lods.EndFrame();
        ReportGlErrors(runtime.Log);
    }

    private Scene? drawnScene;

    /// <summary>
    /// After the first frame of a new scene, frees the GPU copies that frame did not use instead of waiting the
    /// usual few hundred frames: the scene before is gone, and its copies would otherwise sit beside the new
    /// scene's through most of a short visit. A software driver keeps textures and buffers in the process's own
    /// heap, so the heap is trimmed afterwards to hand the freed pages back.
    /// </summary>
    private void FreeWhatTheSceneBeforeUsed(Scene? active)
    {
        if (ReferenceEquals(active, drawnScene)) return;
        bool first = drawnScene is null;
        drawnScene = active;
        if (first) return;
        meshes.FreeUnusedThisFrame();
        textures.FreeUnusedThisFrame();
        NativeHeap.Trim();
    }

    private int framesChecked;

    /// <summary>Logs, as a warning, an OpenGL error raised by the first frames' drawing (a fault of ours or
    /// of the driver); later frames are not checked, since the query waits for the GPU.</summary>
    private void ReportGlErrors(Log log)
    {
        if (framesChecked >= 3) return;
        framesChecked++;
        var e = gl.GetError();
        if (e != GLEnum.NoError) log.Warning($"OpenGL reported {e} while drawing frame {framesChecked}");
    }

    private void DrawCamera(Runtime runtime, Camera camera, int targetWidth, int targetHeight, bool toScreen)
    {
        var world = runtime.Rendering;
        var view = new CameraView(camera, Depth, targetWidth, targetHeight);
        Timer.End(RenderStage.Setup);
        shadowPass.Render(world, view, Depth);
        Timer.End(RenderStage.Shadow);
        BindTarget(toScreen, camera);
        var vp = view.Viewport;
        gl.Viewport((int)vp.X, (int)vp.Y, (uint)vp.Z, (uint)vp.W);
        gl.Scissor((int)vp.X, (int)vp.Y, (uint)vp.Z, (uint)vp.W);
        gl.Enable(EnableCap.ScissorTest);
        gl.DepthMask(true);
        gl.ClearDepth(Depth.ClearDepth);
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.Sky:
                gl.Clear(ClearBufferMask.DepthBufferBit);
                skyPass.Draw(world.Settings, view, targetHeight / 720f);
                break;
            case CameraClearFlags.SolidColor:
                var b = camera.BackgroundColor;
                gl.ClearColor(b.R, b.G, b.B, b.A);
                gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
                break;
            case CameraClearFlags.DepthOnly:
                gl.Clear(ClearBufferMask.DepthBufferBit);
                break;
        }
        gl.Disable(EnableCap.ScissorTest);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(Depth.Compare);

        Timer.End(RenderStage.Clear);

        meshPass.Collect(world, view, Depth);
        meshPass.DrawOpaque(world, view, Depth);
        Timer.End(RenderStage.Opaque);
        if (toScreen) flarePass.Test(world, view);
        Timer.End(RenderStage.Flares);
        meshPass.DrawBlended(world, view);
        Timer.End(RenderStage.Blended);
        linePass.Draw(world, view);
        Timer.End(RenderStage.Lines);
        particlePass.Draw(world, view);
        Timer.End(RenderStage.Particles);
        if (toScreen) flarePass.Draw(world, view, runtime.Clock.UnscaledDelta);
        Timer.End(RenderStage.Flares);
    }

    /// <summary>Binds the camera's target again after the shadow pass used its own framebuffer.</summary>
    private void BindTarget(bool toScreen, Camera camera)
    {
        if (toScreen) scene.Bind();
        else if (camera.TargetTexture is { } rt) textures.Target(rt).Bind();
    }

    /// <summary>The frame just drawn, read from the window's back buffer: call it before the swap.</summary>
    public byte[] ReadPixels(int width, int height) => RenderTarget.ReadRows(gl, 0, windowWidth, windowHeight);

    public void Dispose()
    {
        uiPass.Dispose();
        edges.Dispose();
        flarePass.Dispose();
        particlePass.Dispose();
        linePass.Dispose();
        skyPass.Dispose();
        meshPass.Dispose();
        shadowPass.Dispose();
        textures.Dispose();
        meshes.Dispose();
        scene.Dispose();
    }
}
