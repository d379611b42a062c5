using System.Collections;

namespace Platform;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. Callbacks are virtual methods that the runtime
/// calls on the main thread: <see cref="Wake"/> once when the object first becomes active (inside the
/// call that created or activated it), <see cref="Start"/> once before the first fixed step or frame after
/// that, then <see cref="FixedStep"/> (50 a second of game time), <see cref="Frame"/> and
/// <see cref="LateFrame"/> while the component is enabled and its object active.
/// An exception thrown by a callback is logged with the object's name and the frame goes on.
/// </summary>
public abstract partial class Component
{
    private bool enabled = true;
    private volatile bool destroyed;

    internal bool woken;

    private int physicsCallbackMask = -1;

    /// <summary>Which physics callbacks this component's type overrides, found at first use.</summary>
    internal int PhysicsCallbackMask => physicsCallbackMask >= 0 ? physicsCallbackMask : physicsCallbackMask = PhysicsCallbacks.MaskOf(GetType());
    internal bool started;
    internal bool startQueued;
    internal bool destroyQueued;
    internal bool enabledCallbackDone;
    internal long sequence;
    internal int order;
    internal int[] slots = { -1, -1, -1 };
    internal List<TimedTask>? tasks;

    /// <summary>The object this component sits on.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The object's name.</summary>
    public string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    /// <summary>The object's tag.</summary>
    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    public Runtime Runtime => SceneObject.Runtime;

    /// <summary>
    /// Runs before components with a higher value, in every callback (wake, start, fixed step, frame,
    /// late frame). 0 for ordinary components; negative to run early, positive to run late.
    /// </summary>
    public virtual int ExecutionOrder => 0;

    /// <summary>Whether the component takes part in callbacks. Changing it delivers OnEnable or OnDisable.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || destroyed) return;
            enabled = value;
            SceneObject?.Runtime.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && !destroyed && SceneObject is { ActiveInHierarchy: true, IsTemplate: false };

    /// <summary>True once the component (or its object) has been destroyed; safe to read from any thread.</summary>
    public bool IsDestroyed => destroyed;

    internal void MarkDestroyed() => destroyed = true;

    internal Component ShallowCopy() => (Component)MemberwiseClone();

    /// <summary>Clears the life-cycle state that a memberwise copy took from its original.</summary>
    internal void ResetForCopy()
    {
        SceneObject = null!;
        woken = false;
        started = false;
        startQueued = false;
        destroyQueued = false;
        enabledCallbackDone = false;
        tasks = null;
        slots = new[] { -1, -1, -1 };
    }

    /// <summary>True when the component is null or destroyed.</summary>
    public static bool IsNullOrDestroyed(Component? c) => c is null || c.destroyed;

    /// <summary>First callback: the object has become active for the first time. Other components of the
    /// same scene may not have woken yet, unless they run earlier.</summary>
    protected internal virtual void Wake() { }

    /// <summary>After every component of the scene has woken, before the component's first fixed step or frame.</summary>
    protected internal virtual void Start() { }

    /// <summary>Once per fixed step of <see cref="Time.FixedDelta"/> game seconds.</summary>
    protected internal virtual void FixedStep() { }

    /// <summary>Once per rendered frame.</summary>
    protected internal virtual void Frame() { }

    /// <summary>Once per rendered frame, after every <see cref="Frame"/> and the frame's timed tasks.</summary>
    protected internal virtual void LateFrame() { }

    protected internal virtual void OnEnable() { }

    /// <summary>Delivered when the component is disabled, its object deactivated, or either destroyed.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Delivered once when the component or its object is destroyed (only if it had woken).</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>The application is paused (true) or resumed (false): window closed or minimised, SIGTERM, Ctrl-C.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>Hook for platform components, called before <see cref="OnEnable"/>.</summary>
    internal virtual void PlatformEnable() { }

    /// <summary>Hook for platform components, called after <see cref="OnDisable"/>.</summary>
    internal virtual void PlatformDisable() { }

    /// <summary>Hook for platform components after a copy has been made by <see cref="SceneObject.Instantiate"/>:
    /// clear run-time state that must not be shared.</summary>
    internal virtual void PlatformCloned() { }

    /// <summary>Called on the copy after <see cref="SceneObject.Instantiate"/> has remapped references, before it wakes.
    /// Override to reset run-time state that must not be copied.</summary>
    protected internal virtual void OnCloned() { }

    // ---- timed tasks ----

    /// <summary>
    /// Starts a timed task. It runs at once up to its first wait; a wait is <c>yield return null</c>
    /// (next frame), or one of <see cref="Wait"/>'s instructions, or another <see cref="TimedTask"/>.
    /// The task stops when it ends, when <see cref="TimedTask.Stop"/> is called, or when this
    /// component's object is deactivated or destroyed.
    /// </summary>
    public TimedTask StartTask(IEnumerator routine) => Runtime.Tasks.Start(this, routine);

    /// <summary>Stops every timed task this component started.</summary>
    public void StopAllTasks()
    {
        if (tasks is null) return;
        foreach (var t in tasks.ToArray()) t.Stop();
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of scaled game time.</summary>
    public TimedTask Invoke(Action action, float seconds) => StartTask(InvokeAfter(action, seconds));

    private static IEnumerator InvokeAfter(Action action, float seconds)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    // ---- convenience forwarding to the object ----

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    public override string ToString() => $"{SceneObject?.Name ?? "?"} ({GetType().Name})";
}
