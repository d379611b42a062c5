using Platform;

namespace Mechanics;

/// <summary>
/// Starts particles on the conic of the <see cref="OrbitUniversal"/> on the same object, each at a random size
/// within <see cref="ringWidthPercent"/> of the orbit's <c>p</c> and a random point of its orbit, moving at the
/// orbit's speed there, about the centre body's present physics state. Main thread, inside the particle pass.
/// </summary>
public class DustOrbit : Component, IGravityParticlesInit
{
    /// <summary>Designer setting: full width of the ring as a percentage of the orbit's <c>p</c> (10 = ±5 %).</summary>
    public float ringWidthPercent = 10f;

    /// <summary>The orbit component on the same object, taken at start.</summary>
    public OrbitUniversal? orbitU;

    protected override void Start()
    {
        orbitU = GetComponent<OrbitUniversal>();
        if (orbitU is null)
        {
            MechLog.Error("DustOrbit requires an OrbitUniversal on " + Name);
            return;
        }
        if (orbitU.p < 0.001)
        {
            MechLog.Error("Ring radius too small - setting to 1");
            orbitU.p = 1;
            orbitU.p_inspector = 1;
        }
        Orbivant.Instance()?.AddOVStartCallback(OrbitSetup);
    }

    /// <summary>
    /// Once the engine has its bodies: p from the designer's size (as the orbit's own body set-up does, since no
    /// body scales this orbit), mu from the centre's engine mass, then the orbit's elements.
    /// </summary>
    private void OrbitSetup()
    {
        var ov = Orbivant.Instance();
        if (orbitU is null || ov is null) return;
        orbitU.centerNbody ??= OrbitUtils.GetCenterNbody(orbitU.Transform, null);
        orbitU.p = orbitU.p_inspector / ov.physToWorldFactor * ov.GetLengthScale();
        orbitU.mu = ov.GetMass(orbitU.centerNbody);
        orbitU.Init();
    }

    public void InitNewParticles(int fromParticle, int toParticle, ref double[,] r, ref double[,] v)
    {
        if (orbitU is null) return;
        var ov = Orbivant.Instance();
        var center = orbitU.centerNbody;
        var rc = ov is not null && center is not null ? ov.GetPositionDoubleV3(center) : Vector3d.zero;
        var vc = ov is not null && center is not null ? ov.GetVelocityDoubleV3(center) : Vector3d.zero;
        double a0 = orbitU.p;
        float w = ringWidthPercent * 0.5f / 100f;
        double ecc = orbitU.eccentricity;
        try
        {
            for (int i = fromParticle; i < toParticle; i++)
            {
                orbitU.p = Rand.Range((float)((1 - w) * a0), (float)((1 + w) * a0));
                double phaseDeg;
                if (ecc < 1)
                {
                    double meanAnomaly = Rand.Range(-(float)Mathd.PI, (float)Mathd.PI);
                    double eccAnomaly = OrbitUtils.ConvertMeanAnomolyToE(meanAnomaly, ecc);
                    phaseDeg = OrbitUtils.ConvertEtoTrueAnomoly(eccAnomaly, ecc) * Mathd.Rad2Deg;
                }
                else
                {
                    phaseDeg = Rand.Range(-89f, 89f);
                }
                var pos = rc + orbitU.GetPositionDForThetaRadians(phaseDeg * Mathd.Deg2Rad, true);
                var vel = vc + new Vector3d(orbitU.VelocityForPhaseRelative(phaseDeg));
                (r[i, 0], r[i, 1], r[i, 2]) = (pos.x, pos.y, pos.z);
                (v[i, 0], v[i, 1], v[i, 2]) = (vel.x, vel.y, vel.z);
            }
        }
        finally
        {
            orbitU.p = a0;
        }
    }
}
