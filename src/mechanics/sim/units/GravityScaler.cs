using Platform;

namespace Mechanics;

/// <summary>
/// The unit systems and every conversion between unit-system values, physics values (G = 1 for the scaled
/// masses) and world seconds. All behaviour is static and process-wide; the static factors are written by
/// <see cref="UpdateMassScale(Units, float, float)"/> on the main thread and read anywhere after that. Conversions
/// that need the length scale read the engine singleton.
/// </summary>
public partial class GravityScaler : Component
{
    /// <summary>The unit systems a designer enters values in.</summary>
    public enum Units
    {
        /// <summary>Scene units; the designer's mass scale.</summary>
        DIMENSIONLESS = 0,

        /// <summary>m, m/s, kg, s.</summary>
        SI = 1,

        /// <summary>km, km/h, 1E24 kg, h.</summary>
        ORBITAL = 2,

        /// <summary>AU, km/s, 1E24 kg, years of 365.25 days.</summary>
        SOLAR = 3,
    }

    /// <summary>Designer-facing only; nothing reads it.</summary>
    public Units units;

    public const float G = 6.67408e-11f;
    public const float M_PER_KM = 1000f;
    public const float M_PER_AU = 1.49598e11f;
    public const float SEC_PER_YEAR = 31557600f;
    public const float SEC_PER_HOUR = 3600f;
    public const float KM_HOUR_TO_M_SEC = 0.2777778f;
    public const float KM_SEC_TO_AU_YR = 0.21094953f;
    public const float FT_TO_M = 0.3048f;
    public const float FTSEC_TO_KMHR = 1.09728f;

    /// <summary>m³ kg⁻¹ s⁻².</summary>
    public const double NEWTONS_G_SI = 6.6743e-11;

    /// <summary>km³ per 1E24 kg per h².</summary>
    public const double NEWTONS_G_KMHR = 864989280000.0;

    /// <summary>AU³ per 1E24 kg per year².</summary>
    public const double NEWTONS_G_AUYR = 1.98534641318525e-05;

    /// <summary>1/√G.</summary>
    public const float G1_TIME_SI = 122406.4453125f;

    /// <summary>Physics velocity per unit-system velocity; 0 until the first <see cref="UpdateMassScale(Units, float, float)"/>.</summary>
    public static float velocityScale;

    /// <summary>World seconds per unit of physics time.</summary>
    public static double game_sec_per_phys_sec = 1.0;

    /// <summary>Length unit names, indexed by <see cref="Units"/>.</summary>
    public static readonly string[] lengthUnits = ["DL", "m", "km", "AU"];

    /// <summary>Velocity unit names, indexed by <see cref="Units"/>.</summary>
    public static readonly string[] velocityUnits = ["DL", "m/s", "km/hr", "km/s"];

    /// <summary>Mass unit names, indexed by <see cref="Units"/>.</summary>
    public static readonly string[] massUnits = ["DL", "kg", "1E24 kg", "1E24 kg"];

    public static string LengthUnits(Units u) => lengthUnits[(int)u];

    public static string VelocityUnits(Units u) => velocityUnits[(int)u];

    public static string MassUnits(Units u) => massUnits[(int)u];

    /// <summary>
    /// Sets <see cref="game_sec_per_phys_sec"/> and <see cref="velocityScale"/> for the unit system and returns the
    /// mass scale that makes G = 1; in <c>DIMENSIONLESS</c> units the engine's current mass scale.
    /// </summary>
    public static double UpdateMassScale(Units units, float timeScale, float lengthScale) =>
        UpdateMassScale(units, timeScale, lengthScale, Orbivant.Instance()?.massScale ?? 1f);

    /// <summary>As above, with the mass scale returned in <c>DIMENSIONLESS</c> units given by the caller.</summary>
    internal static double UpdateMassScale(Units units, float timeScale, float lengthScale, float dimensionlessMassScale)
    {
        double g;
        switch (units)
        {
            case Units.DIMENSIONLESS:
                game_sec_per_phys_sec = 1.0;
                velocityScale = 1f;
                return dimensionlessMassScale;
            case Units.SI:
                game_sec_per_phys_sec = 1f / timeScale;
                velocityScale = lengthScale / timeScale;
                g = NEWTONS_G_SI;
                break;
            case Units.ORBITAL:
                game_sec_per_phys_sec = SEC_PER_HOUR / timeScale;
                velocityScale = lengthScale / timeScale;
                g = NEWTONS_G_KMHR;
                break;
            case Units.SOLAR:
                game_sec_per_phys_sec = SEC_PER_YEAR / timeScale;
                velocityScale = lengthScale * KM_SEC_TO_AU_YR / timeScale;
                g = NEWTONS_G_AUYR;
                break;
            default:
                MechLog.Error("Unsupported units");
                return 0;
        }
        float t2 = timeScale * timeScale;
        float l3 = lengthScale * lengthScale * lengthScale;
        return 1.0 / t2 * g * l3;
    }

    /// <summary>Sets the static factors from the engine's unit system and scales; the mass scale is not kept.</summary>
    public static void Init()
    {
        var ov = Orbivant.Instance();
        if (ov is null) return;
        UpdateMassScale(ov.units, ov.timeScale, ov.lengthScale, ov.massScale);
    }

    /// <summary>Scales every active body of the scene from designer to physics values. Main thread.</summary>
    public static void ScaleScene(Units units, float lengthScale)
    {
        foreach (var nbody in SceneObject.FindAll<NBody>())
        {
            if (nbody.IsActiveAndEnabled) ScaleNBody(nbody, units, lengthScale);
        }
    }

    /// <summary>
    /// Scales one body: an orbit component that rescales itself does so instead; otherwise the body's designer
    /// state is scaled. <paramref name="units"/> is not used.
    /// </summary>
    public static void ScaleNBody(NBody nbody, Units units, float lengthScale)
    {
        var scalable = nbody.GetComponent<IOrbitScalable>();
        if (scalable is not null) scalable.ApplyScale(lengthScale);
        else nbody.ApplyScale(lengthScale, velocityScale);
    }
}
