/*
 * Checks BigDouble arithmetic, powers, rounding and conversion on both sides of the range of a
 * double. Results that fit a double must equal the double computation; larger and smaller ones
 * must live on as a mantissa and a power of ten. Operands come from casts, from the mantissa and
 * exponent constructor, or from Parse. The theories on special values compare text, so they depend
 * on Parse and ToString as well as on the operators.
 */
using Core.Numbers;

namespace Driftholm.Tests.Core.Numbers;

public class BigDoubleArithmeticTests
{
    [Fact]
    public void AmountsWithinDoubleRangeComputeExactlyAsDoubles()
    {
        Assert.Equal(113.0, ((BigDouble)100 + 13).ToDouble());
        Assert.True((BigDouble)100 + 13 == 113);
        // The expected side is computed in double too, so the rounding must match: the sum is
        // 0.30000000000000004, not 0.3. A tolerance would hide a detour through mantissa and
        // exponent.
        Assert.Equal(0.1 + 0.2, ((BigDouble)0.1 + 0.2).ToDouble());
        Assert.Equal(1.15 * 1.15, ((BigDouble)1.15 * 1.15).ToDouble());
        Assert.Equal(1000.0 / 7.0, ((BigDouble)1000 / 7).ToDouble());
        Assert.Equal(999_999_999_999_999.0, ((BigDouble)999_999_999_999_998L + 1).ToDouble());
        Assert.Equal(-7.0, ((BigDouble)5 - 12).ToDouble());
    }

    [Fact]
    public void ProductsBeyondDoubleRangeKeepTheirMagnitude()
    {
        BigDouble product = (BigDouble)1e300 * 1e300;

        Assert.False(BigDouble.IsInfinity(product));
        Assert.Equal(600, product.exponent);
        Assert.Equal(1.0, product.mantissa, 12);
        Assert.Equal(double.PositiveInfinity, product.ToDouble());

        BigDouble back = product / 1e300;
        // The tolerance of 1e288 is one part in 1e12 of the expected 1e300, which leaves room for
        // rounding in the mantissa.
        Assert.Equal(1e300, back.ToDouble(), 1e288);
        Assert.True(BigDouble.Abs(back - 1e300) < 1e288);
    }

    [Fact]
    public void TinyProductsDoNotUnderflowToZero()
    {
        BigDouble tiny = (BigDouble)1e-200 * 1e-200;

        Assert.True(tiny > BigDouble.Zero);
        Assert.Equal(-400, tiny.exponent);
        Assert.Equal(0.0, tiny.ToDouble());
        // The first factor lifts 1e-400 to 1e-200, which a double can hold, and the second gives
        // 1. Had the tiny product collapsed to zero, no factor could bring it back.
        Assert.Equal(1.0, (tiny * 1e200 * 1e200).ToDouble(), 12);
    }

    [Fact]
    public void AdditionAcrossExponentsAlignsMantissas()
    {
        var big = new BigDouble(1, 400);

        // 5e399 is 0.5e400, so once the exponents are aligned the mantissas add up to 1.5.
        BigDouble sum = big + new BigDouble(5, 399);
        Assert.Equal(400, sum.exponent);
        Assert.Equal(1.5, sum.mantissa, 12);

        // Far smaller addends vanish; so does a double next to an out-of-range value.
        Assert.Equal(big, big + new BigDouble(1, 370));
        Assert.Equal(big, big + 1_000_000);
        Assert.Equal(big, big - 1e300);

        Assert.Equal(BigDouble.Zero, big - big);
        // 1e400 - 1e399 is 9e399: the mantissa falls below 1 and must be normalised again, which
        // lowers the exponent to 399. Only the exponent is compared, so rounding in the mantissa
        // does not matter.
        Assert.Equal(new BigDouble(9, 399).exponent, (big - new BigDouble(1, 399)).exponent);
    }

    [Fact]
    public void SumsThatOverflowADoubleBecomeBig()
    {
        BigDouble sum = (BigDouble)double.MaxValue + double.MaxValue;

        Assert.False(BigDouble.IsInfinity(sum));
        // Twice 1.797e308 is about 3.595e308. The exponent is still 308, so the exponent alone
        // does not tell whether a value fits a double.
        Assert.Equal(308, sum.exponent);
        Assert.Equal(3.5953862697246314, sum.mantissa, 12);
        Assert.Equal(double.MaxValue, (sum / 2).ToDouble(), double.MaxValue * 1e-12);
    }

