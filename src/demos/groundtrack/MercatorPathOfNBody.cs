using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// A body's predicted ground path on the map for <see cref="orbitsAhead"/> periods, one sample per point of its
/// polyline. Where the path wraps over a map edge, two stitching points carry the line <see cref="mapStichDepth"/>
/// behind the map plane, so no streak crosses the map; each wrap costs two samples. An orbit without a finite
/// period draws no path. The centre must be at rest at the origin. Main thread, every frame once the engine is
/// set up, allocation-free; the map must have woken first (its normal is read at start).
/// </summary>
public sealed class MercatorPathOfNBody : Component
{
    /// <summary>The body whose path is drawn.</summary>
    public NBody? nbody;

    /// <summary>The planet.</summary>
    public NBody? centerBody;

    public MercatorMap? map;

    /// <summary>Number of orbital periods drawn.</summary>
    public float orbitsAhead;

    /// <summary>Distance of the stitching points off the map plane, scene units.</summary>
    public float mapStichDepth = 1f;

    /// <summary>The centre's physics mass, taken once the engine has set up.</summary>
    public double mu;

    /// <summary>Jump between samples that counts as a wrap: half the map's smaller side.</summary>
    public float map_wrap;

    /// <summary>The stitching offset, −depth × the map's normal.</summary>
    public Vector3 behind_map;

    [NotCopied]
    private Polyline? lineR;

    [NotCopied]
    private Vector3[] points = [];

    [NotCopied]
    private readonly OrbitUtils.OrbitElements elements = new();

    protected override void Start()
    {
        var ov = Orbivant.Instance();
        ov?.AddOVStartCallback(OVStartCallback);
        lineR = GetComponent<Polyline>();
        points = new Vector3[lineR?.PositionCount ?? 0];
        if (map is null) return;
        map_wrap = Math.Min(map.height / 2f, map.width / 2f);
        behind_map = -mapStichDepth * map.mapNormal;
    }

    /// <summary>The engine's start callback: the centre's mass is valid from here on.</summary>
    public void OVStartCallback() => mu = Orbivant.Instance()?.GetMass(centerBody) ?? 0;

    protected override void Frame()
    {
        var ov = Orbivant.Instance();
        if (ov is null || !ov.IsSetup() || nbody is null || map is null || lineR is null || points.Length == 0) return;
        var r = ov.GetPositionDoubleV3(nbody);
        var v = ov.GetVelocityDoubleV3(nbody);
        OrbitUtils.RVtoCOE(r, v, mu, ov.xzOrbits, elements);
        double period = elements.period;
        if (!double.IsFinite(period))
        {
            if (lineR.PositionCount != 0) lineR.PositionCount = 0;
            return;
        }
        // The propagator's own solver, as a value: the path costs no allocation per frame.
        var kepler = new UniversalKepler(r, v, mu);
        int n = points.Length;
        double dt = period * orbitsAhead / n;
        float now = ov.GetPhysicalTime();
        double t = 0;
        for (int i = 0; i < n;)
        {
            var rt = r;
            if (t > 0 && !kepler.TryPropagate(t, out rt, out _, out _))
            {
                lineR.PositionCount = 0;
                return;
            }
            var m = map.Project(rt.ToVector3(), now + (float)t);
            if (i >= 1 && Vector3.Distance(m, points[i - 1]) > map_wrap)
            {
                if (n < i + 3)
                {
                    for (int j = i; j < n; j++) points[j] = points[i - 1];
                    break;
                }
                points[i] = points[i - 1] - behind_map;
                points[i + 1] = m - behind_map;
                i += 2;
            }
            points[i] = m;
            i++;
            t += dt;
        }
        lineR.SetPositions(points);
    }
}
