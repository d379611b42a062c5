namespace Platform;

/// <summary>
/// The calendar clock (as opposed to the game clock): what time and date it is. The desktop uses
/// <see cref="SystemWallClock"/>; a test gives the runtime a <see cref="ManualWallClock"/> through
/// <see cref="RuntimeOptions.WallClock"/>. Safe to read from any thread.
/// </summary>
public abstract class WallClock
{
    /// <summary>The current time in UTC.</summary>
    public abstract DateTime UtcNow { get; }

    /// <summary>The current local time (kind <see cref="DateTimeKind.Local"/>).</summary>
    public DateTime Now => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);

    /// <summary>Offset of local time from UTC at <see cref="UtcNow"/>.</summary>
    public abstract TimeSpan LocalOffset { get; }
}

/// <summary>The operating system's clock and time zone.</summary>
public sealed class SystemWallClock : WallClock
{
    public override DateTime UtcNow => DateTime.UtcNow;

    public override TimeSpan LocalOffset => TimeZoneInfo.Local.GetUtcOffset(DateTime.UtcNow);
}

/// <summary>A clock that stands still until it is set or advanced; for tests. Thread-safe.</summary>
public sealed class ManualWallClock : WallClock
{
    private long utcTicks;
    private long offsetTicks;

    /// <param name="utcNow">Start time; its kind is ignored and it is taken as UTC.</param>
    /// <param name="localOffset">Offset of local time from UTC; zero when omitted.</param>
    public ManualWallClock(DateTime utcNow, TimeSpan localOffset = default)
    {
        utcTicks = utcNow.Ticks;
        offsetTicks = localOffset.Ticks;
    }

    public override DateTime UtcNow => new(Interlocked.Read(ref utcTicks), DateTimeKind.Utc);

    public override TimeSpan LocalOffset => new(Interlocked.Read(ref offsetTicks));

    /// <summary>Sets the current UTC time.</summary>
    public void Set(DateTime utcNow) => Interlocked.Exchange(ref utcTicks, utcNow.Ticks);

    public void SetLocalOffset(TimeSpan offset) => Interlocked.Exchange(ref offsetTicks, offset.Ticks);

    /// <summary>Moves the clock on by <paramref name="span"/> (backwards when negative).</summary>
    public void Advance(TimeSpan span) => Interlocked.Add(ref utcTicks, span.Ticks);
}
