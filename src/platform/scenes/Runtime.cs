using System.Numerics;

namespace Platform;

/// <summary>
/// One running program: its scenes and objects, clocks, timed tasks, log, and the state of physics,
/// rendering, widgets, input, audio and services. A host (headless or desktop) creates it, makes it
/// <see cref="Current"/>, feeds it input and calls <see cref="Step"/> once per frame. Everything here is
/// for the main thread unless a member says otherwise.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    private static Runtime? current;

    public Runtime(RuntimeOptions options)
    {
        Options = options;
        Content = options.Content;
        Log = new Log();
        Clock = new GameClock();
        Objects = new ObjectRegistry(this);
        Tasks = new TaskScheduler(this);
        SceneManager = new SceneManager(this);
        TargetFrameRate = options.TargetFrameRate;
        InitServices(options);
        InitInput(options);
        InitPhysics(options);
        InitRendering(options);
        InitUi(options);
        InitAudio(options);
    }

    /// <summary>The runtime of this process that components talk to; set by the host.</summary>
    public static Runtime? Current
    {
        get => Volatile.Read(ref current);
        set => Volatile.Write(ref current, value);
    }

    /// <summary>The current runtime, or an exception saying there is none.</summary>
    public static Runtime Require() =>
        Current ?? throw new InvalidOperationException("No runtime is running: create one through a host first");

    public RuntimeOptions Options { get; }

    public ContentCatalog Content { get; }

    /// <summary>The log; accepts any thread.</summary>
    public Log Log { get; }

    public GameClock Clock { get; }

    public SceneManager SceneManager { get; }

    internal ObjectRegistry Objects { get; }

    internal TaskScheduler Tasks { get; }

    /// <summary>Frames a second the host aims at.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>Set by <see cref="Quit"/>; the host then closes.</summary>
    public bool QuitRequested { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Number of live objects in loaded scenes and kept alive.</summary>
    public int ObjectCount => Objects.Count;

    /// <summary>Asks the host to close, as the window's close button would.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Calls <paramref name="callback"/> on a component, logging an exception with its object's name.</summary>
    internal void Guard(Component c, Action<Component> callback)
    {
        try
        {
            callback(c);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, c.SceneObject?.Name);
        }
    }

    internal SceneObject Instantiate(SceneObject original, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed) throw new ArgumentException("Cannot copy a destroyed object", nameof(original));
        Objects.BeginHold();
        SceneObject root;
        try
        {
            // Into the creation target: the active scene, or the template being built when a template's
            // builder copies another template.
            root = ObjectCopier.Copy(this, original, null);
            root.Name = original.Name + "(Clone)";
            if (parent is not null) root.Transform.SetParent(parent, false);
            if (position is { } p) root.Transform.Position = p;
            if (rotation is { } r) root.Transform.Rotation = r;
        }
        finally
        {
            Objects.EndHold();
        }
        Objects.WakeHeld();
        return root;
    }

    /// <summary>The template at a resource path, built on first use; null (and an error logged) when there is none.</summary>
    public SceneObject? LoadTemplate(string path)
    {
        if (templates.TryGetValue(path, out var t) && !t.IsDestroyed) return t;
        var build = Content.Templates.Builder(path);
        if (build is null)
        {
            Log.Error($"No template at '{path}'");
            return null;
        }
        Objects.TemplateDepth++;
        try
        {
            t = build();
        }
        finally
        {
            Objects.TemplateDepth--;
        }
        if (!t.IsTemplate) throw new InvalidOperationException($"The builder of '{path}' returned an object of a scene");
        templates[path] = t;
        return t;
    }

    private readonly Dictionary<string, SceneObject> templates = new(StringComparer.Ordinal);

    internal void DestroyLater(SceneObject o, float seconds)
    {
        delayedDestroys.Add((o, Clock.TotalTimeDouble + seconds));
    }

    private readonly List<(SceneObject obj, double at)> delayedDestroys = new();

    /// <summary>Delivers the pause event (true) or the resume event (false) to every active component.</summary>
    public void SendApplicationPause(bool paused)
    {
        var list = new List<Component>();
        foreach (var o in Objects.AllObjects)
        {
            if (o is null || !o.ActiveInHierarchy) continue;
            foreach (var c in o.ComponentList)
            {
                if (c.IsActiveAndEnabled && c.woken) list.Add(c);
            }
        }
        list.Sort(CallbackList.Compare);
        foreach (var c in list) Guard(c, paused ? static x => x.OnApplicationPause(true) : static x => x.OnApplicationPause(false));
        ApplicationPaused?.Invoke(paused);
    }

    /// <summary>Raised after the pause event has reached the components.</summary>
    public event Action<bool>? ApplicationPaused;

    internal void OnComponentEnabledChanged(Component c) => Objects.OnComponentEnabledChanged(c);

    internal void OnSceneUnloaded(Scene scene)
    {
        foreach (var m in modules) m.SceneUnloaded(scene);
    }

    private readonly CancellationTokenSource disposing = new();

    /// <summary>Cancelled when the runtime is disposed: background work that its components started (a track
    /// being mixed, say) stops with it instead of running on for a runtime that is gone. Any thread.</summary>
    public CancellationToken Disposing => disposing.Token;

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        disposing.Cancel();
        foreach (var m in modules) m.Dispose();
        if (Current == this) Current = null;
    }

    private readonly List<RuntimeModule> modules = new();

    /// <summary>Adds an area's per-frame work; called from that area's Init hook.</summary>
    internal void AddModule(RuntimeModule module) => modules.Add(module);

    // Hooks for the other areas of the platform, each implemented in that area's partial file, where the
    // area creates its state and adds its module.
    partial void InitServices(RuntimeOptions options);

    partial void InitInput(RuntimeOptions options);

    partial void InitPhysics(RuntimeOptions options);

    partial void InitRendering(RuntimeOptions options);

    partial void InitUi(RuntimeOptions options);

    partial void InitAudio(RuntimeOptions options);
}
