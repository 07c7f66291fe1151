using Core.Numbers;

namespace Driftholm.Tests.Core.Util;

public class BigDoubleFormatterTests
{
    public static TheoryData<double, string, string> Amounts => new()
    {
        { 0, "0", "0" },
        { 0.004, "0", "0" },
        { 12.34, "12", "12.3" },
        { 999.4, "999", "999.4" },
        { 1_000, "1k", "1k" },
        { 1_234, "1.23k", "1.23k" },
        { 9_999.6, "10k", "10k" },
        { 12_345, "12.3k", "12.3k" },
        { 99_996, "100k", "100k" },
        { 123_456, "123k", "123k" },
        { 999_960, "1000k", "1000k" },
        { 1_000_000, "1m", "1m" },
        { 2.5e9, "2.5b", "2.5b" },
        { 1e12, "1t", "1t" },
        { 1.5e15, "1.5aa", "1.5aa" },
        { 4.2e17, "420aa", "420aa" },
        { 1e18, "1ab", "1ab" },
        { 1e90, "1az", "1az" },
        { 1e93, "1ba", "1ba" },
        { -1_234, "-1.23k", "-1.23k" },
        { -12.34, "-12", "-12.3" },
        { 0.25, "0", "0.3" },
        { 1e-9, "0", "0" },
        { double.PositiveInfinity, "Infinity", "Infinity" },
        { double.NegativeInfinity, "-Infinity", "-Infinity" },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void FormatsAmounts(double value, string text, string textWithDecimals)
    {
        Assert.Equal(text, BigDoubleFormatter.Format(value, false));
        Assert.Equal(textWithDecimals, BigDoubleFormatter.Format(value, true));
        Assert.Equal(text, ((BigDouble)value).FormatNumber(false));
    }

    [Theory]
    [InlineData("1e2042", "100zz")]
    [InlineData("1e2043", "1{a")]
    [InlineData("3.3e400", "33ey")]
    [InlineData("1e-400", "0")]
    public void FormatsValuesBeyondDoubleRange(string value, string expected)
    {
        Assert.Equal(expected, BigDouble.Parse(value).FormatNumber(false));
    }

    [Fact]
    public void NegativeZeroFormatsWithoutSign()
    {
        Assert.Equal("0", (-BigDouble.Zero).FormatNumber(true));
    }

    [Fact]
    public void FloatOverloadFormatsWithoutForcedDecimals()
    {
        Assert.Equal("12", BigDoubleFormatter.Format(12.34f));
        Assert.Equal("2.5b", BigDoubleFormatter.Format(2.5e9f));
    }

    [Theory]
    [InlineData(15, "aa")]
    [InlineData(17, "aa")]
    [InlineData(18, "ab")]
    [InlineData(90, "az")]
    [InlineData(93, "ba")]
    [InlineData(2042, "zz")]
    [InlineData(2043, "{a")]
    public void ProceduralUnitsRunThroughTheAlphabet(long exponent, string unit)
    {
        Assert.Equal(unit, BigDoubleFormatter.GetProceduralUnit(exponent));
    }
}
