using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// A ship's recent ground track on a rotating globe: each frame the point above the ship at <see cref="radius"/>
/// from the planet's centre is recorded, and every recorded point is drawn turned on with the surface since it
/// was taken. When the ship has moved more than <see cref="maxStepDegrees"/> round the planet since the last
/// point (at a high time zoom), points in between are recorded along the great circle, at times in between, so
/// that no straight segment cuts under the globe's surface. The trail grows for <see cref="trailTime"/> game seconds from this component's start and then keeps
/// its length. The planet must sit at the scene origin. Main thread; no allocation once the trail is full.
/// </summary>
public class GroundTrack : Component
{
    /// <summary>The tracked body.</summary>
    public NBody? ship;

    /// <summary>The planet.</summary>
    public NBody? planet;

    /// <summary>The planet's rotation.</summary>
    public PlanetRotation? planetRotation;

    /// <summary>Radius of the trail around the planet's scene position, scene units.</summary>
    public float radius = 1f;

    /// <summary>Game seconds after this component's start during which the trail grows.</summary>
    public float trailTime = 60f;

    /// <summary>The largest angle about the planet's centre between two recorded points, degrees: with a trail 0.8 %
    /// above the surface a straight segment of up to 14° stays above it.</summary>
    public float maxStepDegrees = 2f;

    /// <summary>A recorded point: scene position and physics time when recorded.</summary>
    public readonly record struct TrackPoint(Vector3 pos, float time);

    /// <summary>Recorded points, oldest first.</summary>
    [NotCopied]
    public List<TrackPoint> trailPoints = [];

    [NotCopied]
    private Polyline? lineR;

    [NotCopied]
    private Vector3[] drawn = [];

    [NotCopied]
    private float startTime;

    protected override void Start()
    {
        lineR = GetComponent<Polyline>();
        trailPoints = [];
        startTime = Time.Now;
    }

    protected override void Frame()
    {
        var ov = Orbivant.Instance();
        if (ov is null || ship is null || planet is null || planetRotation is null || lineR is null) return;
        var d = ov.GetPhysicsPosition(ship) - ov.GetPhysicsPosition(planet);
        d = d.Length() > 1e-5f ? Vector3.Normalize(d) : Vector3.Zero;
        float now = ov.GetPhysicalTime();
        int added = Record(planet.Transform.Position, d, now);
        if (Time.Now - startTime > trailTime) trailPoints.RemoveRange(0, Math.Min(added, trailPoints.Count - 1));
        int n = trailPoints.Count;
        if (drawn.Length < n) drawn = new Vector3[Math.Max(n, 2 * drawn.Length)];
        for (int i = 0; i < n; i++) drawn[i] = planetRotation.RotatePoint(trailPoints[i].pos, trailPoints[i].time - now);
        lineR.SetPositions(drawn.AsSpan(0, n));
    }

    /// <summary>Records the point in direction <paramref name="d"/> at <paramref name="now"/>, after the points in
    /// between that keep steps within <see cref="maxStepDegrees"/>; returns how many were recorded.</summary>
    private int Record(Vector3 centre, Vector3 d, float now)
    {
        int steps = 1;
        if (trailPoints.Count > 0 && d != Vector3.Zero)
        {
            var last = trailPoints[^1];
            var from = last.pos - centre;
            from = from.Length() > 1e-5f ? Vector3.Normalize(from) : d;
            float angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, d), -1f, 1f)) * 57.29578f;
            // Below 179° the great circle between the two is defined; a step of two points is kept to 64 a frame.
            if (angle < 179f) steps = Math.Clamp((int)MathF.Ceiling(angle / Math.Max(maxStepDegrees, 0.1f)), 1, 64);
            for (int k = 1; k < steps; k++)
            {
                float f = (float)k / steps;
                trailPoints.Add(new TrackPoint(centre + radius * Slerp(from, d, f), last.time + f * (now - last.time)));
            }
        }
        trailPoints.Add(new TrackPoint(centre + radius * d, now));
        return steps;
    }

    private static Vector3 Slerp(Vector3 a, Vector3 b, float f)
    {
        float omega = MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f));
        if (omega < 1e-5f) return b;
        float s = MathF.Sin(omega);
        return (MathF.Sin((1f - f) * omega) * a + MathF.Sin(f * omega) * b) / s;
    }
}
