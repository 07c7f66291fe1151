using Utils.Extensions;

namespace Driftholm.Tests.Core.Util;

public class CollectionExtensionsTests
{
    [Fact]
    public void RandomOfAnEmptyListIsDefault()
    {
        Assert.Null(new List<string>().Random((_, _) => throw new InvalidOperationException("no draw")));
        Assert.Equal(0, Array.Empty<int>().Random((_, _) => 0));
    }

    [Fact]
    public void RandomDrawsAnIndexBelowTheCount()
    {
        var drawn = new List<(int Min, int Max)>();
        string[] list = ["a", "b", "c"];

        string? chosen = list.Random((min, max) =>
        {
            drawn.Add((min, max));
            return max - 1;
        });

        Assert.Equal("c", chosen);
        Assert.Equal([(0, 3)], drawn);
        Assert.Equal("only", new[] { "only" }.Random((min, _) => min));
    }

    [Fact]
    public void ShuffleKeepsTheElements()
    {
        List<int> list = [.. Enumerable.Range(0, 50)];

        list.Shuffle();

        Assert.Equal(Enumerable.Range(0, 50), list.Order());
        new List<int>().Shuffle();
        List<int> single = [7];
        single.Shuffle();
        Assert.Equal([7], single);
    }

    [Fact]
    public void ShuffleMakesEveryPermutationEquallyLikely()
    {
        const int rounds = 60_000;
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < rounds; i++)
        {
            char[] list = ['a', 'b', 'c'];
            list.Shuffle();
            string key = new(list);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        // Each of the six orders expects 10 000 draws; the standard deviation is about 91.
        Assert.Equal(6, counts.Count);
        Assert.All(counts.Values, count => Assert.InRange(count, 9_400, 10_600));
    }
}
