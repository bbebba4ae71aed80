namespace Orvane.Game;

/// <summary>The community's time stamp, counted from the start of 1970 in UTC.</summary>
public sealed class FirebaseDate
{
    public long _seconds;
    public long _nanoseconds;

    public FirebaseDate(DateTime date) => SetDate(date);

    public FirebaseDate(double seconds) => _seconds = (long)seconds;

    private FirebaseDate()
    {
    }

    public static DateTime StartOfUTC() => DateTime.UnixEpoch;

    /// <summary>A time that is not marked as UTC is taken as local.</summary>
    public static double DateTimeToUnixTime(DateTime date) => (date.ToUniversalTime() - StartOfUTC()).TotalSeconds;

    /// <summary>In local time, to the nearest millisecond.</summary>
    public static DateTime UnixTimeStampToDateTime(double seconds) =>
        StartOfUTC().AddMilliseconds(Math.Round(seconds * 1000, MidpointRounding.AwayFromZero)).ToLocalTime();

    public void SetDate(DateTime date) => (_seconds, _nanoseconds) = ((long)DateTimeToUnixTime(date), 0);

    /// <summary>In UTC, to the whole second.</summary>
    public DateTime GetDate() => StartOfUTC().AddSeconds(_seconds);
}
