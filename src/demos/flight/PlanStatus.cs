using System.Globalization;
using Platform;

namespace Demos;

/// <summary>
/// The bottom line of the planning scenes: whether the ship flies or waits paused for a plan, and the planned
/// impulse. The text is rebuilt only when what it shows changed. Main thread.
/// </summary>
public sealed class PlanStatus : Component
{
    /// <summary>The ship read.</summary>
    public PlanningShip? ship;

    /// <summary>The line written.</summary>
    public Text? text;

    [NotCopied]
    private (bool running, float thrust)? shown;

    protected override void LateFrame()
    {
        if (ship is null || text is null) return;
        var now = (ship.running, ship.thrustSize);
        if (shown == now) return;
        shown = now;
        text.Content = ship.running
            ? "Flying. Space pauses to plan a burn."
            : string.Format(CultureInfo.InvariantCulture, "Paused. Planned impulse {0:0.00}: = more, - less, A D W S turn; Space flies it.", ship.thrustSize);
    }
}
