/*
 * Turns a duration into countdown text. The overloads for seconds convert to TimeSpan, whose
 * overload formats into a stack buffer through TryFormatTimeLeft; that method can also be called
 * directly to avoid the string. The largest non-zero unit picks the form, and smaller units are
 * cut off, not rounded.
 */
using System.Globalization;

namespace Utils.Extensions;

/// <summary>The compact countdown form, showing at most the two largest units: "1h 5m".</summary>
public static class TimeFormatterExtensions
{
    public const string DefaultSeparator = " ";

    public static string FormatTimeLeft(this long seconds, string? separator = null) =>
        TimeSpan.FromSeconds(seconds).FormatTimeLeft(separator);

    /// <summary>
    /// Fractions of a second are dropped from the text: 59.9 gives "59s". NaN or a value outside
    /// TimeSpan's range makes FromSeconds throw.
    /// </summary>
    public static string FormatTimeLeft(this float seconds, string? separator = null) =>
        TimeSpan.FromSeconds(seconds).FormatTimeLeft(separator);

    /// <summary>The longest text <see cref="TryFormatTimeLeft"/> writes with the default separator.</summary>
    public const int MaxLength = 32;

    public static string FormatTimeLeft(this TimeSpan timespan, string? separator = null)
    {
        // The separator is written at most once, so adding its length once leaves enough room for
        // a custom one.
        Span<char> text = stackalloc char[MaxLength + (separator?.Length ?? 0)];
        return timespan.TryFormatTimeLeft(text, out var written, separator) ? new string(text[..written]) : string.Empty;
    }

    /// <summary>Writes the text of <see cref="FormatTimeLeft(TimeSpan, string?)"/> without making a string.</summary>
    public static bool TryFormatTimeLeft(this TimeSpan timespan, Span<char> destination, out int written, string? separator = null)
    {
        separator ??= DefaultSeparator;
        int days = timespan.Days;
        int hours = timespan.Hours;
        int minutes = timespan.Minutes;
        int seconds = timespan.Seconds;
        CultureInfo culture = CultureInfo.InvariantCulture;

        // Only the next unit down can follow: 90,000 s gives "1d 1h", but 86,700 s (1 day, 0
        // hours, 5 minutes) gives just "1d".
        if (days > 0)
        {
            return hours == 0
                ? destination.TryWrite(culture, $"{days:##}d", out written)
                : destination.TryWrite(culture, $"{days:##}d{separator}{hours:#0}h", out written);
        }

        if (hours > 0)
        {
            return minutes == 0
                ? destination.TryWrite(culture, $"{hours:##}h", out written)
                : destination.TryWrite(culture, $"{hours:##}h{separator}{minutes:#0}m", out written);
        }

        // Zero must print as "0s", hence the "#0" format; "##" writes nothing for zero and is used
        // only where the value is known to be positive.
        if (minutes <= 0)
        {
            return destination.TryWrite(culture, $"{seconds:#0}s", out written);
        }

        return seconds <= 0
            ? destination.TryWrite(culture, $"{minutes:##}m", out written)
            : destination.TryWrite(culture, $"{minutes:##}m{separator}{seconds:#0}s", out written);
    }
}
