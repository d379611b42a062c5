namespace Mechanics;

public partial class Orbivant
{
    public float GetPhysicalTime() => (float)(worldState?.time ?? 0);

    public double GetPhysicalTimeDouble() => worldState?.time ?? 0;

    public double GetOVTime() => worldState?.time ?? 0;

    public double GetWorldTime() => worldState?.time ?? 0;

    /// <summary>The world's physics time in world seconds; 0 without a world state.</summary>
    public double GetTimeWorldSeconds() => worldState is null ? 0 : GravityScaler.GetWorldTimeSeconds(worldState.time);

    public string GetScaledTimeFormatted() => GravityScaler.GetWorldTimeFormatted(GetPhysicalTimeDouble(), units);

    /// <summary>World seconds requested by the last evolving loop.</summary>
    public double GetLastScaledDt() => lastWorldDt * GravityScaler.GetGameSecondPerPhysicsSecond();

    /// <summary>Julian date of physics time 0.</summary>
    public double GetStartTimeAsJD() => SolarUtils.JulianDate(startTimeYear, startTimeMonth, startTimeDay, startTimeTimeOfDayUTC);

    /// <summary>Julian date of physics time <paramref name="time"/>; only in ORBITAL units, else an error and 0.</summary>
    public double GetTimeAsJulianDate(double time)
    {
        if (units != GravityScaler.Units.ORBITAL)
        {
            MechLog.Error("Cannot compute JD");
            return 0;
        }
        return GetStartTimeAsJD() + GravityScaler.GetWorldTimeSeconds(time) / SolarUtils.SEC_PER_DAY;
    }
}
