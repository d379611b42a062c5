using System.Numerics;
using Platform;

namespace Mechanics;

public partial class OrbitPredictor
{
    private bool startCallbackAdded;

    /// <summary>
    /// Resolves body and centre (reporting what is missing; nothing is drawn until configured), flags the orbit as
    /// a predictor's, takes mu, registers the engine start callback, sizes the line and draws the redraw slot.
    /// </summary>
    protected override void Start()
    {
        TakeOrbit();
        pvFromScript = positionFromScript && velocityFromScript;
        if (!pvFromScript)
        {
            if (body is null)
            {
                MechLog.Error("Body is null " + Name);
                return;
            }
            nbody = body.GetComponent<NBody>();
            if (nbody is null)
            {
                MechLog.Warning("Cannot show orbit - Body requires NBody component");
                return;
            }
        }
        if (positionFromScript && editorPos.LengthSquared() >= 1e-10f) position = new Vector3d(editorPos);
        if (velocityFromScript && editorVel.LengthSquared() >= 1e-10f) velocity = new Vector3d(editorVel);
        if (centerBody is null)
        {
            MechLog.Error("Center body is null " + Name);
            return;
        }
        centerNbody = centerBody.GetComponent<NBody>();
        var orbit = orbitU!;
        orbit.nbody = nbody;
        orbit.centerNbody = centerNbody;
        orbit.isOrbitPredictor = true;
        binaryOrbit = centerBody.GetComponent<BinaryOrbit>();
        if (binaryOrbit is not null && nbody is not null) orbit.mu = binaryOrbit.MassForPredictor(nbody);
        else if (!pvFromScript) orbit.InitMu();
        r0 = v0 = lastCenterPos = Vector3d.zero;
        time0 = 0;
        ov = Orbivant.Instance();
        if (ov is not null && !startCallbackAdded)
        {
            startCallbackAdded = true;
            ov.AddOVStartCallback(OvStart, 0);
        }
        lineR = GetComponent<Polyline>() ?? SceneObject.AddComponent<Polyline>();
        lineR.Enabled = Enabled;
        int k = Math.Clamp(numPlaneProjections, 0, Math.Max(0, numPoints));
        lineR.PositionCount = Math.Max(0, numPoints) + 2 * k;
        int interval = ov?.orbitPredictorInterval ?? 1;
        orbitPredictorInterval = interval > 1 ? Rand.Range(0, interval) : 0;
    }

    protected override void Frame() => DoUpdate();

    /// <summary>The per-frame update: the arc every frame, the whole orbit on this predictor's slot.</summary>
    public void DoUpdate()
    {
        var e = ov;
        if (e is null || lineR is null || !IsConfigured()) return;
        if (!pvFromScript && (nbody is null || !e.IsActive(nbody))) return;
        var c = e.GetPositionDoubleV3(centerNbody);
        var kepler = e.orbitPredictorKeplerOpt ? KeplerOrbit() : null;
        var drawn = kepler ?? orbitU!;
        if (showSegment) DrawArc(e, drawn, c.ToVector3());
        if (e.orbitPredictorCounter != orbitPredictorInterval) return;
        bool mapMoved = MappingMoved(e);
        if (kepler is not null)
        {
            if (!mapMoved && (c - lastCenterPos).magnitude < TOL_KEPLER_OPT && kepler.RVT_Equal(r0, v0, time0, 1e-4)) return;
            kepler.GetRVT(out r0, out v0, out time0);
        }
        else
        {
            UpdateOrbitU();
        }
        lastCenterPos = c;
        Redraw(e, drawn, c.ToVector3());
    }

    private void DrawArc(Orbivant e, OrbitUniversal drawn, Vector3 c)
    {
        if (segementLineR is null || segmentEnd is null) return;
        var end = e.UnmapFromScene(segmentEnd.Transform.Position);
        var start = positionFromScript ? position.ToVector3() : e.GetPhysicsPosition(nbody);
        EnsureSize(ref arcBuffer, numPoints);
        var arc = arcBuffer.AsSpan(0, Math.Max(0, numPoints));
        if (drawn.eccentricity < 1) drawn.EllipseSegmentProRetro(arc, c, start, end, retrograde);
        else drawn.HyperSegmentSymmetric(arc, c, Vector3.Distance(c, start), true);
        segementLineR.SetPositions(arc);
    }

