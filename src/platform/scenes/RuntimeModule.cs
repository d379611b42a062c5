namespace Platform;

/// <summary>
/// The per-frame work of one area of the platform (input, physics, widgets, rendering state, audio),
/// called by <see cref="Runtime.Step"/> at fixed points of the frame, in the order the modules were added.
/// </summary>
internal abstract class RuntimeModule
{
    /// <summary>Start of a frame, before its fixed steps: input takes the events that arrived.</summary>
    public virtual void FrameBegin() { }

    /// <summary>After the FixedStep callbacks of one fixed step, with the step's length: physics steps here.</summary>
    public virtual void FixedStepEnd(float dt) { }

    /// <summary>After the fixed steps and starts, before the Frame callbacks: widgets dispatch pointer events.</summary>
    public virtual void BeforeFrameCallbacks() { }

    /// <summary>After the LateFrame callbacks: particles, trails and layouts are brought up to date.</summary>
    public virtual void AfterLateFrame() { }

    /// <summary>The very end of the frame, after destruction: pressed and released input states end.</summary>
    public virtual void FrameEnd() { }

    /// <summary>A scene's objects have been destroyed.</summary>
    public virtual void SceneUnloaded(Scene scene) { }

    public virtual void Dispose() { }
}
