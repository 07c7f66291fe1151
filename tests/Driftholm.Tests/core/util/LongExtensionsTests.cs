using Utils.Extensions;

namespace Driftholm.Tests.Core.Util;

public class LongExtensionsTests
{
    [Theory]
    [InlineData(0L)]
    [InlineData(1_700_000_000L)]
    public void TimeStampIsUnixSecondsInLocalTime(long timeStamp)
    {
        DateTime local = timeStamp.TimeStampToDateTime();

        Assert.Equal(DateTimeKind.Local, local.Kind);
        Assert.Equal(DateTime.UnixEpoch.AddSeconds(timeStamp), local.ToUniversalTime());
    }
}
