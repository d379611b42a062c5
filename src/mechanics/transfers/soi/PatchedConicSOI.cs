using Platform;

namespace Mechanics;

/// <summary>
/// Decides, once per physics step, whether a ship is inside a secondary body's sphere of influence (radius
/// |body1 - body2| (m2 / m1)^0.4) and tells a listener each time the influencing body changes. Single precision, physics
/// units. Main thread.
/// </summary>
public class PatchedConicSOI : Component
{
    /// <summary>The primary; should be the heavier body.</summary>
    public NBody? body1;

    /// <summary>The secondary, whose sphere of influence is tested.</summary>
    public NBody? body2;

    /// <summary>The body whose influencer is tracked.</summary>
    public NBody? spaceship;

    /// <summary>The object that carries the listener; may have none.</summary>
    public SceneObject? conicChange;

    /// <summary>The listener found on <see cref="conicChange"/> at start, or null.</summary>
    public IPatchedConicChange? patchChanged;

    /// <summary>(m2 / m1)^0.4 of the designer masses, set at start.</summary>
    public float massRatio25;

    /// <summary>The body influencing the ship now; <see cref="body1"/> at start.</summary>
    public NBody? lastInfluencer;

    protected override void Start()
    {
        if (body1 is null || body2 is null) return;
        if (body1.mass < body2.mass) MechLog.Warning("Patched conic requires body1 mass > body2 mass");
        massRatio25 = MathF.Pow(body2.mass / body1.mass, 0.4f);
        lastInfluencer = body1;
        patchChanged = conicChange?.GetComponent<IPatchedConicChange>();
    }

    protected override void FixedStep()
    {
        var ov = Orbivant.Instance();
        if (ov is null || body1 is null || body2 is null || spaceship is null || lastInfluencer is null) return;
        var ship = ov.GetPhysicsPosition(spaceship);
        var p1 = ov.GetPhysicsPosition(body1);
        var p2 = ov.GetPhysicsPosition(body2);
        float radius = (p1 - p2).Length() * massRatio25;
        float d = (ship - p2).Length();
        var now = d < radius ? body2 : d > radius ? body1 : lastInfluencer;
        if (ReferenceEquals(now, lastInfluencer)) return;
        patchChanged?.OnNewInfluencer(now, lastInfluencer);
        lastInfluencer = now;
    }
}
