using Platform;

namespace Mechanics;

public static partial class OrbitUtils
{
    /// <summary>
    /// The centre body of an orbit component: the <paramref name="centerObject"/>'s body when one is given, else
    /// the parent object's body; null (with a logged reason) when there is none. Main thread.
    /// </summary>
    public static NBody? GetCenterNbody(Transform objectInOrbit, SceneObject? centerObject)
    {
        if (centerObject is not null)
        {
            var body = centerObject.GetComponent<NBody>();
            if (body is null) MechLog.Error("CenterObject must have an NBody attached");
            return body;
        }
        var parent = objectInOrbit.Parent;
        if (parent is null)
        {
            MechLog.Info("Warning - Require a parent object (with NBody) for " + objectInOrbit.SceneObject.Name);
            return null;
        }
        var nbody = parent.SceneObject.GetComponent<NBody>();
        if (nbody is null) MechLog.Error("Parent object must have NBody attached");
        return nbody;
    }

    /// <summary>Mass-weighted mean of two bodies' engine positions.</summary>
    public static Vector3d CenterOfMass(NBody body1, NBody body2)
    {
        var ov = Orbivant.Instance();
        if (ov is null) return Vector3d.zero;
        double m1 = ov.GetMass(body1), m2 = ov.GetMass(body2);
        return (m1 * ov.GetPositionDoubleV3(body1) + m2 * ov.GetPositionDoubleV3(body2)) / (m1 + m2);
    }

    /// <summary>True when the body has an on-rails orbit component.</summary>
    public static bool IsOnRails(NBody nbody) => nbody.GetComponent<IFixedOrbit>() is not null;

    /// <summary>Sphere-of-influence radius of a moon: orbit size × (m_moon / m_planet)^0.4, designer masses; NaN without an orbit.</summary>
    public static float SoiRadius(NBody planet, NBody moon)
    {
        float size;
        if (moon.GetComponent<OrbitEllipse>() is { } ellipse) size = ellipse.a_scaled;
        else if (moon.GetComponent<OrbitUniversal>() is { } orbitU) size = (float)orbitU.GetApogee();
        else
        {
            MechLog.Warning("Could not get moon orbit size");
            return float.NaN;
        }
        return size * MathF.Pow(moon.mass / planet.mass, 0.4f);
    }

    /// <summary>Hill radius at periapsis of the secondary's ellipse; 0 when a component is missing or the masses vanish.</summary>
    public static float HillRadius(SceneObject primary, SceneObject secondary)
    {
        var p = primary.GetComponent<NBody>();
        var s = secondary.GetComponent<NBody>();
        var ellipse = secondary.GetComponent<EllipseBase>();
        if (p is null || s is null || ellipse is null) return 0f;
        float sum = 3f * (s.mass + p.mass);
        if (MathF.Abs(sum) < 1e-6f) return 0f;
        return MathF.Pow(s.mass / sum, 0.33333334f) * ellipse.a_scaled * (1f - ellipse.ecc);
    }
}
