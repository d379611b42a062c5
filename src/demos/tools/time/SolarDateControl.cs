using System.Globalization;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Date entry for solar-system scenes: three fields take a year, month and day, <see cref="SetPhysTime"/> moves the
/// solar system (or, without one, the world) to that date, and a text shows the current simulated date. Trails are
/// cleared on the fourth frame after a date was applied. Main thread.
/// </summary>
public sealed class SolarDateControl : Component
{
    public InputField? yearText, monthText, dayText;

    /// <summary>Shows the simulated date, "yyyy:MM:dd".</summary>
    public Text? currentTime;

    /// <summary>The solar system whose epoch is the start date; optional.</summary>
    public SolarSystem? solarSystem;

    /// <summary>Setting: the scene's message banner, which shows why a date was refused; optional.</summary>
    public DisplayManager? banner;

    /// <summary>The start date without a solar system.</summary>
    public int startYear = 2016, startMonth = 1, startDay = 1;

    [NotCopied]
    private bool clearTrail;

    [NotCopied]
    private int clearTrailDelay;

    /// <summary>The date that physics time 0 stands for.</summary>
    [NotCopied]
    private DateTime startTime;

    [NotCopied]
    private DateTime shown = DateTime.MinValue;

    protected override void Start()
    {
        startTime = solarSystem is not null ? SolarUtils.DateForEpoch(solarSystem.epochTime) : SafeDate(startYear, startMonth, startDay) ?? DateTime.UnixEpoch;
        if (yearText is not null) yearText.Text = startTime.Year.ToString(CultureInfo.InvariantCulture);
        if (monthText is not null) monthText.Text = startTime.Month.ToString(CultureInfo.InvariantCulture);
        if (dayText is not null) dayText.Text = startTime.Day.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Applies the date in the three fields; the argument is ignored. A field without a whole number or a
    /// date that does not exist logs one warning, a date before the start one error; each changes nothing and says
    /// why on the banner.</summary>
    public void SetPhysTime(string dummy)
    {
        if (!TryField(yearText, out int year) || !TryField(monthText, out int month) || !TryField(dayText, out int day))
        {
            DemoLog.Warning("Date fields must hold whole numbers");
            banner?.DisplayMessage("Year, month and day must be whole numbers");
            return;
        }
        if (SafeDate(year, month, day) is not { } date)
        {
            string text = string.Format(CultureInfo.InvariantCulture, "No such date {0}-{1}-{2}", year, month, day);
            DemoLog.Warning(text);
            banner?.DisplayMessage(text);
            return;
        }
        if (date < startTime.Date)
        {
            DemoLog.Error("Cannot evolve earlier than solar system start time.");
            banner?.DisplayMessage(string.Format(CultureInfo.InvariantCulture, "Cannot go to {0:yyyy-MM-dd}: the earliest date is {1:yyyy-MM-dd}", date, startTime));
            return;
        }
        if (solarSystem is not null)
        {
            solarSystem.SetTime(year, month, day, 0f);
        }
        else
        {
            double s = (date - startTime).Ticks / 10_000_000;
            var ov = Orbivant.Instance();
            if (ov is null) return;
            double phys = GravityScaler.WorldSecsToPhysTime(s);
            DemoLog.Info(string.Format(CultureInfo.InvariantCulture, "Secs from start={0} phys={1} newPhys={2}", s, ov.GetPhysicalTimeDouble(), phys));
            ov.SetPhysicalTime(phys, false);
        }
        clearTrail = true;
        clearTrailDelay = 3;
    }

    protected override void Frame()
    {
        if (currentTime is not null && Orbivant.Instance() is { } ov)
        {
            var span = GravityScaler.GetTimeSpan(ov.GetPhysicalTimeDouble(), GravityScaler.Units.SOLAR);
            var date = span > DateTime.MaxValue - startTime ? DateTime.MaxValue : startTime + span;
            // Rebuilt only when the day changes, so that a steady frame allocates nothing.
            if (date.Date != shown)
            {
                shown = date.Date;
                currentTime.Content = date.ToString("yyyy:MM:dd", CultureInfo.InvariantCulture);
            }
        }
        if (!clearTrail) return;
        int d = clearTrailDelay--;
        if (d > 0) return;
        ResetTrails();
        clearTrail = false;
    }

    /// <summary>Clears every trail of the scene.</summary>
    public void ResetTrails()
    {
        foreach (var t in SceneObject.FindAll<Trail>()) t.Clear();
    }

    private static bool TryField(InputField? field, out int value) =>
        int.TryParse(field?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static DateTime? SafeDate(int year, int month, int day) =>
        year is >= 1 and <= 9999 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month)
            ? new DateTime(year, month, day) : null;
}
