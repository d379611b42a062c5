using Mechanics;
using Platform;

namespace Demos;

/// <summary>The space bar pauses and resumes the simulation; optionally the scene starts paused once the engine is ready.</summary>
public sealed class SpaceToPause : Component
{
    /// <summary>Pause as soon as the engine has started.</summary>
    public bool pauseAfterInit;

    protected override void Start() => Orbivant.Instance()?.AddOVStartCallback(OVStart);

    /// <summary>Start callback registered with the engine.</summary>
    public void OVStart() => Orbivant.Instance()?.SetEvolve(!pauseAfterInit);

    protected override void Frame()
    {
        if (!Input.GetKeyDown(Key.Space)) return;
        // Before set-up there is nothing to pause; the engine would only log that it is not set up.
        if (Orbivant.Instance() is { } ov && ov.IsSetup()) ov.SetEvolve(!ov.GetEvolve());
    }
}
