using Mechanics;
using Platform;

namespace Demos;

/// <summary>F doubles and S halves the engine's time zoom.</summary>
public sealed class FasterSlowerTester : Component
{
    /// <summary>The zoom last requested.</summary>
    public float timeZoom = 1f;

    protected override void Frame()
    {
        if (Input.GetKeyDown(Key.F)) timeZoom *= 2f;
        else if (Input.GetKeyDown(Key.S)) timeZoom *= 0.5f;
        else return;
        Orbivant.Instance()?.SetTimeZoom(timeZoom);
    }
}
