using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Draws at a ship its local horizon and an arm <see cref="angle"/> degrees above it (away from the planet), both
/// <see cref="radius"/> long, so that a trigger angle can be seen: three points, horizon end, ship, raised end.
/// The points are relative to the planet, which the drawing takes to be at the scene origin. Main thread, per frame.
/// </summary>
public sealed class HorizonSextant : Component
{
    /// <summary>Length of both arms, physics units.</summary>
    public float radius = 1f;

    /// <summary>Degrees of the raised arm above the horizon.</summary>
    public float angle = 10f;

    public NBody? ship;

    public NBody? planet;

    /// <summary>The polyline on the same object, taken at start.</summary>
    public Polyline? lineR;

    public Orbivant? ov;

    private readonly Vector3[] points = new Vector3[3];

    public void SetAngle(float newAngle) => angle = newAngle;

    protected override void Start()
    {
        lineR = GetComponent<Polyline>();
        ov = Orbivant.Instance();
    }

    protected override void Frame()
    {
        if (ov is null || lineR is null || ship is null || planet is null) return;
        var r = ov.GetPhysicsPosition(ship) - ov.GetPhysicsPosition(planet);
        var v = ov.GetVelocity(ship) - ov.GetVelocity(planet);
        var arms = Arms(r, v, radius, angle);
        points[0] = ov.MapToScene(arms.horizon);
        points[1] = ov.MapToScene(r);
        points[2] = ov.MapToScene(arms.raised);
        lineR.SetPositions(points);
    }

    /// <summary>
    /// The ends of the horizon arm (along the horizontal part of the velocity) and of the raised arm, physics units
    /// relative to the planet. The raised arm turns by −<paramref name="degrees"/> about r × v, which lifts it away
    /// from the planet.
    /// </summary>
    public static (Vector3 horizon, Vector3 raised) Arms(Vector3 r, Vector3 v, float length, float degrees)
    {
        var n = ThrustCone.Unit(Vector3.Cross(r, v));
        var h = ThrustCone.Unit(Vector3.Cross(n, r));
        var p = h.LengthSquared() < float.Epsilon ? Vector3.Zero : ThrustCone.Unit(Vector3.Dot(v, h) * h);
        var raised = Rotations.AngleAxis(-degrees, n).Rotate(p);
        return (r + p * length, r + raised * length);
    }
}
