using System.Globalization;
using System.Numerics;
using Platform;

namespace Demos;

/// <summary>
/// Shows the separation of the two ports of the <see cref="DockingGroup"/> on the same object in a text label,
/// "Separation: {0}" with the vector at two decimals. The text is rebuilt only when that changed. Main thread, per frame.
/// </summary>
public sealed class DockingController : Component
{
    /// <summary>The label written; set in the scene.</summary>
    public Text? dockingInfo;

    /// <summary>The group on the same object, taken at start.</summary>
    public DockingGroup? dockingGroup;

    [NotCopied]
    private Vector3 shown = new(float.NaN);

    protected override void Start() => dockingGroup = GetComponent<DockingGroup>();

    protected override void Frame()
    {
        if (dockingInfo is null || dockingGroup is null) return;
        var s = dockingGroup.SeparationDistance();
        var rounded = new Vector3(MathF.Round(s.X, 2), MathF.Round(s.Y, 2), MathF.Round(s.Z, 2));
        if (rounded == shown) return;
        shown = rounded;
        dockingInfo.Content = string.Format(CultureInfo.InvariantCulture, "Separation: {0}", s.ToString("F2", CultureInfo.InvariantCulture));
    }
}
