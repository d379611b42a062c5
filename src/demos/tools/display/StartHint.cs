namespace Demos;

/// <summary>Shows one message on the scene's <see cref="DisplayManager"/> banner once the scene has started. Main thread.</summary>
public sealed class StartHint : Platform.Component
{
    /// <summary>The text shown.</summary>
    public string message = "";

    protected override void Start() => DisplayManager.Instance()?.DisplayMessage(message);
}
