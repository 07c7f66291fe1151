using Utils.Extensions;

namespace Driftholm.Tests.Core.Util;

public class TimeFormatterExtensionsTests
{
    [Theory]
    [InlineData(0L, "0s")]
    [InlineData(45L, "45s")]
    [InlineData(60L, "1m")]
    [InlineData(75L, "1m 15s")]
    [InlineData(3_600L, "1h")]
    [InlineData(3_725L, "1h 2m")]
    [InlineData(86_400L, "1d")]
    [InlineData(90_000L, "1d 1h")]
    [InlineData(176_340L, "2d")]
    [InlineData(-5L, "-5s")]
    [InlineData(-90L, "-30s")]
    [InlineData(1_000L * 86_400 + 7_200, "1000d 2h")]
    public void FormatsDurationsWithTheTwoLargestUnits(long seconds, string expected)
    {
        Assert.Equal(expected, seconds.FormatTimeLeft());
        Assert.Equal(expected, TimeSpan.FromSeconds(seconds).FormatTimeLeft());
    }

    [Theory]
    [InlineData(75.9f, "1m 15s")]
    [InlineData(0.5f, "0s")]
    [InlineData(3_659.99f, "1h")]
    public void FloatSecondsAreTruncated(float seconds, string expected)
    {
        Assert.Equal(expected, seconds.FormatTimeLeft());
    }

    [Theory]
    [InlineData(75L, ":", "1m:15s")]
    [InlineData(90_000L, "", "1d1h")]
    [InlineData(3_725L, null, "1h 2m")]
    public void UsesTheGivenSeparator(long seconds, string? separator, string expected)
    {
        Assert.Equal(expected, seconds.FormatTimeLeft(separator));
    }
}
