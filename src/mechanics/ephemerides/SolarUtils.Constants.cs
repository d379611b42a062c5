namespace Mechanics;

public static partial class SolarUtils
{
    /// <summary>Metres per astronomical unit (single precision, held as 149599993856).</summary>
    public const float AU_METERS = 1.496e11f;

    /// <summary>Gravitational constant, m³ kg⁻¹ s⁻²: the unit system's.</summary>
    public const float G = GravityScaler.G;

    /// <summary>Seconds in a Julian year of 365.25 days: the unit system's year.</summary>
    public const float SECS_PER_YEAR = GravityScaler.SEC_PER_YEAR;

    /// <summary>Seconds in a day.</summary>
    public const double SEC_PER_DAY = 86400.0;

    /// <summary>Days in a Julian year: the year of every decimal-year epoch that comes from a day count.</summary>
    internal const double DaysPerJulianYear = 365.25;

    /// <summary>Modified Julian date of the epoch 2000.0 (1 January 2000, 0 h).</summary>
    internal const double Mjd2000 = 51544.5;

    /// <summary>4π², as the period formula writes it.</summary>
    internal const double FourPiSquared = 39.47842;

    /// <summary>G times the sun's mass of 1.989e30 kg, m³/s², as the period formula writes it.</summary>
    internal const double SunMu = 1.3274745e20;
}