    [Fact]
    public void ValuesReturningIntoDoubleRangeEqualTheirDouble()
    {
        var big = new BigDouble(2, 500);

        // 2e500 / 1e400 is 2e100. It must equal a number cast from a double, so a result that
        // comes back into range may not differ from one that never left it.
        Assert.Equal((BigDouble)2e100, big / new BigDouble(1, 400));
        Assert.Equal(2e100, (big / new BigDouble(1, 400)).ToDouble());
    }

    /// <summary>
    /// Columns are the two addends and the text of their sum. Opposite infinities give NaN, while
    /// an infinity absorbs even 1e400.
    /// </summary>
    public static TheoryData<string, string, string> SpecialCases => new()
    {
        { "NaN", "1", "NaN" },
        { "Infinity", "1", "Infinity" },
        { "Infinity", "-Infinity", "NaN" },
        { "Infinity", "1e400", "Infinity" },
        { "-Infinity", "1e400", "-Infinity" },
        { "0", "1e400", "1E+400" },
        { "1e400", "0", "1E+400" },
    };

    [Theory]
    [MemberData(nameof(SpecialCases))]
    public void AdditionFollowsDoubleRulesForSpecialValues(string a, string b, string expected)
    {
        Assert.Equal(expected, (BigDouble.Parse(a) + BigDouble.Parse(b)).ToString());
    }

    /// <summary>
    /// A nonzero number divided by zero gives an infinity with the sign of the dividend, and 0 / 0
    /// gives NaN. Zero results are written without a sign, as in -1e400 * 0. In the row with -2e400
    /// and 4e-400 the exponents cancel in the product, giving -8, and the quotient -0.5e800 is
    /// normalised to -5E+799.
    /// </summary>
    public static TheoryData<string, string, string, string> ProductCases => new()
    {
        // a, b, a * b, a / b
        { "1e400", "0", "0", "Infinity" },
        { "-1e400", "0", "0", "-Infinity" },
        { "1e400", "Infinity", "Infinity", "0" },
        { "-1e400", "Infinity", "-Infinity", "0" },
        { "Infinity", "0", "NaN", "Infinity" },
        { "NaN", "1e400", "NaN", "NaN" },
        { "0", "0", "0", "NaN" },
        { "-2e400", "4e-400", "-8", "-5E+799" },
        { "1e-400", "1e400", "1", "1E-800" },
    };

    [Theory]
    [MemberData(nameof(ProductCases))]
    public void MultiplicationAndDivisionHandleZeroInfinityAndNaN(string a, string b, string product,
        string quotient)
    {
        BigDouble x = BigDouble.Parse(a);
        BigDouble y = BigDouble.Parse(b);

        Assert.Equal(product, (x * y).ToString());
        Assert.Equal(quotient, (x / y).ToString());
    }

    [Fact]
    public void ExponentsSaturateIntoInfinityAndZero()
    {
        // The exponents are 2^62 and -2^62. Squaring huge needs 2^63, one more than a long holds,
        // so the result must become an infinity instead of wrapping to a negative exponent.
        // Squaring minute gives -2^63, which is long.MinValue itself, and that already counts as
        // zero.
        var huge = new BigDouble(1, long.MaxValue / 2 + 1);
        var minute = new BigDouble(1, -(long.MaxValue / 2) - 1);

        Assert.Equal(BigDouble.PositiveInfinity, huge * huge);
        Assert.Equal(BigDouble.NegativeInfinity, -huge * huge);
        Assert.Equal(BigDouble.Zero, minute * minute);
        Assert.Equal(BigDouble.PositiveInfinity, huge / minute);
    }

    [Theory]
    [InlineData(1.15, 10.0)]
    [InlineData(2.0, 0.5)]
    [InlineData(-3.0, 3.0)]
    [InlineData(10.0, -2.0)]
    public void PowWithinDoubleRangeIsMathPow(double value, double power)
    {
        Assert.Equal(Math.Pow(value, power), BigDouble.Pow(value, power).ToDouble());
    }

