using System.Text;

namespace Orvane.Framework.Core.Helpers;

public static class DateTimeHelper
{
    /// <summary>Such as "1d 5m 20s". A unit that stands at zero is left out, unless seconds are asked for.</summary>
    public static string FormatTimeIntervalCountdown(TimeSpan interval, bool withSeconds)
    {
        var text = new StringBuilder();
        if (interval.Days > 0)
            text.Append($"{interval.Days}d ");
        if (interval.Hours > 0)
            text.Append($"{interval.Hours}h ");
        if (interval.Minutes > 0)
            text.Append($"{interval.Minutes}m ");
        if (withSeconds || interval.Seconds > 0)
            text.Append($"{interval.Seconds}s");

        return text.ToString();
    }
}
