namespace Platform;

/// <summary>
/// Loads scenes from the <see cref="SceneCatalog"/>, one at a time. A change always happens between
/// frames. A background load is ready after a frame and waits, waking nothing, until its activation is
/// allowed; a direct load cancels it. Objects kept alive survive every change.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime runtime;
    private SceneEntry? pendingDirect;
    private SceneLoad? background;

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        KeepAliveScene = new Scene(runtime, "KeepAlive", -1) { IsLoaded = true };
        ActiveScene = new Scene(runtime, "Untitled", -1) { IsLoaded = true };
        runtime.Objects.CreationTarget = ActiveScene;
    }

    /// <summary>The scene that new objects go into.</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>The pseudo scene of objects kept alive across changes.</summary>
    public Scene KeepAliveScene { get; }

    /// <summary>Raised after a scene has been built and woken, before its first start.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised after a scene's objects have been destroyed.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>Loads a scene by name before the next frame; throws for an unknown name.</summary>
    public void Load(string name) => Load(Entry(name));

    public void Load(int buildIndex) => Load(Entry(buildIndex));

    private void Load(SceneEntry entry)
    {
        pendingDirect = entry;
        if (background is not null)
        {
            background.Cancel();
            background = null;
        }
    }

    /// <summary>Starts loading a scene in the background; it activates between frames once
    /// <see cref="SceneLoad.AllowActivation"/> is set.</summary>
    public SceneLoad LoadInBackground(string name) => LoadInBackground(Entry(name));

    public SceneLoad LoadInBackground(int buildIndex) => LoadInBackground(Entry(buildIndex));

    private SceneLoad LoadInBackground(SceneEntry entry)
    {
        background?.Cancel();
        background = new SceneLoad(entry);
        return background;
    }

    /// <summary>The background load in progress, if any.</summary>
    public SceneLoad? PendingLoad => background;

    private SceneEntry Entry(string name) =>
        runtime.Content.Scenes.Find(name) ?? throw new ArgumentException($"Unknown scene '{name}'", nameof(name));

    private SceneEntry Entry(int index) =>
        runtime.Content.Scenes.Find(index) ?? throw new ArgumentException($"Unknown scene index {index}", nameof(index));

    /// <summary>Called by the runtime between frames: performs a pending change.</summary>
    internal void ApplyPending()
    {
        if (pendingDirect is { } direct)
        {
            pendingDirect = null;
            Switch(direct);
            return;
        }
        if (background is null) return;
        if (!background.Ready)
        {
            background.Ready = true;
            background.Progress = 0.9f;
            return;
        }
        if (!background.AllowActivation) return;
        var load = background;
        background = null;
        var scene = Switch(load.Entry);
        load.Complete(scene);
    }

    private Scene Switch(SceneEntry entry)
    {
        var old = ActiveScene;
        if (old is not null)
        {
            runtime.Objects.DestroyScene(old);
            old.IsLoaded = false;
            runtime.OnSceneUnloaded(old);
            SceneUnloaded?.Invoke(old);
            GiveBackMemory();
        }
        var scene = new Scene(runtime, entry.Name, entry.BuildIndex);
        ActiveScene = scene;
        runtime.Clock.RestartScene();
        var objects = runtime.Objects;
        objects.CreationTarget = scene;
        objects.BeginHold();
        try
        {
            entry.Build();
        }
        catch (Exception ex)
        {
            runtime.Log.Exception(ex, $"scene {entry.Name}");
        }
        finally
        {
            objects.EndHold();
        }
        scene.IsLoaded = true;
        runtime.Log.Info($"Scene '{entry.Name}' loaded");
        objects.WakeHeld();
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    /// <summary>
    /// The left scene's objects are garbage now, among them whatever large buffers only it held (a music track
    /// is tens of megabytes), but a frame loop that allocates nothing never starts a collection by itself, and an
    /// ordinary one keeps the freed space committed for later use. A full collection that compacts and returns
    /// the free space to the system brings the process back to what it holds before the next scene is built;
    /// a scene change is a pause already, and this adds about 10 ms to it (measured between Earth and space).
    /// </summary>
    private static void GiveBackMemory() => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}

/// <summary>A scene loading in the background.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(SceneEntry entry) => Entry = entry;

    internal SceneEntry Entry { get; }

    internal bool Ready { get; set; }

    public string SceneName => Entry.Name;

    /// <summary>While false, the loaded scene waits and wakes nothing.</summary>
    public bool AllowActivation { get; set; }

    /// <summary>0 at first, 0.9 when loaded and waiting for activation, 1 when active.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    /// <summary>True when a direct load (or another background load) replaced this one.</summary>
    public bool IsCancelled { get; private set; }

    /// <summary>The scene, once active.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Raised when the scene has become active.</summary>
    public event Action<SceneLoad>? Completed;

    internal void Cancel() => IsCancelled = true;

    internal void Complete(Scene scene)
    {
        Scene = scene;
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