    [Fact]
    public void PowBeyondDoubleRangeKeepsMagnitudeAndSign()
    {
        BigDouble growth = BigDouble.Pow(1.15, 10_000);
        // The logarithm is about 606.98, so the whole part 606 is the exponent and 10^0.98, about
        // 9.5, the mantissa. Six decimals are compared because an error in the logarithm grows
        // with the power of 10,000.
        double expectedLog = 10_000 * Math.Log10(1.15);
        Assert.Equal((long)Math.Floor(expectedLog), growth.exponent);
        Assert.Equal(Math.Pow(10, expectedLog - Math.Floor(expectedLog)), growth.mantissa, 6);

        // An odd power keeps the minus sign, an even one drops it, and a square root of a negative
        // number is NaN, also beyond double range.
        Assert.Equal("-1E+900", BigDouble.Pow(new BigDouble(-1, 300), 3).ToString());
        Assert.Equal("1E+900", BigDouble.Pow(new BigDouble(-1, 450), 2).ToString());
        Assert.True(BigDouble.IsNaN(BigDouble.Pow(new BigDouble(-1, 450), 0.5)));
        Assert.Equal(1e-300, BigDouble.Pow(new BigDouble(1, 600), -0.5).ToDouble(), 1e-312);
    }

    [Theory]
    [InlineData("2.7", "2")]
    [InlineData("-2.5", "-3")]
    [InlineData("1e400", "1E+400")]
    [InlineData("1e-400", "0")]
    [InlineData("-1e-400", "-1")]
    public void FloorRoundsDown(string value, string expected)
    {
        Assert.Equal(expected, BigDouble.Floor(BigDouble.Parse(value)).ToString());
    }

    [Fact]
    public void ConversionsKeepValues()
    {
        Assert.Equal(123456789.0, ((BigDouble)123456789).ToDouble());
        // This is 2^53, the end of the range in which a double holds each whole number exactly.
        Assert.Equal(9_007_199_254_740_992.0, ((BigDouble)9_007_199_254_740_992L).ToDouble());
        Assert.Equal(0.1f, ((BigDouble)0.1f).ToFloat());
        // The float is widened, not read again as decimal text, so the result is about
        // 0.1000000015 and not 0.1.
        Assert.Equal((double)0.1f, ((BigDouble)0.1f).ToDouble());
        Assert.Equal(double.NegativeInfinity, new BigDouble(-3, 500).ToDouble());
        // 1e50 fits a double but exceeds the largest float, about 3.4e38.
        Assert.Equal(float.PositiveInfinity, new BigDouble(1, 50).ToFloat());
    }

    /// <summary>
    /// Zero is 0 with exponent 0; the other rows have a mantissa whose absolute value is at least 1
    /// and below 10.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0, 0L)]
    [InlineData(113.0, 1.13, 2L)]
    [InlineData(-1.5e25, -1.5, 25L)]
    [InlineData(2.5e-7, 2.5, -7L)]
    [InlineData(9.999e-5, 9.999, -5L)]
    public void MantissaAndExponentAreNormalised(double value, double mantissa, long exponent)
    {
        BigDouble number = value;

        Assert.Equal(mantissa, number.mantissa);
        Assert.Equal(exponent, number.exponent);
    }

    [Fact]
    public void SubnormalDoublesAreHeldOutOfRangeAndConvertBack()
    {
        BigDouble tiny = 1e-310;

        // The subnormal nearest to 1e-310 lies slightly below it, so the mantissa is just under 10
        // and the exponent is -311, not -310.
        Assert.Equal(-311, tiny.exponent);
        Assert.Equal(1e-310, tiny.ToDouble());
        Assert.Equal(-1e-310, (-tiny).ToDouble());
        Assert.True(tiny < (BigDouble)1e-309 && tiny > BigDouble.Zero);
        // 1e-330 is under the smallest subnormal, about 4.9e-324, so the conversion ends in zero.
        Assert.Equal(0.0, new BigDouble(1, -330).ToDouble());
    }

    [Fact]
    public void SpecialValuesKeepTheirMantissa()
    {
        Assert.True(double.IsNaN(BigDouble.NaN.mantissa));
        Assert.Equal(double.NegativeInfinity, BigDouble.NegativeInfinity.mantissa);
        Assert.Equal(0, BigDouble.PositiveInfinity.exponent);
        Assert.True(BigDouble.IsInfinity(BigDouble.NegativeInfinity));
        Assert.False(BigDouble.IsInfinity(new BigDouble(1, 10_000)));
        // 10e-1 is normalised to 1e0 on construction, which makes it equal to One.
        Assert.Equal(BigDouble.One, new BigDouble(10, -1));
    }
}
