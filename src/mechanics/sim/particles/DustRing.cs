using System.Numerics;
using Platform;

namespace Mechanics;

/// <summary>
/// Starts particles on a band about the ellipse of its <see cref="EllipseBase"/> settings: each at a random
/// angle and a random size within <see cref="ringWidthPercent"/> of the ellipse's, at that orbit's speed about
/// the centre body's designer mass. Works in single precision from the centre's scene position and cached
/// physics velocity. Main thread, inside the particle pass.
/// </summary>
public class DustRing : EllipseBase, IGravityParticlesInit, IOrbitScalable
{
    /// <summary>Designer setting: full width of the band as a fraction of the size (0.1 = ±5 %), not a percentage.</summary>
    public float ringWidthPercent = 0.1f;

    protected override void Start()
    {
        Init();
        if (a < 0.001f)
        {
            MechLog.Error("Ring radius too small - setting to 1");
            a = 1f;
        }
        ApplyScale(Orbivant.Instance()?.GetLengthScale() ?? 1f);
    }

    /// <summary>The given size (<see cref="EllipseBase.paramBy"/>) times the engine's new length scale.</summary>
    public void ApplyScale(float scale)
    {
        if (paramBy == ParamBy.CLOSEST_P) p_scaled = p * scale;
        else a_scaled = a * scale;
    }

    /// <summary>Nothing to do: the band is drawn in the scene's own axes.</summary>
    public void ApplyXZChange()
    {
    }

    public void InitNewParticles(int fromParticle, int toParticle, ref double[,] r, ref double[,] v)
    {
        var ov = Orbivant.Instance();
        float wf = ov?.physToWorldFactor ?? 1f;
        float massScale = ov?.massScale ?? 1f;
        var center = centerNbody ?? OrbitUtils.GetCenterNbody(Transform, centerObject);
        var centerObj = GetCenterObject();
        Vector3 centerPos = (centerObj?.Transform.Position ?? Vector3.Zero) / wf;
        Vector3 centerVel = center?.vel_phys ?? Vector3.Zero;
        float centerMass = center?.mass ?? 0f;
        float size = a_scaled / wf;
        float root = MathF.Sqrt(1f - ecc * ecc);
        for (int i = fromParticle; i < toParticle; i++)
        {
            float theta = Rand.Range(0f, 6.2831855f);
            float rho = Rand.Range(size * (1f - ringWidthPercent / 2f), size * (1f + ringWidthPercent / 2f));
            float radius = rho * (1f - ecc * ecc) / (1f + ecc * MathF.Cos(theta));
            var (sin, cos) = MathF.SinCos(theta);
            var pos = centerPos + ellipse_orientation.Rotate(new Vector3(radius * cos, radius * sin, 0f));
            float k = rho * MathF.Sqrt(massScale * centerMass / (rho * rho * rho));
            var vel = centerVel + ellipse_orientation.Rotate(new Vector3(-sin * k / root, (cos + ecc) * k / root, 0f));
            (r[i, 0], r[i, 1], r[i, 2]) = (pos.X, pos.Y, pos.Z);
            (v[i, 0], v[i, 1], v[i, 2]) = (vel.X, vel.Y, vel.Z);
        }
    }
}
