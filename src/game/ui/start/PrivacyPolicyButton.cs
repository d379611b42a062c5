using Platform;

namespace Game;

/// <summary>The age gate's confirm button: its click invokes <see cref="action"/>.</summary>
public sealed class PrivacyPolicyButton : Component
{
    /// <summary>Listeners run on each click; the gate adds its confirm action at start.</summary>
    public UiEvent action = new();

    public void onClick() => action.Invoke();
}
