using System.Numerics;
using Platform;

namespace Mechanics;

public partial class OrbitUniversal
{
    /// <summary>The point at <paramref name="theta"/> for drawing; a NaN point is logged and becomes the zero vector.</summary>
    public Vector3 GetPointForTheta(double theta, Vector3 centerPos, bool doSceneMapping)
    {
        var pos = GetPositionForThetaRadians(theta, centerPos);
        if (float.IsNaN(pos.X) || float.IsNaN(pos.Y) || float.IsNaN(pos.Z))
        {
            var predictor = GetComponent<OrbitPredictor>();
            string t = predictor is null ? "" : string.Format(
                System.Globalization.CultureInfo.InvariantCulture, " OrbitPredictor: {0} around {1}",
                predictor.nbody?.Name ?? "name", predictor.centerNbody?.Name);
            MechLog.Error("Vector NaN + " + pos + " in " + Name + t);
            return Vector3.Zero;
        }
        return Map(pos, doSceneMapping);
    }

    private Vector3 Map(Vector3 pos, bool doSceneMapping) =>
        doSceneMapping && Engine is { } e ? e.MapToScene(pos) : pos;

    /// <summary>Points of the whole orbit (empty below 1).</summary>
    public Vector3[] OrbitPositions(int numPoints, Vector3 centerPos, bool doSceneMapping) =>
        OrbitPositions(numPoints, centerPos, doSceneMapping, 0f);

    /// <summary>Points of the whole orbit; a hyperbola out to <paramref name="hyperRadius"/> (the body's distance when 0).</summary>
    public Vector3[] OrbitPositions(int numPoints, Vector3 centerPos, bool doSceneMapping, float hyperRadius)
    {
        var points = new Vector3[Math.Max(0, numPoints)];
        OrbitPositions(points, centerPos, doSceneMapping, hyperRadius);
        return points;
    }

    public void OrbitPositions(Span<Vector3> points, Vector3 centerPos, bool doSceneMapping) =>
        OrbitPositions(points, centerPos, doSceneMapping, 0f);

    /// <summary>
    /// Fills <paramref name="points"/>: the closed ellipse, the hyperbola between two crossings of
    /// <paramref name="hyperRadius"/>, or, for a NaN eccentricity, the body's position followed by the centre.
    /// </summary>
    public void OrbitPositions(Span<Vector3> points, Vector3 centerPos, bool doSceneMapping, float hyperRadius)
    {
        if (points.Length == 0) return;
        if (double.IsNaN(eccentricity))
        {
            points[0] = Map(Engine?.GetPhysicsPosition(nbody) ?? Vector3.Zero, doSceneMapping);
            points[1..].Fill(centerPos);
            return;
        }
        if (eccentricity < 1) EllipsePositions(points, centerPos, doSceneMapping);
        else HyperSegmentSymmetric(points, centerPos, hyperRadius, doSceneMapping);
    }

    /// <summary>The closed ellipse: n points from periapsis, the last equal to the first.</summary>
    public void EllipsePositions(Span<Vector3> points, Vector3 centerPos, bool doSceneMapping)
    {
        int n = points.Length;
        if (n == 0) return;
        double e = DrawEcc;
        float theta = 0f;
        float step = 6.2831855f / n;
        bool xz = XZ;
        for (int i = 0; i < n; i++)
        {
            double r = p / (1 + e * Math.Cos(theta));
            var pt = ApplyRotations(new Vector3d(r * Math.Cos(theta), r * Math.Sin(theta), 0)).ToVector3();
            points[i] = xz ? XZPlane.PhysicsToScene(pt) : pt;
            theta += step;
        }
        points[n - 1] = points[0];
        for (int i = 0; i < n; i++) points[i] = Map(points[i] + centerPos, doSceneMapping);
    }

    public Vector3[] EllipsePositions(int numPoints, Vector3 centerPos, bool doSceneMapping)
    {
        var points = new Vector3[Math.Max(0, numPoints)];
        EllipsePositions(points, centerPos, doSceneMapping);
        return points;
    }

    /// <summary>The hyperbola between its two crossings of radius <paramref name="radius"/> (the body's distance below 1e-6).</summary>
    public void HyperSegmentSymmetric(Span<Vector3> points, Vector3 centerPos, float radius, bool doSceneMapping)
    {
        int n = points.Length;
        if (n == 0) return;
        if (radius < 1e-6f) radius = Vector3.Distance(centerPos, Engine?.GetPhysicsPosition(nbody) ?? Vector3.Zero);
        CalculateRotation();
        double thetaMax = Math.Acos(Math.Clamp((p / radius - 1) / eccentricity, -1, 1));
        float theta = (float)-thetaMax;
        float step = (float)(2 * Math.Abs(thetaMax) / n);
        for (int i = 0; i < n; i++)
        {
            points[i] = GetPointForTheta(theta, centerPos, doSceneMapping);
            theta += step;
        }
        points[n - 1] = GetPointForTheta(thetaMax, centerPos, doSceneMapping);
    }

