/*
 * Checks how BigDouble is written as text and read back. Two tables fix the written form and the
 * accepted input, and further tests cover exponents beyond a double, rejected text and the current
 * culture. The round-trip tests join both directions: ToString must keep enough digits for Parse
 * to rebuild an equal number.
 */
using System.Globalization;
using Core.Numbers;

namespace Driftholm.Tests.Core.Numbers;

public class BigDoubleTextFormTests
{
    /// <summary>
    /// Whole numbers and short fractions are written plainly, while 1e20 and 0.000001 already take
    /// an exponent. The padding differs: 0.000001 gives E-06 with two digits, but 2.5e-7 gives E-7
    /// with one.
    /// </summary>
    public static TheoryData<string, string> Written => new()
    {
        { "123456", "123456" },
        { "250", "250" },
        { "0.5", "0.5" },
        { "-42.25", "-42.25" },
        { "0.000001", "1E-06" },
        { "1e20", "1E+20" },
        { "1e21", "1E+21" },
        { "2.5e-7", "2.5E-7" },
        { "1.5e25", "1.5E+25" },
        { "-1.5E+25", "-1.5E+25" },
        { "1.23e400", "1.23E+400" },
        { "-4e-400", "-4E-400" },
        { "0", "0" },
        { "NaN", "NaN" },
        { "Infinity", "Infinity" },
        { "-Infinity", "-Infinity" },
    };

    [Theory]
    [MemberData(nameof(Written))]
    public void WritesTheTextForm(string value, string expected)
    {
        Assert.Equal(expected, BigDouble.Parse(value).ToString());
    }

    [Fact]
    public void ZeroAndNegativeZeroWriteAsZero()
    {
        Assert.Equal("0", BigDouble.Zero.ToString());
        // A plain double would write negative zero as "-0"; here the sign must not reach the text.
        Assert.Equal("0", (-BigDouble.Zero).ToString());
        Assert.Equal("0", ((BigDouble)(-5) * 0).ToString());
    }

    /// <summary>
    /// Empty text and a missing mantissa, as in "e5", read as zero. Parentheses or a trailing minus
    /// negate, commas group digits, and the invariant currency sign is skipped. In "1.5E25+" the
    /// trailing plus belongs to the exponent.
    /// </summary>
    public static TheoryData<string, double> Read => new()
    {
        { "", 0 },
        { "250", 250 },
        { "1.5e25", 1.5e25 },
        { "1.5E+25", 1.5e25 },
        { "1.5E25+", 1.5e25 },
        { "1.13e2", 113 },
        { "-2.5e-7", -2.5e-7 },
        { "e5", 0 },
        { "0e99999", 0 },
        { "  12.5  ", 12.5 },
        { "(12)", -12 },
        { "12-", -12 },
        { "1,234.5", 1234.5 },
        { "¤7", 7 },
        { "Infinity", double.PositiveInfinity },
        { "-Infinity", double.NegativeInfinity },
    };

    [Theory]
    [MemberData(nameof(Read))]
    public void ReadsTheTextForm(string text, double expected)
    {
        Assert.True(BigDouble.TryParse(text, out BigDouble parsed));
        Assert.Equal(expected, parsed.ToDouble());
        Assert.Equal(parsed, BigDouble.Parse(text));
    }

    [Fact]
    public void ReadsExponentsBeyondDoubleRange()
    {
        BigDouble parsed = BigDouble.Parse("12.5e9000000000");

        // 12.5 is normalised to 1.25, which raises the exponent by one to 9,000,000,001, a number
        // that needs a long. Below, 0.001e-397 moves the other way by three, to 1e-400.
        Assert.Equal(1.25, parsed.mantissa);
        Assert.Equal(9_000_000_001L, parsed.exponent);
        Assert.Equal("1E-400", BigDouble.Parse("0.001e-397").ToString());
    }

    [Fact]
    public void NaNTextIsReadAsNaN()
    {
        Assert.True(BigDouble.TryParse("NaN", out BigDouble parsed));
        Assert.True(BigDouble.IsNaN(parsed));
    }

