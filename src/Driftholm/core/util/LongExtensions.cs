namespace Utils.Extensions;

public static class LongExtensions
{
    /// <summary>Unix seconds, read as UTC, in the device's local time.</summary>
    public static DateTime TimeStampToDateTime(this long timeStamp) =>
        DateTimeOffset.FromUnixTimeSeconds(timeStamp).UtcDateTime.ToLocalTime();
}
