using System.Numerics;
using Platform;

namespace Mechanics;

/// <summary>
/// An elliptical orbit about a centre body in single precision: size, eccentricity, three angles (degrees) and
/// the starting true anomaly. Places its body's initial position on the ellipse and gives the ellipse's points
/// for drawing. Base of <see cref="OrbitEllipse"/> and <see cref="BinaryPair"/>. Main thread.
/// </summary>
public class EllipseBase : Component, IOrbitPositions
{
    /// <summary>Which of <see cref="a"/> and <see cref="p"/> the designer gives.</summary>
    public enum ParamBy
    {
        /// <summary>The semi-major axis.</summary>
        AXIS_A = 0,

        /// <summary>The periapsis distance.</summary>
        CLOSEST_P = 1,
    }

    /// <summary>Designer setting: which size is given.</summary>
    public ParamBy paramBy = ParamBy.AXIS_A;

    /// <summary>Designer setting: the centre body's object; null means the parent object.</summary>
    public SceneObject? centerObject;

    /// <summary>Designer setting: eccentricity.</summary>
    public float ecc;

    /// <summary>Semi-major axis after the length scale (physics units × physToWorldFactor).</summary>
    public float a_scaled = -1f;

    /// <summary>Periapsis distance after the length scale.</summary>
    public float p_scaled;

    /// <summary>Designer setting: semi-major axis, scene units.</summary>
    public float a = 10f;

    /// <summary>Designer setting: periapsis distance, scene units.</summary>
    public float p;

    /// <summary>Designer setting: longitude of the ascending node, degrees.</summary>
    public float omega_uc;

    /// <summary>Designer setting: argument of periapsis, degrees.</summary>
    public float omega_lc;

    /// <summary>Designer setting: inclination, degrees.</summary>
    public float inclination;

    /// <summary>Designer setting: true anomaly of the body at start, degrees.</summary>
    public float phase;

    /// <summary>Rotation from the orbit plane (periapsis +x, normal +z) to the scene's axes.</summary>
    public Quaternion ellipse_orientation = Quaternion.Identity;

    /// <summary>The centre body.</summary>
    public NBody? centerNbody;

    /// <summary>The record last given to <see cref="InitFromOrbitData"/>.</summary>
    public OrbitData? initData;

    protected override void Wake() => a_scaled = a;

    /// <summary>Completes the size, resolves the centre, orients the ellipse and places the own body.</summary>
    public virtual void Init()
    {
        UpdateOrbitParams();
        centerNbody = OrbitUtils.GetCenterNbody(Transform, centerObject);
        CalculateRotation();
        if (GetComponent<NBody>() is { } body) SetInitialPosition(body);
    }

    public void SetCenterBody(SceneObject centerBody)
    {
        centerObject = centerBody;
        Init();
    }

    /// <summary>Takes a record's elements (its a as the scaled size); <see cref="a"/> and <see cref="p"/> stay.</summary>
    public void InitFromOrbitData(OrbitData od)
    {
        a_scaled = od.a;
        p_scaled = (1 - od.ecc) * od.a;
        ecc = od.ecc;
        omega_uc = od.omega_uc;
        omega_lc = od.omega_lc;
        inclination = od.inclination;
        phase = od.phase;
        initData = od;
    }

    public OrbitData? GetOrbitData() => initData;

    /// <summary>The other one of <see cref="a"/> and <see cref="p"/> from <see cref="paramBy"/>.</summary>
    public void UpdateOrbitParams()
    {
        if (paramBy == ParamBy.CLOSEST_P) a = p / (1 - ecc);
        else p = a * (1 - ecc);
    }

    public void CalculateRotation()
    {
        ellipse_orientation = Rotations.AngleAxis(omega_uc, OVConst.zunit)
            * Rotations.AngleAxis(inclination, OVConst.xunit)
            * Rotations.AngleAxis(omega_lc, OVConst.zunit);
    }