    /// <summary>
    /// "NaN" is matched exactly, so other case or a leading space fails, although spaces around a
    /// number are accepted. The twenty-digit exponent does not fit a long, and null fails without
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("12abc")]
    [InlineData("1e")]
    [InlineData("1e2.5")]
    [InlineData("1e2e3")]
    [InlineData("x1e5")]
    [InlineData("nan")]
    [InlineData(" NaN")]
    [InlineData("1e99999999999999999999")]
    [InlineData(null)]
    public void BadTextFailsAndGivesNaN(string? text)
    {
        Assert.False(BigDouble.TryParse(text, out BigDouble parsed));
        // Valid "NaN" text also gives NaN, so only the returned flag tells failure from success.
        Assert.True(BigDouble.IsNaN(parsed));
    }

    [Fact]
    public void ParseThrowsOnBadText()
    {
        Assert.Throws<FormatException>(() => BigDouble.Parse("twelve"));
    }

    [Fact]
    public void IntegersUpToTenToTheFifteenthRoundTrip()
    {
        // The fixed seed repeats the same samples, so a failure can be reproduced.
        var random = new Random(1234);
        var samples = new List<long> { 0, 1, 9, 10, 99, 113, 999_999, 1_000_000_000_000_000 - 1, 1_000_000_000_000_000 };
        // Each power of ten is tested with both neighbours, where the number of digits changes.
        // The largest sample is 10^15 + 1, still below 2^53, so each sample is exact as a double.
        for (long power = 1; power <= 1_000_000_000_000_000; power *= 10)
        {
            samples.Add(power);
            samples.Add(power + 1);
            samples.Add(power - 1);
        }

        for (int i = 0; i < 20_000; i++)
        {
            // The upper bound is exclusive, hence the final 1, which lets 10^15 itself be drawn.
            samples.Add(random.NextInt64(0, 1_000_000_000_000_001));
        }

        foreach (long sample in samples)
        {
            foreach (long n in (long[])[sample, -sample])
            {
                BigDouble number = n;
                BigDouble back = BigDouble.Parse(number.ToString());
                Assert.True(back == number, $"{n} came back as {back}");
                Assert.Equal((double)n, back.ToDouble());
            }
        }
    }

    [Fact]
    public void DoublesAndOutOfRangeValuesRoundTrip()
    {
        var random = new Random(4321);
        for (int i = 0; i < 20_000; i++)
        {
            // Random bits spread the samples over the exponents of a double, subnormals included.
            // NextInt64 is never negative, so the sign bit stays clear. Bit patterns of NaN or
            // infinity are skipped below.
            double value = BitConverter.Int64BitsToDouble(random.NextInt64());
            if (!double.IsFinite(value))
            {
                continue;
            }

            AssertRoundTrip(value);
            // The mantissa starts at 1 and stays below 10, as the normalised form requires.
            AssertRoundTrip(new BigDouble(1 + (random.NextDouble() * 9), random.NextInt64(-1_000_000, 1_000_000)));
        }

        static void AssertRoundTrip(BigDouble number)
        {
            string text = number.ToString();
            Assert.True(BigDouble.Parse(text).Equals(number), $"{text} did not round-trip");
        }
    }

    [Fact]
    public void TextFormIgnoresTheCurrentCulture()
    {
        CultureInfo previous = CultureInfo.CurrentCulture;
        try
        {
            // Polish text uses a comma as decimal separator, so any call that used the current
            // culture would write 1234,5 or misread 1234.5.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("pl-PL");

            Assert.Equal("1234.5", ((BigDouble)1234.5).ToString());
            Assert.Equal("2.5E-7", ((BigDouble)2.5e-7).ToString());
            Assert.Equal("1.5E+400", new BigDouble(1.5, 400).ToString());
            Assert.Equal(1234.5, BigDouble.Parse("1234.5").ToDouble());
            Assert.Equal(1.5e25, BigDouble.Parse("1.5E+25").ToDouble());
            Assert.Equal("1.23k", ((BigDouble)1234).FormatNumber(false));
            Assert.Equal("12.3", ((BigDouble)12.34).FormatNumber(true));
            Assert.Equal("1.5aa", ((BigDouble)1.5e15).FormatNumber(false));
        }
        finally
        {
            // Restored even when an assertion fails, so that later code on this thread does not
            // run under the Polish culture.
            CultureInfo.CurrentCulture = previous;
        }
    }
}
