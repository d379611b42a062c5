using Platform;

namespace Mechanics;

/// <summary>
/// A debug-display slot that scenes may carry beside the others; it holds no settings and does nothing at start
/// or per frame, so carrying it never changes the simulation or the view. Maneuvers are drawn by
/// <see cref="ManeuverRenderer"/>.
/// </summary>
public class OVManeuuverDisplay : Component
{
}
