/*
 * Converts lengths, velocities and accelerations between physics values, unit-system values and
 * SI, as scaled vectors or bare factors. Units, length scale and time scale are read from the
 * engine singleton at each call unless passed in, while velocities use the static velocityScale,
 * which UpdateMassScale or Init must have set first. Going to SI takes two steps: dividing by the
 * physics scale gives the unit-system value, and the metres or m/s per unit finish the conversion.
 */
using System.Numerics;

namespace Mechanics;

public partial class GravityScaler
{
    /// <summary>The singleton engine's length scale (1 without an engine).</summary>
    private static float EngineLengthScale => Orbivant.Instance()?.lengthScale ?? 1f;

    private static Units EngineUnits => Orbivant.Instance()?.units ?? Units.DIMENSIONLESS;

    public static float GetVelocityScale() => velocityScale;

    public static float ScaleDistancePhyToScene(float d) => d / EngineLengthScale;

    public static Vector3d ScaleVector3dPhyToScene(Vector3d v) => v / EngineLengthScale;

    /// <summary>Returns its argument: scene positions already are physics positions here.</summary>
    public static Vector3 ScalePositionSceneToPhys(Vector3 p) => p;

    /// <summary>
    /// The input is in unit-system velocity, for example km/h in ORBITAL, because velocityScale is
    /// defined per that unit.
    /// </summary>
    public static Vector3 ScaleVelSceneToPhys(Vector3 v) => v * velocityScale;

    public static Vector3 ScaleVelPhysToScene(Vector3 v) => v / velocityScale;

    public static Vector3d ScaleVelPhysToScene(Vector3d v) => v / velocityScale;

    public static double ScaleVelPhysMagnitudeToScene(double s) => s / velocityScale;

    /// <summary>Metres per unit-system length.</summary>
    public static double PositionScaletoSIUnits() => EngineUnits switch
    {
        Units.SOLAR => M_PER_AU,
        Units.ORBITAL => M_PER_KM,
        _ => 1.0,
    };

    /// <summary>m/s per unit-system velocity.</summary>
    public static double VelocityScaletoSIUnits() => EngineUnits switch
    {
        Units.SOLAR => 1000.0,
        Units.ORBITAL => KM_HOUR_TO_M_SEC,
        _ => 1.0,
    };

    /// <summary>Physics position to metres.</summary>
    public static Vector3 ScaleOVPositionToSI(Vector3 p) => p * ((float)PositionScaletoSIUnits() / EngineLengthScale);

    /// <summary>
    /// The factor is formed in double here. In ORBITAL with length scale 0.01, 70 physics units
    /// give 70 * 1000 / 0.01 = 7,000,000 m.
    /// </summary>
    public static Vector3d ScaleOVPositionToSI(Vector3d p) => p * (PositionScaletoSIUnits() / EngineLengthScale);

    /// <summary>Physics velocity to m/s.</summary>
    public static Vector3 ScaleOVVelocityToSI(Vector3 v) => v * ((float)VelocityScaletoSIUnits() / velocityScale);

    /// <summary>
    /// In SOLAR velocityScale already contains the km/s to AU/year factor, so the division yields
    /// km/s and 1000 turns that into m/s.
    /// </summary>
    public static Vector3d ScaleOVVelocityToSI(Vector3d v) => v * (VelocityScaletoSIUnits() / velocityScale);

    /// <summary>m/s² to unit-system acceleration.</summary>
    public static double AccelSItoOVUnits()
    {
        switch (EngineUnits)
        {
            // 1 m/s² is 0.001 km/s², and 3600² turns that into 12960 km/h².
            case Units.ORBITAL: return 12960.0;
            case Units.SOLAR: MechLog.Error("Implement me"); return 1.0;
            default: return 1.0;
        }
    }

    /// <summary>Unit-system acceleration to m/s².</summary>
    public static double AccelOVtoSIUnits()
    {
        switch (EngineUnits)
        {
            case Units.ORBITAL: return 1f / 12960f;
            case Units.SOLAR: MechLog.Error("Implement me"); return 1.0;
            default: return 1.0;
        }
    }

    /// <summary>Unit-system acceleration to physics acceleration.</summary>
    public static double AccelOVtoInternalUnits()
    {
        var ov = Orbivant.Instance();
        float t = ov?.timeScale ?? 1f;
        // Length scales by L and time by T, so acceleration scales by L/T²: scales 2 and 4 give 2
        // / 16 = 0.125.
        return EngineLengthScale / (t * t);
    }

    /// <summary>Physics acceleration to unit-system acceleration.</summary>
    public static double AccelerationScaleInternalToOVUnits()
    {
        var ov = Orbivant.Instance();
        float t = ov?.timeScale ?? 1f;
        return t * t / EngineLengthScale;
    }

    /// <summary>Physics acceleration to unit-system acceleration for the given scales.</summary>
    public static Vector3 ScaleAcceleration(Vector3 a, float lengthScale, float timeScale) =>
        a * (timeScale * timeScale / lengthScale);
}
