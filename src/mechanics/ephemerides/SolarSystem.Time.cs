using System.Globalization;

namespace Mechanics;

public partial class SolarSystem
{
    /// <summary>
    /// Moves the simulation to 00:00 of a calendar date: the physics time of the seconds since the epoch's
    /// date. A date before the epoch, or one that does not exist, logs an error and changes nothing. The engine
    /// refuses the jump unless every body is on rails. <paramref name="dayFrac"/> is accepted and has no effect.
    /// </summary>
    public void SetTime(int year, int month, int day, float dayFrac)
    {
        if (year < 1 || year > 9999 || month < 1 || month > 12 || day < 1 || day > DateTime.DaysInMonth(year, month))
        {
            MechLog.Error(string.Format(CultureInfo.InvariantCulture, "No such date {0}-{1}-{2}", year, month, day));
            return;
        }
        double worldSecs = (new DateTime(year, month, day) - SolarUtils.DateForEpoch(_epochTime)).TotalSeconds;
        if (worldSecs < 0)
        {
            MechLog.Error("Cannot evolve earlier than solar system start time.");
            return;
        }
        var engine = Orbivant.Instance();
        if (engine is null)
        {
            MechLog.Error("No Orbivant in scene");
            return;
        }
        double newPhys = GravityScaler.WorldSecsToPhysTime(worldSecs);
        MechLog.Info(string.Format(CultureInfo.InvariantCulture, "Secs from start={0} phys={1} newPhys={2}",
            worldSecs, engine.GetPhysicalTimeDouble(), newPhys));
        engine.SetPhysicalTime(newPhys, false);
    }
}
