namespace Desktop;

/// <summary>What happened to the window itself during one event poll.</summary>
internal struct WindowSignals
{
    /// <summary>The close button, the window manager or the system asked to close.</summary>
    public bool CloseRequested;

    /// <summary>The window was minimised or hidden.</summary>
    public bool Minimised;

    /// <summary>The window came back from being minimised or hidden.</summary>
    public bool Restored;

    /// <summary>The drawable's size in pixels changed.</summary>
    public bool Resized;
}
