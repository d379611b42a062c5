using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// The trail of a body as seen from a <see cref="CorotatingCamera"/>: each recorded position, relative to the
/// planet-centre centre of mass, is turned on by the orbit's rotation since it was recorded, so that the line shows
/// the path in the frame that turns with the planet. Draws into the polyline of its own object. At most one point
/// is added and one aged out per frame. Main thread.
/// </summary>
public sealed class CorotatingTrail : Component
{
    /// <summary>Least movement between recorded points, physics units.</summary>
    public const float TRAIL_DELTA = 0.01f;

    /// <summary>One recorded point: position relative to the centre of mass (physics units) and physics time.</summary>
    public readonly record struct TrackPoint(Vector3 pos, float time);

    /// <summary>The body whose trail is drawn.</summary>
    public NBody? nbody;

    /// <summary>The body whose orbit (an <see cref="OrbitUniversal"/>) sets the rotation.</summary>
    public NBody? planet;

    /// <summary>Age in physics time after which points are dropped.</summary>
    public float trailTime = 10f;

    /// <summary>Recorded points, oldest first.</summary>
    [NotCopied]
    public List<TrackPoint> trailPoints = [];

    [NotCopied]
    private CorotatingFrame frame;

    [NotCopied]
    private Vector3 lastPos;

    [NotCopied]
    private bool started;

    [NotCopied]
    private Polyline? line;

    /// <summary>Line points, grown as needed and reused from frame to frame.</summary>
    [NotCopied]
    private Vector3[] buffer = [];

    /// <summary>The centre body of the planet's orbit, known once the engine has started.</summary>
    public NBody? centerBody => frame.centerBody;

    protected override void Start()
    {
        line = GetComponent<Polyline>();
        trailPoints = [];
        Orbivant.Instance()?.AddOVStartCallback(OVStart);
    }

    /// <summary>Start callback registered with the engine: takes the orbit's frame and the body's start position.</summary>
    public void OVStart()
    {
        var ov = Orbivant.Instance();
        if (ov is null || nbody is null || planet is null || !frame.Take(planet))
        {
            DemoLog.Error($"{Name}: needs a body and a planet with an OrbitUniversal about a centre body");
            return;
        }
        lastPos = ov.GetPhysicsPosition(nbody);
        started = true;
    }

    protected override void Frame()
    {
        var ov = Orbivant.Instance();
        if (!started || ov is null || !ov.isSetup || line is null) return;
        float t = ov.GetPhysicalTime();
        var cm = frame.CenterOfMass(planet!);
        var rel = ov.GetPhysicsPosition(nbody!) - cm;
        if (Vector3.Distance(rel, lastPos) > TRAIL_DELTA)
        {
            trailPoints.Add(new TrackPoint(rel, t));
            lastPos = rel;
        }
        if (trailPoints.Count > 0 && t > trailPoints[0].time + trailTime) trailPoints.RemoveAt(0);
        if (buffer.Length < trailPoints.Count) buffer = new Vector3[Math.Max(trailPoints.Count, buffer.Length * 2)];
        for (int i = 0; i < trailPoints.Count; i++)
        {
            var p = trailPoints[i];
            buffer[i] = ov.MapPhyPosToWorld(cm + frame.Rotation(t - p.time).Rotate(p.pos));
        }
        line.SetPositions(buffer.AsSpan(0, trailPoints.Count));
    }
}
