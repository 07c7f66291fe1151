/*
 * Checks the order and equality of BigDouble, whose values may lie inside or outside the range of
 * a double. One ascending list of texts drives both the test of the operators and the sorting
 * test, with the position in the list standing for the expected order. The other tests cover what
 * the list cannot: NaN, equal values built in different ways, and Max, Min and Abs.
 */
using Core.Numbers;

namespace Driftholm.Tests.Core.Numbers;

public class BigDoubleComparisonTests
{
    // Ascending; each value is strictly above the one before.
    private static readonly string[] Ascending =
    [
        "-Infinity", "-1e500", "-1e400", "-1.7e308", "-1000", "-1", "-1e-300", "-1e-400", "0",
        "1e-500", "1e-400", "2.3e-308", "1e-300", "0.5", "1", "113", "1.7e308", "1.8e308", "1e400",
        "5e400", "1e500", "Infinity",
    ];

    [Fact]
    public void OrderingHoldsAcrossSignsMagnitudesAndInfinities()
    {
        // Indexes replace values as the expected answer, so a new entry must go at its exact place
        // and may not equal another one. The entries 1.7e308 and 1.8e308 straddle the largest
        // double, about 1.797e308.
        BigDouble[] values = Array.ConvertAll(Ascending, BigDouble.Parse);
        for (int i = 0; i < values.Length; i++)
        {
            for (int j = 0; j < values.Length; j++)
            {
                BigDouble a = values[i];
                BigDouble b = values[j];
                string pair = $"{Ascending[i]} vs {Ascending[j]}";
                Assert.True((a < b) == (i < j), pair);
                Assert.True((a <= b) == (i <= j), pair);
                Assert.True((a > b) == (i > j), pair);
                Assert.True((a >= b) == (i >= j), pair);
                Assert.True((a == b) == (i == j), pair);
                Assert.True((a != b) == (i != j), pair);
                // Comparing two ints gives exactly -1, 0 or 1, so CompareTo must return those
                // numbers and not just the right sign.
                Assert.Equal(i.CompareTo(j), a.CompareTo(b));
            }
        }
    }

    [Fact]
    public void SortingUsesTheComparison()
    {
        BigDouble[] values = Array.ConvertAll(Ascending, BigDouble.Parse);
        // The reversed copy leaves values untouched as the expected order.
        BigDouble[] shuffled = [.. values.Reverse()];

        Array.Sort(shuffled);

        Assert.Equal(values, shuffled);
    }

    [Fact]
    public void NaNIsUnorderedButEqualToItselfForEquals()
    {
        BigDouble nan = BigDouble.NaN;
        BigDouble big = new(1, 400);

        // The operators treat NaN as doubles do: only != is true. Equals and CompareTo differ on
        // purpose below, since sorting and hashing need NaN to equal itself and to have a fixed
        // place, here before 1e400.
        Assert.False(nan < big || nan > big || nan <= big || nan >= big || nan == big);
        Assert.False(nan == BigDouble.NaN);
        Assert.True(nan != BigDouble.NaN);
        Assert.True(nan.Equals(BigDouble.NaN));
        Assert.Equal(-1, nan.CompareTo(big));
        Assert.Equal(1, big.CompareTo(nan));
        // NaN wins in either argument position, so Max and Min cannot rely on a comparison alone,
        // which is false for NaN.
        Assert.True(BigDouble.IsNaN(BigDouble.Max(nan, 1)));
        Assert.True(BigDouble.IsNaN(BigDouble.Min(1, nan)));
    }

    [Fact]
    public void EqualValuesAreEqualWhicheverWayTheyWereMade()
    {
        Assert.Equal((BigDouble)113, BigDouble.Parse("113"));
        Assert.Equal((BigDouble)113, (BigDouble)100 + 13);
        Assert.Equal(new BigDouble(5, 1), (BigDouble)50);
        Assert.Equal(new BigDouble(1, 400), new BigDouble(10, 399));
        Assert.Equal(new BigDouble(1, 400), new BigDouble(1, 200) * new BigDouble(1, 200));
        Assert.Equal(BigDouble.Zero, -BigDouble.Zero);
        // Equal values must share a hash code, or a dictionary would miss a key that was built
        // another way, such as 10e399 for 1e400.
        Assert.Equal(BigDouble.Zero.GetHashCode(), (-BigDouble.Zero).GetHashCode());
        Assert.Equal(new BigDouble(1, 400).GetHashCode(), new BigDouble(10, 399).GetHashCode());
        // This is the next double after 1, so equality allows no tolerance.
        Assert.NotEqual((BigDouble)1, (BigDouble)1.0000000000000002);
    }

    [Fact]
    public void MaxMinAndAbs()
    {
        var big = new BigDouble(-3, 400);

        Assert.Equal(-big, BigDouble.Max(-big, 5));
        Assert.Equal(big, BigDouble.Min(big, -1e300));
        Assert.Equal(-big, BigDouble.Abs(big));
        Assert.Equal((BigDouble)2.5, BigDouble.Abs(-2.5));
    }
}
