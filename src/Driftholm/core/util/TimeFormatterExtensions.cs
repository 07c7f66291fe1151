using System.Globalization;

namespace Utils.Extensions;

/// <summary>The compact countdown form, showing at most the two largest units: "1h 5m".</summary>
public static class TimeFormatterExtensions
{
    public const string DefaultSeparator = " ";

    public static string FormatTimeLeft(this long seconds, string? separator = null) =>
        TimeSpan.FromSeconds(seconds).FormatTimeLeft(separator);

    public static string FormatTimeLeft(this float seconds, string? separator = null) =>
        TimeSpan.FromSeconds(seconds).FormatTimeLeft(separator);

    public static string FormatTimeLeft(this TimeSpan timespan, string? separator = null)
    {
        separator ??= DefaultSeparator;
        int days = timespan.Days;
        int hours = timespan.Hours;
        int minutes = timespan.Minutes;
        int seconds = timespan.Seconds;
        CultureInfo culture = CultureInfo.InvariantCulture;

        if (days > 0)
        {
            return hours == 0
                ? string.Create(culture, $"{days:##}d")
                : string.Create(culture, $"{days:##}d{separator}{hours:#0}h");
        }

        if (hours > 0)
        {
            return minutes == 0
                ? string.Create(culture, $"{hours:##}h")
                : string.Create(culture, $"{hours:##}h{separator}{minutes:#0}m");
        }

        if (minutes <= 0)
        {
            return string.Create(culture, $"{seconds:#0}s");
        }

        return seconds <= 0
            ? string.Create(culture, $"{minutes:##}m")
            : string.Create(culture, $"{minutes:##}m{separator}{seconds:#0}s");
    }
}
