using Platform;

namespace Mechanics;

/// <summary>
/// Adds a copy of a prepared object to the running simulation each time the A key goes down. Main thread.
/// </summary>
public sealed class CelestrakDynamicAdd : Component
{
    /// <summary>The object copied on each key press; it must carry an <see cref="NBody"/>.</summary>
    public SceneObject? shipToAdd;

    protected override void Frame()
    {
        if (shipToAdd is null || !Input.GetKeyDown(Key.A)) return;
        var ov = Orbivant.Instance();
        if (ov is null) return;
        ov.AddBody(SceneObject.Instantiate(shipToAdd));
    }
}