    public Vector3[] HyperSegmentSymmetric(int numPoints, Vector3 centerPos, float radius, bool doSceneMapping)
    {
        var points = new Vector3[Math.Max(0, numPoints)];
        HyperSegmentSymmetric(points, centerPos, radius, doSceneMapping);
        return points;
    }

    /// <summary>The hyperbola over ±<see cref="branchDisplayFactor"/>·π of true anomaly.</summary>
    public Vector3[] HyperOrbitPositions(int numPoints, Vector3 centerPos, bool doSceneMapping)
    {
        var points = new Vector3[Math.Max(0, numPoints)];
        float theta = -branchDisplayFactor * 3.1415927f;
        float step = 2 * MathF.Abs(branchDisplayFactor * 3.1415927f) / Math.Max(1, numPoints);
        for (int i = 0; i < points.Length; i++)
        {
            var pt = GetPositionForThetaRadians(theta, centerPos);
            points[i] = float.IsNaN(pt.X + pt.Y + pt.Z) ? Vector3.Zero : Map(pt, doSceneMapping);
            theta += step;
        }
        return points;
    }

    /// <summary>
    /// The arc from the direction of <paramref name="pos"/> to that of <paramref name="destPoint"/> (about
    /// <paramref name="centerPos"/>), forward along the orbit or, with <paramref name="retrograde"/>, the other arc;
    /// absolute physics points, unused places repeating the end.
    /// </summary>
    public void EllipseSegmentProRetro(Span<Vector3> points, Vector3 centerPos, Vector3 pos, Vector3 destPoint, bool retrograde)
    {
        int n = points.Length;
        if (n == 0) return;
        var oe = new OrbitUtils.OrbitElements(this);
        CalculateRotation();
        var d1 = new Vector3d(pos - centerPos);
        var d2 = new Vector3d(destPoint - centerPos);
        if (XZ)
        {
            d1 = XZPlane.SceneToPhysics(d1);
            d2 = XZPlane.SceneToPhysics(d2);
        }
        double start = OrbitUtils.PhaseAngleRadiansForDirection(d1, oe);
        double end = OrbitUtils.PhaseAngleRadiansForDirection(d2, oe);
        if (retrograde) (start, end) = (end, start);
        if (start > end) end += 6.2831855;
        int written = 0;
        while (start < end && written < n)
        {
            points[written++] = GetPositionDForThetaRadians(start, false).ToVector3();
            start += 6.2831855 / n;
        }
        var last = GetPositionDForThetaRadians(end, false).ToVector3();
        int at = Math.Max(0, written - 1);
        points[at..].Fill(last);
    }

    public Vector3[] EllipseSegmentProRetro(int numPoints, Vector3 centerPos, Vector3 pos, Vector3 destPoint, bool retrograde)
    {
        var points = new Vector3[Math.Max(0, numPoints)];
        EllipseSegmentProRetro(points, centerPos, pos, destPoint, retrograde);
        return points;
    }

    /// <summary>The arc between the two directions measured about the orbit normal, through the scene mapping.</summary>
    public Vector3[] EllipseSegment(int numPoints, Vector3 centerPos, Vector3 pos, Vector3 destPoint, bool shortPath)
    {
        var points = new Vector3[Math.Max(0, numPoints)];
        if (points.Length == 0) return points;
        CalculateRotation();
        var peri = GetPositionForThetaRadians(0, Vector3.Zero);
        var axis = GetAxis().ToVector3();
        float t1 = NUtils.AngleFullCircleRadians(peri, pos - centerPos, axis);
        float t2 = NUtils.AngleFullCircleRadians(peri, destPoint - centerPos, axis);
        if (t1 > t2) t2 += 6.2831855f;
        int written = 0;
        for (float t = t1; t < t2 && written < points.Length; t += 6.2831855f / points.Length)
            points[written++] = GetPointForTheta(t, centerPos, true);
        var last = Map(GetPositionDForThetaRadians(t2, false).ToVector3(), true);
        points.AsSpan(Math.Max(0, written - 1)).Fill(last);
        return points;
    }

    /// <summary>The branch point with orbit-plane coordinate <paramref name="y"/>, about <paramref name="cPos"/> (single precision).</summary>
    public Vector3 HyperPositionForY(float y, Vector3 cPos)
    {
        float a = (float)(p / (1 - eccentricity * eccentricity));
        float e = (float)eccentricity;
        float x = e * a - a * MathF.Sqrt(y * y / (float)(p * p) + 1);
        return conic_orientation.OrIdentity().Rotate(new Vector3(x, y, 0)) + cPos;
    }
}
