using System.Numerics;

namespace Platform;

/// <summary>
/// What the renderer draws this frame: every enabled camera, renderer, line, trail, particle system, light
/// and flare on an active object, kept by the components as they are enabled and disabled (nothing is
/// searched per frame), with the screen, quality and scene-wide settings. The renderer reads it after
/// <see cref="Runtime.Step"/>; game code may read it too. Main thread only.
/// </summary>
public sealed class RenderWorld
{
    private readonly List<Camera> cameras = new();
    private readonly List<MeshRenderer> meshRenderers = new();
    private readonly List<Polyline> polylines = new();
    private readonly List<Trail> trails = new();
    private readonly List<ParticleSystem> particleSystems = new();
    private readonly List<Light> lights = new();
    private readonly List<Flare> flares = new();

    internal RenderWorld(Runtime runtime, RuntimeOptions options)
    {
        Runtime = runtime;
        Screen = new ScreenState(options.ScreenWidth, options.ScreenHeight, options.ScreenDensityScale);
        Quality = new QualitySettings(options.QualityLevel);
    }

    public Runtime Runtime { get; }

    public ScreenState Screen { get; }

    public QualitySettings Quality { get; }

    public RenderSettings Settings { get; } = new();

    /// <summary>
    /// Set by a renderer that takes every sealed texture from <see cref="Texture2D.TryTakeSealed"/> and uploads
    /// it (the desktop's). While clear, each frame lets the texels of the textures sealed since the last one
    /// go, as an upload would, so that sealed textures hold the same memory and refuse the same uses whether or
    /// not anything draws them.
    /// </summary>
    public bool RendererAttached { get; set; }

    /// <summary>Textures by name, which widgets refer to.</summary>
    public TextureRegistry Textures { get; } = new();

    /// <summary>Enabled cameras, in the order they were enabled (the renderer draws them by <see cref="Camera.Depth"/>).</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    public IReadOnlyList<MeshRenderer> MeshRenderers => meshRenderers;

    public IReadOnlyList<Polyline> Polylines => polylines;

    public IReadOnlyList<Trail> Trails => trails;

    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    public IReadOnlyList<Light> Lights => lights;

    public IReadOnlyList<Flare> Flares => flares;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera, else null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in cameras)
            {
                if (c.SceneObject.Tag == Camera.MainCameraTag) return c;
            }
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>
    /// Moves what the world keeps in world coordinates by <paramref name="delta"/>: trail points and the
    /// particles of world-space systems. Call it with the same offset when the whole scene is moved to bring
    /// the camera back near the origin, so that trails and smoke move with it.
    /// </summary>
    public void ShiftOrigin(Vector3 delta)
    {
        foreach (var t in trails) t.Shift(delta);
        foreach (var p in particleSystems) p.ShiftWorld(delta);
    }

    /// <summary>Advances particle systems and samples trails after the frame's LateFrame callbacks.</summary>
    /// <summary>Without a renderer, frees the texels of the textures sealed since the last frame.</summary>
    internal void FrameEnd()
    {
        if (RendererAttached) return;
        while (Texture2D.TryTakeSealed(out var t)) t.ReleaseSealedPixels();
    }

    internal void AfterLateFrame()
    {
        float dt = Runtime.Clock.FrameDelta;
        double now = Runtime.Clock.FrameTimeDouble;
        float rateScale = Quality.Current.ParticleBudget;
        float lineDetail = Quality.Current.LineDetail;
        for (int i = 0; i < particleSystems.Count; i++) particleSystems[i].Advance(dt, rateScale);
        for (int i = 0; i < trails.Count; i++) trails[i].Sample(now, lineDetail);
    }

    private long lastParticleId;
    private int systemsSeeded;

    /// <summary>A particle identifier not given before in this runtime.</summary>
    internal long NextParticleId() => ++lastParticleId;

    /// <summary>The order in which a particle system first needs its random seed.</summary>
    internal int NextSystemIndex() => systemsSeeded++;

    internal void Add(Camera c) => cameras.Add(c);

    internal void Remove(Camera c) => cameras.Remove(c);

    internal void Add(MeshRenderer r) => meshRenderers.Add(r);

    internal void Remove(MeshRenderer r) => meshRenderers.Remove(r);

    internal void Add(Polyline l) => polylines.Add(l);

    internal void Remove(Polyline l) => polylines.Remove(l);

    internal void Add(Trail t) => trails.Add(t);

    internal void Remove(Trail t) => trails.Remove(t);

    internal void Add(ParticleSystem p) => particleSystems.Add(p);

    internal void Remove(ParticleSystem p) => particleSystems.Remove(p);

    internal void Add(Light l) => lights.Add(l);

    internal void Remove(Light l) => lights.Remove(l);

    internal void Add(Flare f) => flares.Add(f);

    internal void Remove(Flare f) => flares.Remove(f);
}
