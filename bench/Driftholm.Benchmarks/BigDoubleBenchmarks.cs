/*
 * Times a sum, a running product and a less-than count over the same 512 values, held once as
 * double and once as BigDouble. Setup fills all the arrays before measuring and the benchmarks
 * only read them, so each pair works on equal input. The categories set each BigDouble method
 * against the double method of the same operation as its baseline. Every benchmark returns its
 * result, which keeps the loop from being optimised away.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Core.Numbers;

namespace Driftholm.Benchmarks;

/// <summary>Hot-path arithmetic of amounts: BigDouble against plain double on the same values.</summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class BigDoubleBenchmarks
{
    /// <summary>
    /// A reported time covers one pass over all 512 values, not a single operation.
    /// </summary>
    private const int Count = 512;

    private readonly double[] _doubles = new double[Count];
    private readonly double[] _otherDoubles = new double[Count];
    private readonly double[] _factors = new double[Count];
    private readonly BigDouble[] _bigs = new BigDouble[Count];
    private readonly BigDouble[] _otherBigs = new BigDouble[Count];
    private readonly BigDouble[] _bigFactors = new BigDouble[Count];

    [GlobalSetup]
    public void Setup()
    {
        // The fixed seed repeats the same values in every run, so figures from separate runs stay
        // comparable.
        var random = new Random(42);
        for (int i = 0; i < Count; i++)
        {
            _doubles[i] = random.NextDouble() * 1000;
            _otherDoubles[i] = random.NextDouble() * 1000;
            // Close to 1 so that the running product stays in range.
            _factors[i] = 0.9 + (random.NextDouble() * 0.2);
            _bigs[i] = _doubles[i];
            _otherBigs[i] = _otherDoubles[i];
            _bigFactors[i] = _factors[i];
        }
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Add")]
    public double AddDouble()
    {
        double sum = 0;
        foreach (double value in _doubles)
        {
            sum += value;
        }

        return sum;
    }

    [Benchmark, BenchmarkCategory("Add")]
    public BigDouble AddBigDouble()
    {
        BigDouble sum = BigDouble.Zero;
        foreach (BigDouble value in _bigs)
        {
            sum += value;
        }

        return sum;
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Multiply")]
    public double MultiplyDouble()
    {
        // Factors lie between 0.9 and 1.1, so even 512 at one extreme give about 4E-24 or 1.6E+21,
        // far inside the range of double.
        double product = 1;
        foreach (double factor in _factors)
        {
            product *= factor;
        }

        return product;
    }

    [Benchmark, BenchmarkCategory("Multiply")]
    public BigDouble MultiplyBigDouble()
    {
        BigDouble product = BigDouble.One;
        foreach (BigDouble factor in _bigFactors)
        {
            product *= factor;
        }

        return product;
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Compare")]
    public int CompareDouble()
    {
        // Both arrays are independent draws from 0 to 1000, so about half the pairs count, in no
        // regular pattern.
        int below = 0;
        for (int i = 0; i < Count; i++)
        {
            if (_doubles[i] < _otherDoubles[i])
            {
                below++;
            }
        }

        return below;
    }

    [Benchmark, BenchmarkCategory("Compare")]
    public int CompareBigDouble()
    {
        int below = 0;
        for (int i = 0; i < Count; i++)
        {
            if (_bigs[i] < _otherBigs[i])
            {
                below++;
            }
        }

        return below;
    }
}
