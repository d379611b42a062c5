using Platform;

namespace Demos;

/// <summary>A help panel opened when "/" (or "?", the same key with shift) is released; <see cref="Close"/> hides it.</summary>
public sealed class InstructionControl : Component
{
    /// <summary>The help panel object.</summary>
    public SceneObject? panel;

    protected override void Frame()
    {
        if (Input.GetKeyUp(Key.Slash)) panel?.SetActive(true);
    }

    /// <summary>Hides the help panel; bound to a button on it.</summary>
    public void Close() => panel?.SetActive(false);
}
