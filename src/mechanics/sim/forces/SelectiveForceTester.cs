using Platform;

namespace Mechanics;

/// <summary>
/// Scene check of the selective law: at its first frame it excludes the pair (<see cref="a"/>, <see cref="b"/>)
/// when the engine's law is a <see cref="SelectiveForceBase"/>. Main thread.
/// </summary>
public class SelectiveForceTester : Component
{
    /// <summary>Designer setting: the first body of the pair (must be integrated).</summary>
    public NBody? a;

    /// <summary>Designer setting: the second body; absent excludes every pair of <see cref="a"/>.</summary>
    public NBody? b;

    /// <summary>Set once the selection has been made.</summary>
    public bool setup;

    protected override void Frame()
    {
        if (setup) return;
        setup = true;
        if (a is not null && Orbivant.Instance()?.GetForceDelegate() is SelectiveForceBase law) law.ForceSelection(a, b, false);
    }
}
