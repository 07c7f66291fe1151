using Core.Numbers;

namespace Driftholm.Tests.Core.Util;

public class BigDoubleExtensionsTests
{
    [Theory]
    [InlineData(0f, 100.0)]
    [InlineData(1f, 300.0)]
    [InlineData(0.5f, 200.0)]
    [InlineData(0.25f, 150.0)]
    [InlineData(2f, 500.0)]
    [InlineData(-1f, -100.0)]
    public void LerpInterpolatesWithoutClamping(float t, double expected)
    {
        Assert.Equal(expected, BigDoubleExtensions.Lerp(100, 300, t).ToDouble());
    }

    [Fact]
    public void LerpWorksBeyondDoubleRange()
    {
        var a = new BigDouble(1, 400);
        var b = new BigDouble(3, 400);

        Assert.Equal(a, BigDoubleExtensions.Lerp(a, b, 0f));
        Assert.Equal(b, BigDoubleExtensions.Lerp(a, b, 1f));
        Assert.Equal("2E+400", BigDoubleExtensions.Lerp(a, b, 0.5f).ToString());
    }

    [Fact]
    public void LerpWidensTheFloatFactors()
    {
        // 1 - 0.1f is taken as a float, then widened: not the double 0.9.
        double expected = ((double)(1f - 0.1f) * 1000) + ((double)0.1f * 2000);
        Assert.Equal(expected, BigDoubleExtensions.Lerp(1000, 2000, 0.1f).ToDouble());
    }

    [Theory]
    [InlineData(200.0, 0.1f, 200.0 * (double)0.1f)]
    [InlineData(200.0, 0.5f, 100.0)]
    [InlineData(200.0, 2f, 400.0)]
    [InlineData(200.0, 0f, 0.0)]
    public void PercentValueIsAFraction(double value, float percent, double expected)
    {
        Assert.Equal(expected, BigDoubleExtensions.GetPercentValue(value, percent).ToDouble());
    }
}