    private void Redraw(Orbivant e, OrbitUniversal drawn, Vector3 c)
    {
        int n = Math.Max(0, numPoints);
        int k = Math.Clamp(numPlaneProjections, 0, n);
        EnsureSize(ref orbitBuffer, n);
        EnsureSize(ref lineBuffer, n + 2 * k);
        var points = orbitBuffer.AsSpan(0, n);
        drawn.OrbitPositions(points, c, e.mapToScene, hyperDisplayRadius);
        bool closed = drawn.eccentricity < 1;
        lineR!.Loop = closed;
        var line = lineBuffer.AsSpan(0, n + 2 * k);
        int s = k > 0 ? n / k : 0;
        int at = 0;
        for (int i = 0; i < n; i++)
        {
            line[at++] = points[i];
            if (k > 0 && i % s == 0 && i / s < k)
            {
                line[at++] = Project(points[i]);
                line[at++] = points[i];
            }
        }
        if (!fullOrbit) SortInto(line, closed);
        lineR.SetPositions(line);
    }

    /// <summary>
    /// True when the engine maps world to scene through its own transform and that transform has turned, scaled or
    /// moved since the last check: the drawn points are scene points, so the line must follow even when the orbit
    /// itself is unchanged.
    /// </summary>
    private bool MappingMoved(Orbivant e)
    {
        if (!e.useTransform || e.mapToSceneDelegate is not null) return false;
        var t = e.Transform;
        var map = (t.Rotation, t.LocalScale, t.Position);
        if (map == lastMap) return false;
        lastMap = map;
        return true;
    }

    private (Quaternion, Vector3, Vector3) lastMap;

    /// <summary>The point's foot on the plane of <see cref="planeNormal"/> through the origin, both taken in world
    /// coordinates: with a mapped scene the plane turns and scales with the engine's transform.</summary>
    private Vector3 Project(Vector3 point)
    {
        float nn = Vector3.Dot(planeNormal, planeNormal);
        if (nn == 0f) return point;
        var e = ov;
        bool mapped = e is not null && e.mapToScene;
        var p = mapped ? e!.UnmapFromScene(point) : point;
        var foot = p - planeNormal * (Vector3.Dot(p, planeNormal) / nn);
        return mapped ? e!.MapToScene(foot) : foot;
    }

    private static void EnsureSize(ref Vector3[] buffer, int n)
    {
        if (buffer.Length < n) buffer = new Vector3[n];
    }

    /// <summary>The point the line starts nearest to: the body's scene position, or the mapped script position.</summary>
    private Vector3 Reference() =>
        nbody is not null && !positionFromScript ? nbody.Transform.Position : ov?.MapToScene(position.ToVector3()) ?? position.ToVector3();

    /// <summary>
    /// Rearranges <paramref name="line"/> in place to begin at the point nearest the body. A closed orbit is
    /// rotated; an open one runs from that point to its outbound end, which repeats in the freed places.
    /// </summary>
    private void SortInto(Span<Vector3> line, bool closed)
    {
        int nearest = Nearest(line, Reference());
        if (nearest <= 0) return;
        EnsureSize(ref sortBuffer, line.Length);
        var tmp = sortBuffer.AsSpan(0, line.Length);
        int tail = line.Length - nearest;
        line[nearest..].CopyTo(tmp);
        if (closed) line[..nearest].CopyTo(tmp[tail..]);
        else tmp[tail..].Fill(line[^1]);
        tmp.CopyTo(line);
    }

    private static int Nearest(ReadOnlySpan<Vector3> points, Vector3 reference)
    {
        int best = -1;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < points.Length; i++)
        {
            float d = Vector3.Distance(points[i], reference);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    /// <summary>A new array of <paramref name="positions"/> rotated to begin at the point nearest the body (a closed orbit's order).</summary>
    public Vector3[] sortedPositions(Vector3[] positions, NBody? unused)
    {
        var result = (Vector3[])positions.Clone();
        int nearest = Nearest(positions, Reference());
        if (nearest <= 0) return result;
        positions.AsSpan(nearest).CopyTo(result);
        positions.AsSpan(0, nearest).CopyTo(result.AsSpan(positions.Length - nearest));
        return result;
    }

    /// <summary>The body's own Kepler-mode orbit for the shortcut: none for script-fed state or a chain of more than one on-rails centre.</summary>
    public OrbitUniversal? KeplerOrbit()
    {
        if (positionFromScript || velocityFromScript) return null;
        var fb = nbody?.engineRef?.fixedBody;
        if (fb?.fixedOrbit is null || fb.kepler_depth > 1) return null;
        var orbit = (fb.keplerSeq?.GetCurrentOrbit() ?? fb.orbitU) as OrbitUniversal;
        return orbit?.evolveMode == OrbitUniversal.EvolveMode.KEPLERS_EQN ? orbit : null;
    }
}
