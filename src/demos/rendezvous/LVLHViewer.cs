using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Moves <see cref="shipDot"/> to the ship's position in the target's local-vertical/local-horizontal frame (x radial,
/// y along-track, z orbit normal), scaled per axis by <see cref="scale"/>, with <see cref="targetDot"/> at the frame's
/// origin. Clears the ship marker's trail once, after its first point, so that the line starting at the scene origin
/// is forgotten. Main thread, per frame.
/// </summary>
public sealed class LVLHViewer : Component
{
    /// <summary>The marker at the target, placed at local (0, 0, 0).</summary>
    public SceneObject? targetDot;

    /// <summary>The ship's marker; a trail among its children.</summary>
    public SceneObject? shipDot;

    public NBody? target;

    public NBody? ship;

    public NBody? planet;

    /// <summary>Marker units per physics unit along each frame axis.</summary>
    public Vector3 scale = Vector3.One;

    /// <summary>The trail has been cleared once.</summary>
    public bool cleared;

    public RelativeMotion? relMotion;

    [NotCopied]
    private PanelTrail? trail;

    protected override void Start()
    {
        if (targetDot is not null) targetDot.Transform.LocalPosition = Vector3.Zero;
        trail = shipDot?.GetComponentInChildren<PanelTrail>();
        Orbivant.Instance()?.AddOVStartCallback(OVCallback);
    }

    public void OVCallback()
    {
        if (ship is not null && target is not null && planet is not null) relMotion = new RelativeMotion(ship, target, planet);
    }

    protected override void Frame()
    {
        if (relMotion is null || shipDot is null) return;
        if (!cleared && trail is not null && trail.PositionCount > 0)
        {
            trail.Clear();
            cleared = true;
        }
        var p = relMotion.ShipToLVLH().ToVector3();
        shipDot.Transform.LocalPosition = p * scale;
    }
}
