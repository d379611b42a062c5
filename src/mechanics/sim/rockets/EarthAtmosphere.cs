using Platform;

namespace Mechanics;

/// <summary>
/// Atmospheric drag on a ship near an Earth body, from a fixed density table (0 to 1000 km, linear between 10 km
/// entries; the air does not rotate). Needs the ORBITAL unit system. Only calls with the live world state register
/// an impact or record the last acceleration; each call uses its own scratch, so copies may run on other threads.
/// </summary>
public partial class EarthAtmosphere : Component, OVExternalAcceleration
{
    /// <summary>The planet.</summary>
    public NBody? earth;

    /// <summary>Told once when the ship first goes below the surface in the live state, or null.</summary>
    public ImpactTrigger? impactTrigger;

    /// <summary>Radius of the surface, km.</summary>
    public double heightEarthSurface = 6371;

    /// <summary>The ship; by default the body on this object.</summary>
    public NBody? spaceship;

    /// <summary>Mass the drag acts on, kg.</summary>
    public double inertialMassKg = 100.0;

    /// <summary>m².</summary>
    public double crossSectionalArea;

    public double coeefDrag = 2.1;

    /// <summary>Physics length to km.</summary>
    public double ovDistanceToKm;

    /// <summary>Density at 0, 10, ..., 1000 km (kg/m³).</summary>
    public double[] densityTablePer10km = [];

    /// <summary>Physics velocity to m/s.</summary>
    public double velocityScaleInternalToSI;

    /// <summary>m/s² to physics acceleration.</summary>
    public double accelSItoOV;

    public GravityState? liveState;

    /// <summary>The last drag acceleration in the live state, m/s².</summary>
    public double accel_last;

    /// <summary>The ship has met the ground; no drag from then on.</summary>
    public bool impact;

    private bool setUp;

    protected override void Start() => SetUp();

    private void SetUp()
    {
        if (setUp) return;
        setUp = true;
        if (inertialMassKg == 0) MechLog.Error("Mass is zero. Drag calculation will fail.");
        spaceship ??= GetComponent<NBody>();
        var ov = Orbivant.Instance();
        ovDistanceToKm = 1.0 / (ov?.lengthScale ?? 1f);
        velocityScaleInternalToSI = GravityScaler.VelocityScaletoSIUnits() / GravityScaler.velocityScale;
        accelSItoOV = GravityScaler.AccelSItoOVUnits() / GravityScaler.AccelerationScaleInternalToOVUnits();
        densityTablePer10km = DensityTable();
        liveState = ov?.worldState;
    }

    /// <summary>Copies the planet, surface, mass and drag settings of <paramref name="atm"/> for <paramref name="nbody"/>.</summary>
    public void InitFrom(EarthAtmosphere atm, NBody nbody)
    {
        earth = atm.earth;
        heightEarthSurface = atm.heightEarthSurface;
        inertialMassKg = atm.inertialMassKg;
        crossSectionalArea = atm.crossSectionalArea;
        coeefDrag = atm.coeefDrag;
        spaceship = nbody;
    }

    public double GetAccelSI() => accel_last;

    public double[] acceleration(double time, GravityState gravityState, ref double massKg)
    {
        if (massKg < 1e-9) massKg = inertialMassKg;
        return Drag(gravityState, inertialMassKg);
    }

    /// <summary>The drag (physics units) on the ship in <paramref name="state"/> for a mass of <paramref name="dragMassKg"/>.</summary>
    internal double[] Drag(GravityState state, double dragMassKg)
    {
        SetUp();
        var result = new double[3];
        if (impact || spaceship is null || earth is null || !(dragMassKg > 0)) return result;
        var rel = state.GetPhysicsPositionDouble(spaceship) - state.GetPhysicsPositionDouble(earth);
        double h = rel.magnitude * ovDistanceToKm - heightEarthSurface;
        bool live = ReferenceEquals(state, liveState);
        if (h < 0)
        {
            if (live)
            {
                impact = true;
                MechLog.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Impact of {0} at h={1} shipPos={2}",
                    Name, h, state.GetPhysicsPositionDouble(spaceship)));
                impactTrigger?.Impact(spaceship, state);
            }
            return result;
        }
        int k = (int)(h / 10);
        if (k > 99) return result;
        double rho = densityTablePer10km[k] + (h / 10 - k) * (densityTablePer10km[k + 1] - densityTablePer10km[k]);
        var vRel = (state.GetVelocity3d(spaceship) - state.GetVelocity3d(earth)) * velocityScaleInternalToSI;
        double v2 = vRel.sqrMagnitude;
        if (v2 < 1e-9) return result;
        double a = v2 * rho * 0.5 * coeefDrag * crossSectionalArea / dragMassKg;
        if (live) accel_last = a;
        var dir = vRel / -Math.Sqrt(v2) * (a * accelSItoOV);
        (result[0], result[1], result[2]) = (dir.x, dir.y, dir.z);
        return result;
    }
}
