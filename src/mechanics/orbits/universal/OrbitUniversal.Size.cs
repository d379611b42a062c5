using System.Globalization;
using System.Numerics;
using Platform;

namespace Mechanics;

public partial class OrbitUniversal
{
    /// <summary>A perifocal vector turned by the node, inclination and argument of periapsis (radian copies).</summary>
    public Vector3d ApplyRotations(Vector3d v)
    {
        double cO = Math.Cos(omega_u_rad), sO = Math.Sin(omega_u_rad);
        double cw = Math.Cos(omega_l_rad), sw = Math.Sin(omega_l_rad);
        double ci = Math.Cos(incl_rad), si = Math.Sin(incl_rad);
        return new Vector3d(
            v.x * (cO * cw - sO * sw * ci) - v.y * (cO * sw + sO * cw * ci) + v.z * sO * si,
            v.x * (sO * cw + cO * sw * ci) - v.y * (sO * sw - cO * cw * ci) - v.z * cO * si,
            v.x * sw * si + v.y * cw * si + v.z * ci);
    }

    /// <summary>Single-precision orientation of the orbit plane, for drawing and scaling.</summary>
    public void CalculateRotation()
    {
        conic_orientation = Rotations.AngleAxis((float)omega_uc, OVConst.zunit)
            * Rotations.AngleAxis((float)inclination, OVConst.xunit)
            * Rotations.AngleAxis((float)omega_lc, OVConst.zunit);
    }

    public double GetSemiParam() => p;

    private bool NearParabola => Math.Abs(eccentricity - 1) < 1e-6;

    /// <summary>p/(1 − e²), negative for a hyperbola; 0 for a parabola.</summary>
    public double GetMajorAxis() => NearParabola ? 0 : p / (1 - eccentricity * eccentricity);

    /// <summary>Apoapsis distance; NaN for a parabola, negative for a hyperbola.</summary>
    public double GetApogee() => NearParabola ? double.NaN : (1 + eccentricity) * p / (1 - eccentricity * eccentricity);

    /// <summary>Periapsis distance.</summary>
    public double GetPerigee() => NearParabola ? p / 2 : (1 - eccentricity) * p / (1 - eccentricity * eccentricity);

    public double GetMajorAxisInspector() => NearParabola ? double.NaN : p_inspector / (1 - eccentricity * eccentricity);

    public double GetApogeeInspector() => NearParabola ? double.NaN : (1 + eccentricity) * p_inspector / (1 - eccentricity * eccentricity);

    public double GetPerigeeInspector() => NearParabola ? p_inspector / 2 : (1 - eccentricity) * p_inspector / (1 - eccentricity * eccentricity);

    /// <summary>Sizes an ellipse by its semi-major axis in designer units; warns and changes nothing otherwise.</summary>
    public void SetMajorAxisInspector(double a)
    {
        if (eccentricity < 1) p_inspector = (1 - eccentricity * eccentricity) * a;
        else MechLog.Warning("Cannot set size via major axis if not an ellipse.");
    }

    public void SetSizeWithApogeePerigee(double apogee, double perigee)
    {
        double a = (apogee + perigee) / 2;
        eccentricity = apogee / a - 1;
        SetMajorAxisInspector(a);
    }

    /// <summary>Sizes the orbit by eccentricity and periapsis (designer units): p = perigee (1 + e), parabola included.</summary>
    public void SetSizeWithEccPerigee(double ecc, double perigee)
    {
        p_inspector = perigee * (1 + ecc);
        eccentricity = ecc;
    }

    /// <summary>Period in physics time; NaN for an open orbit (leaving <see cref="orbit_period"/> as it was), 0 without a centre or engine.</summary>
    public double GetPeriod()
    {
        if (centerNbody is null) return 0;
        if (ov is null)
        {
            ov = Orbivant.Instance();
            if (ov is null)
            {
                MechLog.Error("Need Orbivant in the scene");
                return 0;
            }
            Init();
        }
        if (eccentricity >= 1) return double.NaN;
        double a = GetMajorAxis();
        orbit_period = 6.283186 * Math.Sqrt(a * a * a / mu);
        return orbit_period;
    }

    /// <summary>Mean motion √(mu/a³), radians per physics time.</summary>
    public double GetAngularVelocity()
    {
        double a = GetMajorAxis();
        return Math.Sqrt(mu / Math.Abs(a * a * a));
    }

    /// <summary>Recomputes the orbit for a new length scale and re-places the body's designer initial position.</summary>
    public virtual void ApplyScale(float scale)
    {
        nbody ??= GetComponent<NBody>();
        p = p_inspector / PhysToWorld * scale;
        centerNbody ??= Transform.Parent?.SceneObject.GetComponent<NBody>();
        if (!initFromRVT) Init();
        if (nbody is not null) SetInitialPosition(nbody, centerNbody?.SceneObject);
    }

    public virtual void ApplyXZChange()
    {
        nbody ??= GetComponent<NBody>();
        if (nbody is null || centerNbody is null)
        {
            MechLog.Warning("Skipped update on XZ mode flip on " + Name);
            return;
        }
        SetInitialPosition(nbody, centerNbody.SceneObject);
    }

    /// <summary>Writes the body's designer initial physics position from the orbit (single precision).</summary>
    public void SetInitialPosition(NBody body, SceneObject? centerObject)
    {
        Vector3 rel;
        if (initFromRVT)
        {
            rel = r0.ToVector3();
        }
        else
        {
            float ph = (float)(phase * Mathd.Deg2Rad);
            float r = (float)(p / (1 + eccentricity * Math.Cos(ph)));
            rel = conic_orientation.Rotate(new Vector3(r * MathF.Cos(ph), r * MathF.Sin(ph), 0));
            if (XZ) rel = XZPlane.PhysicsToScene(rel);
        }
        var center = OrbitUtils.GetCenterNbody(Transform, centerObject);
        if (center is null) return;
        var e = Engine;
        var cpos = center.engineRef is not null && e is not null ? e.GetPhysicsPosition(center) : center.initialPhysPosition;
        body.initialPhysPosition = rel + cpos;
    }

    public virtual string DumpInfo() => string.Format(
        CultureInfo.InvariantCulture,
        "  OrbitU: p={0:0.00} e={1:0.00}, i={2:0.00} Om={3:0.00} om={4:0.00}\n        center={5}\n        r0={6}\n        v0={7}\n        t0={8}\n",
        p, eccentricity, inclination, omega_uc, omega_lc, centerNbody?.Name, r0, v0, time0);
}
