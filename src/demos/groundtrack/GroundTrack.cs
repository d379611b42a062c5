using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// A ship's recent ground track on a rotating globe: each frame the point above the ship at <see cref="radius"/>
/// from the planet's centre is recorded, and every recorded point is drawn turned on with the surface since it
/// was taken. The trail grows for <see cref="trailTime"/> game seconds from this component's start and then keeps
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
        trailPoints.Add(new TrackPoint(planet.Transform.Position + radius * d, now));
        if (Time.Now - startTime > trailTime) trailPoints.RemoveAt(0);
        int n = trailPoints.Count;
        if (drawn.Length < n) drawn = new Vector3[Math.Max(n, 2 * drawn.Length)];
        for (int i = 0; i < n; i++) drawn[i] = planetRotation.RotatePoint(trailPoints[i].pos, trailPoints[i].time - now);
        lineR.SetPositions(drawn.AsSpan(0, n));
    }
}
