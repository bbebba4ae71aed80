namespace Orvane.Headless;

/// <summary>A clock that stands still until it is moved on. Its time zone is UTC.</summary>
public sealed class ManualClock : TimeProvider
{
    private DateTimeOffset m_Now = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => m_Now;

    public override long GetTimestamp() => m_Now.UtcTicks;

    public void Advance(TimeSpan span) => m_Now += span;
}
