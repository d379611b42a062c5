namespace Platform;

/// <summary>
/// An object of a scene: name, tag, layer, active flag, a <see cref="Transform"/> with ordered children,
/// and components. Created by <c>new SceneObject(name)</c> into the scene being built or the active scene,
/// or into a template while one is being built. All members are for the main thread, except
/// <see cref="IsDestroyed"/>.
/// </summary>
public sealed partial class SceneObject
{
    private static int nextInstanceId;

    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private volatile bool destroyed;
    internal bool destroyQueued;
    internal bool activeInHierarchy;
    internal long creationOrder;
    internal int registryIndex = -1;

    /// <summary>Creates an object in the runtime's current creation target (a scene being built, the active
    /// scene, or a template being built).</summary>
    public SceneObject(string name = "SceneObject")
        : this(Runtime.Require(), name, null)
    {
    }

    internal SceneObject(Runtime runtime, string name, Scene? scene)
    {
        Runtime = runtime;
        Name = name;
        InstanceId = Interlocked.Increment(ref nextInstanceId);
        Transform = new Transform(this);
        runtime.Objects.Register(this, scene);
    }

    public Runtime Runtime { get; }

    public string Name { get; set; }

    /// <summary>A free text tag; "Untagged" unless set.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer index 0 to 31; see <see cref="Layers"/>.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value) return;
            layer = value;
            Runtime.Physics?.OnLayerChanged(this);
        }
    }

    private int layer;

    /// <summary>Unique among all objects of the process.</summary>
    public int InstanceId { get; }

    public Transform Transform { get; }

    /// <summary>The scene the object belongs to; the keep-alive pseudo scene for kept-alive roots; null for templates.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>True for the objects of a template: they never wake and no search finds them.</summary>
    public bool IsTemplate => Scene is null;

    /// <summary>True once destroyed; safe to read from any thread.</summary>
    public bool IsDestroyed => destroyed;

    internal void MarkDestroyed() => destroyed = true;

    public static bool IsNullOrDestroyed(SceneObject? o) => o is null || o.destroyed;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and all its ancestors (false for templates).</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>The components in the order added.</summary>
    public IReadOnlyList<Component> Components => components;

    internal List<Component> ComponentList => components;

    /// <summary>The physics callbacks some component ever added to this object overrides (bit per callback index of
    /// the physics world): an event no component here can take is not sent. A removed component leaves its bits.</summary>
    internal int PhysicsHandlers;

    /// <summary>Activates or deactivates the object; components wake on first activation, and get
    /// OnEnable or OnDisable as their effective state changes. Deactivation stops their timed tasks.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed) return;
        activeSelf = value;
        Runtime.Objects.RefreshActive(this);
    }

    /// <summary>Sets the active flag without callbacks; for objects that have no components yet.</summary>
    internal void SetActiveQuiet(bool value)
    {
        activeSelf = value;
        activeInHierarchy = ComputeActiveInHierarchy();
    }

    /// <summary>True when this object or an ancestor waits for destruction at the end of the frame.</summary>
    internal bool IsDestroyQueuedInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (t.SceneObject.destroyQueued) return true;
            }
            return false;
        }
    }

    internal bool ComputeActiveInHierarchy() =>
        activeSelf && !destroyed && Scene is not null && (Transform.Parent is null || Transform.Parent.SceneObject.activeInHierarchy);

    public override string ToString() => Name;
}
