using System.Globalization;
using System.Numerics;
using Platform;

namespace Mechanics;

/// <summary>
/// Places its object, or its own body, at one of the five Lagrange points of a planet on a near-circular orbit
/// about its centre. The co-rotating frame has its origin at the centre body, x towards the planet and y along
/// the planet's motion; it turns at the planet's mean motion, and a point's velocity is that rotation plus the
/// centre's velocity. Main thread.
/// </summary>
public class LagrangePoint : Component
{
    public enum Type
    {
        L1 = 0,
        L2 = 1,
        L3 = 2,
        L4 = 3,
        L5 = 4,
    }

    public enum OffsetUnits
    {
        /// <summary>Offsets in physics units.</summary>
        ABSOLUTE = 0,

        /// <summary>Offsets in units of the orbit's size.</summary>
        RELATIVE = 1,
    }

    /// <summary>Designer setting: the orbiting body; must carry an <see cref="OrbitUniversal"/>.</summary>
    public NBody? planet;

    /// <summary>The planet's orbit.</summary>
    public OrbitUniversal? planetOrbit;

    /// <summary>The centre of that orbit, the frame's origin.</summary>
    public NBody? centerBody;

    /// <summary>A body on the same object placed at the point, or null.</summary>
    public NBody? hostNBody;

    /// <summary>Designer setting: which point.</summary>
    public Type lagrangeType = Type.L4;

    /// <summary>Designer setting: unit of <see cref="positionOffset"/>.</summary>
    public OffsetUnits offsetUnits = OffsetUnits.RELATIVE;

    /// <summary>Designer setting: offset added to the point (frame axes).</summary>
    public Vector3 positionOffset;

    /// <summary>Not used.</summary>
    public Vector3 velocityOffset;

    /// <summary>Designer setting: move the object to the point in every fixed physics step.</summary>
    public bool maintainPosition;

    /// <summary>Mass fractions of the centre and of the planet.</summary>
    public double mu1, mu2;

    /// <summary>The orbit's size (apoapsis radius).</summary>
    public double r_scale;

    public Orbivant? ov;

    /// <summary>Physics time at which the frame was fixed.</summary>
    public float time0;

    /// <summary>The planet's mean motion, radians per physics time.</summary>
    public double omega;

    /// <summary>The point in the frame at <see cref="time0"/>.</summary>
    public Vector3d xyLagrangeStart;

    /// <summary>The current velocity of the point (absolute).</summary>
    public Vector3d xyzVelocity;

    /// <summary>Planet mass + centre mass (physics units).</summary>
    public double m_total;

    /// <summary>The frame's axes at <see cref="time0"/>: towards the planet, along its motion, and their normal.</summary>
    private Vector3d axisX, axisY, axisZ;

    protected override void Start()
    {
        ov = Orbivant.Instance();
        planetOrbit = planet?.GetComponent<OrbitUniversal>();
        if (planetOrbit is null)
        {
            MechLog.Error("Require that planet has an OrbitUniversal ");
            return;
        }
        if (planetOrbit.eccentricity > 0.001)
            MechLog.Warning("Planet must be in a circular orbit for Lagrange points to be well defined. But will proceed.");
        centerBody = planetOrbit.centerNbody;
        hostNBody = GetComponent<NBody>();
        ov?.AddOVStartCallback(OVStart, 0);
    }

    /// <summary>Fixes the frame from the planet's present state and places the object or body.</summary>
    public void OVStart()
    {
        var e = ov;
        if (e is null || planet is null || planetOrbit is null || centerBody is null) return;
        double mp = e.GetPhysicsMass(planet), mc = e.GetPhysicsMass(centerBody);
        m_total = mp + mc;
        mu2 = mp / m_total;
        mu1 = 1 - mu2;
        r_scale = planetOrbit.GetApogee();
        omega = planetOrbit.GetAngularVelocity();
        time0 = e.GetPhysicalTime();
        var rel = e.GetPositionDoubleV3(planet) - e.GetPositionDoubleV3(centerBody);
        var relV = e.GetVelocityDoubleV3(planet) - e.GetVelocityDoubleV3(centerBody);
        axisX = rel.normalized;
        axisY = (relV - Vector3d.Dot(relV, axisX) * axisX).normalized;
        axisZ = Vector3d.Cross(axisX, axisY).normalized;
        ComputeLagrangeXY();
        var position = ComputeLagrangePosition();
        if (hostNBody is not null)
        {
            e.SetPositionDoubleV3(hostNBody, position);
            e.SetVelocityDoubleV3(hostNBody, xyzVelocity);
        }
        else
        {
            Transform.Position = e.MapPhyPosToWorld(position.ToVector3());
            MechLog.Info(string.Format(CultureInfo.InvariantCulture, "{0} set position: {1}", Name, Transform.Position));
        }
    }

    /// <summary>The point in the frame, from the centre body, in units of the orbit's size times <see cref="r_scale"/>.</summary>
    public void ComputeLagrangeXY()
    {
        double alpha = Math.Pow(mu2 / (3 * mu1), 1.0 / 3.0);
        double d = mu2 / mu1;
        double a2 = alpha * alpha, a3 = a2 * alpha, a4 = a3 * alpha;
        double x, y = 0;
        switch (lagrangeType)
        {
            case Type.L1: x = mu1 - (alpha - a2 / 3 - a3 / 9 - 23 * a4 / 81); break;
            case Type.L2: x = mu1 + alpha + a2 / 3 - a3 / 9 - 31 * a4 / 81; break;
            case Type.L3: x = -mu2 - (1 - 7 * d / 12 + 7 * d * d / 12 - 13223 * d * d * d / 20736); break;
            case Type.L4: x = 0.5 - mu2; y = Math.Sqrt(3) / 2; break;
            default: x = 0.5 - mu2; y = -Math.Sqrt(3) / 2; break;
        }
        x += mu2;
        double z = 0;
        if (offsetUnits == OffsetUnits.RELATIVE)
        {
            x += positionOffset.X;
            y += positionOffset.Y;
            z += positionOffset.Z;
        }
        xyLagrangeStart = new Vector3d(x, y, z) * r_scale;
        if (offsetUnits == OffsetUnits.ABSOLUTE) xyLagrangeStart += new Vector3d(positionOffset);
    }

    /// <summary>
    /// The point's present absolute physics position (the frame turned by the mean motion since
    /// <see cref="time0"/>, about the centre's present position); sets <see cref="xyzVelocity"/>.
    /// </summary>
    public Vector3d ComputeLagrangePosition()
    {
        var e = ov;
        double b = omega * ((e?.GetPhysicalTimeDouble() ?? 0) - time0);
        double cb = Math.Cos(b), sb = Math.Sin(b);
        var x = cb * axisX + sb * axisY;
        var y = -sb * axisX + cb * axisY;
        var p = xyLagrangeStart;
        var center = e?.GetPositionDoubleV3(centerBody) ?? Vector3d.zero;
        var centerV = e is not null && centerBody is not null ? e.GetVelocityDoubleV3(centerBody) : Vector3d.zero;
        xyzVelocity = omega * (p.x * y - p.y * x) + centerV;
        return center + p.x * x + p.y * y + p.z * axisZ;
    }

    protected override void FixedStep()
    {
        if (maintainPosition && ov is not null && planetOrbit is not null) Transform.Position = ov.MapPhyPosToWorld(ComputeLagrangePosition().ToVector3());
    }
}