    /// <summary>The body's initial physics position: the centre's position plus the ellipse point at <see cref="phase"/>.</summary>
    public void SetInitialPosition(NBody body)
    {
        float theta = phase * 0.017453292f;
        centerNbody = OrbitUtils.GetCenterNbody(Transform, centerObject);
        if (centerNbody is null) return;
        var e = Orbivant.Instance();
        var c = centerNbody.engineRef is not null && e is not null ? e.GetPhysicsPosition(centerNbody) : centerNbody.initialPhysPosition;
        body.initialPhysPosition = PositionForTheta(theta, c);
        body.initWithDouble = false;
    }

    /// <summary>The ellipse point at true anomaly <paramref name="theta"/> (radians) about <paramref name="centerPos"/>.</summary>
    public Vector3 PositionForTheta(float theta, Vector3 centerPos)
    {
        float r = a_scaled * (1 - ecc * ecc) / (1 + ecc * MathF.Cos(theta));
        return centerPos + ellipse_orientation.Rotate(new Vector3(r * MathF.Cos(theta), r * MathF.Sin(theta), 0));
    }

    /// <summary>The centre object, the parent's object stored when none is set.</summary>
    public SceneObject? GetCenterObject()
    {
        if (centerObject is null && Transform.Parent is { } parent) centerObject = parent.SceneObject;
        return centerObject;
    }

    public Vector3[] OrbitPositions(int numPoints, Vector3 centerPos, bool doSceneMapping)
    {
        var points = new Vector3[Math.Max(0, numPoints)];
        OrbitPositions(points, centerPos, doSceneMapping);
        return points;
    }

    /// <summary>The closed ellipse: points from periapsis, the last equal to the first.</summary>
    public virtual void OrbitPositions(Span<Vector3> points, Vector3 centerPos, bool doSceneMapping)
    {
        int n = points.Length;
        if (n == 0) return;
        UpdateOrbitParams();
        CalculateRotation();
        float theta = 0f;
        for (int i = 0; i < n; i++)
        {
            points[i] = Checked(PositionForTheta(theta, centerPos), doSceneMapping);
            theta += 6.2831855f / n;
        }
        points[n - 1] = points[0];
    }

    private static Vector3 Checked(Vector3 point, bool doSceneMapping)
    {
        if (float.IsNaN(point.X) || float.IsNaN(point.Y) || float.IsNaN(point.Z))
        {
            MechLog.Error("Vector NaN + " + point);
            return Vector3.Zero;
        }
        return doSceneMapping && Orbivant.Instance() is { } e ? e.MapToScene(point) : point;
    }

    /// <summary>
    /// An arc between the directions of <paramref name="startPos"/> and <paramref name="endPos"/> about
    /// <paramref name="centerPos"/>: with <paramref name="shortPath"/> the arc of at most half a turn, else the
    /// other one. Unused places repeat the last point; an empty arc repeats its start point.
    /// </summary>
    public Vector3[] OrbitSegmentPositions(int numPoints, Vector3 centerPos, Vector3 startPos, Vector3 endPos, bool shortPath)
    {
        var points = new Vector3[Math.Max(0, numPoints)];
        if (points.Length == 0) return points;
        UpdateOrbitParams();
        CalculateRotation();
        var peri = PositionForTheta(0, Vector3.Zero);
        var normal = ellipse_orientation.Rotate(OVConst.zunit);
        float t1 = NUtils.AngleFullCircleRadians(peri, startPos - centerPos, normal);
        float t2 = NUtils.AngleFullCircleRadians(peri, endPos - centerPos, normal);
        float from = t1, to = t2;
        if (to < from) to += 6.2831855f;
        bool forwardIsShort = to - from <= 3.1415927f;
        if (shortPath != forwardIsShort)
        {
            from = t2;
            to = t1;
            if (to < from) to += 6.2831855f;
        }
        int written = 0;
        for (float t = from; t < to && written < points.Length; t += 6.2831855f / points.Length)
            points[written++] = Checked(PositionForTheta(t, centerPos), true);
        if (written == 0) points[written++] = Checked(PositionForTheta(from, centerPos), true);
        points.AsSpan(written).Fill(points[written - 1]);
        return points;
    }
}
