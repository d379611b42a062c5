using Platform;

namespace Game;

/// <summary>The point the space camera follows on a craft (child 0): kept on <see cref="targetPart"/> every frame.</summary>
public sealed class TargetForCamera : Component
{
    /// <summary>The craft's main part.</summary>
    public Transform? targetPart;

    protected override void Frame()
    {
        if (targetPart is { SceneObject.IsDestroyed: false }) Transform.Position = targetPart.Position;
    }
}
