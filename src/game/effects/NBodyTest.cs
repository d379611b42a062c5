using Mechanics;
using Platform;

namespace Game;

/// <summary>A test aid for scenes: logs its object's physics velocity each frame the key N goes down.</summary>
public sealed class NBodyTest : Component
{
    protected override void Frame()
    {
        if (!Input.GetKeyDown(Key.N)) return;
        if (GetComponent<NBody>() is { } body) Runtime.Log.Info($"{SceneObject.Name}: vel_phys={body.vel_phys}");
    }
}
