using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Draws a moon's sphere of influence as a closed circle of 200 points about the moon, in the x-y plane tilted about
/// x by the inclination of the moon's orbit (in the x-z plane when the engine maps orbits there). Redrawn every frame
/// on the object's polyline. Main thread; scene units.
/// </summary>
public sealed class DrawSOI : Component
{
    /// <summary>Number of points of the circle; the last repeats the first.</summary>
    public const int NumPoints = 200;

    /// <summary>Designer setting: the moon whose sphere is drawn.</summary>
    public NBody? moonBody;

    /// <summary>Designer setting: the planet the moon circles.</summary>
    public NBody? planetBody;

    /// <summary>Radius of the sphere, physics units; computed at start.</summary>
    public float soiRadius;

    /// <summary>Tilt of the circle about x, degrees; the moon's orbit inclination when it has a universal orbit.</summary>
    public float inclination;

    private Polyline? line;

    [NotCopied]
    private readonly Vector3[] points = new Vector3[NumPoints];

    protected override void Start()
    {
        line = GetComponent<Polyline>();
        if (planetBody is null || moonBody is null) return;
        soiRadius = OrbitUtils.SoiRadius(planetBody, moonBody);
        if (moonBody.GetComponent<OrbitUniversal>() is { } orbit) inclination = (float)orbit.inclination;
    }

    protected override void Frame() => Draw(soiRadius);

    /// <summary>Draws the circle of <paramref name="radius"/> about the moon's scene position.</summary>
    public void Draw(float radius)
    {
        if (line is null || moonBody is null || float.IsNaN(radius)) return;
        var ov = Orbivant.Instance();
        var tilt = Rotations.AngleAxis(inclination, Vector3.UnitX);
        var center = moonBody.Transform.Position;
        float a = 0f;
        for (int i = 0; i < NumPoints; i++)
        {
            var p = tilt.Rotate(new Vector3(radius * MathF.Cos(a), radius * MathF.Sin(a), 0f));
            if (ov is { xzOrbits: true }) p = XZPlane.PhysicsToScene(p);
            points[i] = p + center;
            a += 0.03141593f;
        }
        points[NumPoints - 1] = points[0];
        line.SetPositions(points);
    }
}
