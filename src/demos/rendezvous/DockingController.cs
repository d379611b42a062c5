using System.Globalization;
using System.Numerics;
using Platform;

namespace Demos;

/// <summary>
/// Shows the separation of the two ports of the <see cref="DockingGroup"/> on the same object in a text label, with
/// the group's mode. The text is rebuilt only when what it shows changed at two decimals. Main thread, per frame.
/// </summary>
public sealed class DockingController : Component
{
    /// <summary>The label written; set in the scene.</summary>
    public Text? dockingInfo;

    /// <summary>The group on the same object, taken at start.</summary>
    public DockingGroup? dockingGroup;

    [NotCopied]
    private Vector3 shown = new(float.NaN);

    [NotCopied]
    private DockingGroup.State shownState;

    protected override void Start() => dockingGroup = GetComponent<DockingGroup>();

    protected override void Frame()
    {
        if (dockingInfo is null || dockingGroup is null) return;
        var s = dockingGroup.SeparationDistance();
        var rounded = new Vector3(MathF.Round(s.X, 2), MathF.Round(s.Y, 2), MathF.Round(s.Z, 2));
        if (rounded == shown && dockingGroup.state == shownState) return;
        (shown, shownState) = (rounded, dockingGroup.state);
        dockingInfo.Content = string.Format(CultureInfo.InvariantCulture, "Separation: ({0:F2}, {1:F2}, {2:F2}), {3:F2} apart   mode {4}",
            s.X, s.Y, s.Z, s.Length(), dockingGroup.state);
    }
}
