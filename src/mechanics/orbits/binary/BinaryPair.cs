using System.Numerics;
using Platform;

namespace Mechanics;

/// <summary>
/// Sets up the initial states of its two child bodies on mirrored ellipses about their common centre of mass
/// (reduced-mass scaling, single precision); the engine integrates them afterwards. A parent body, when there
/// is one, stands for the centre of mass. Main thread.
/// </summary>
public class BinaryPair : EllipseBase, IOrbitScalable, IBinaryPairSeam, IOrbitDepthSeam
{
    /// <summary>Not used.</summary>
    public Vector3 initialPosition;

    /// <summary>The centre of mass, physics units.</summary>
    public Vector3 cmPosition;

    /// <summary>Designer setting: velocity of the centre of mass, scene units.</summary>
    public Vector3 velocity;

    /// <summary>The bodies of the two children.</summary>
    public NBody? body1, body2;

    /// <summary>The parent's body standing for the centre of mass, or null.</summary>
    public NBody? binaryNbody;

    /// <summary>
    /// Places both children: size and centre of mass as <see cref="ApplyScale"/> derives them (the engine's
    /// length scale), the orientation from the angles, then each body on its ellipse with its velocity.
    /// </summary>
    public void SetupBodies()
    {
        var children = Transform.Children;
        if (children.Count != 2)
        {
            MechLog.Error("Must have exactly two Nbody objects attached");
            return;
        }
        body1 = children[0].SceneObject.GetComponent<NBody>();
        body2 = children[1].SceneObject.GetComponent<NBody>();
        if (body1 is null || body2 is null)
        {
            MechLog.Error("Binary requires children to have NBody scripts attached.");
            return;
        }
        var e = Orbivant.Instance();
        ScaleSize(e?.GetLengthScale() ?? 1f);
        binaryNbody = Transform.Parent?.SceneObject.GetComponent<NBody>();
        if (binaryNbody is not null && e is not null)
        {
            if (binaryNbody.engineRef is null) binaryNbody.InitPosition(e);
            cmPosition = binaryNbody.engineRef is not null ? e.GetPhysicsPosition(binaryNbody) : binaryNbody.initialPhysPosition;
        }
        else
        {
            cmPosition = Transform.Position * (e?.GetLengthScale() ?? 1f) / (e?.physToWorldFactor ?? 1f);
        }
        CalculateRotation();
        float m1 = body1.mass, m2 = body2.mass, total = m1 + m2;
        Place(body1, a_scaled * m2 / total, m2 * (m2 / total) * (m2 / total), false);
        Place(body2, a_scaled * m1 / total, m1 * (m1 / total) * (m1 / total), true);
    }

    private void Place(NBody body, float size, float mu, bool mirrored)
    {
        var e = Orbivant.Instance();
        float a = size / (e?.physToWorldFactor ?? 1f);
        float nu = phase * 0.017453292f;
        float r = a * (1 - ecc * ecc) / (1 + ecc * MathF.Cos(nu));
        var pos = new Vector3(r * MathF.Cos(nu), r * MathF.Sin(nu), 0);
        var vel = new Vector3(-MathF.Sin(nu), ecc + MathF.Cos(nu), 0) * (a * MathF.Sqrt((e?.massScale ?? 1f) * mu / (a * a * a)) / MathF.Sqrt(1 - ecc * ecc));
        if (mirrored)
        {
            pos = -pos;
            vel = -vel;
        }
        var cmVelocity = binaryNbody is not null ? binaryNbody.vel_phys : velocity * GravityScaler.velocityScale;
        body.initialPhysPosition = cmPosition + ellipse_orientation.Rotate(pos);
        body.vel_phys = ellipse_orientation.Rotate(vel) + cmVelocity;
        body.initWithDouble = false;
    }

    private void ScaleSize(float scale)
    {
        if (paramBy == ParamBy.CLOSEST_P)
        {
            a_scaled = p * scale / (1 - ecc);
            p_scaled = p * scale;
        }
        else
        {
            a_scaled = a * scale;
        }
    }

    /// <summary>Size and centre of mass for a new length scale, then the children re-placed.</summary>
    public void ApplyScale(float scale)
    {
        UpdateOrbitParams();
        ScaleSize(scale);
        SetupBodies();
    }

    public void ApplyXZChange() => SetupBodies();

    public int DepthRule => 4;

    public SceneObject? NextDepthObject(out bool addsDepth)
    {
        var parent = Transform.Parent?.SceneObject;
        addsDepth = parent is not null;
        return parent;
    }
}
