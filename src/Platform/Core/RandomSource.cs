namespace Driftholm.Platform;

/// <summary>The engine's random generator: float ranges include both ends, integer ranges exclude the upper end.</summary>
public sealed class RandomSource
{
    private const int FloatSteps = 1 << 24;
    private Random _random;
    private int? _seed;

    public RandomSource(int? seed = null)
    {
        _seed = seed;
        _random = seed is { } s ? new Random(s) : new Random();
    }

    public void Reseed(int seed)
    {
        _seed = seed;
        _random = new Random(seed);
    }

    /// <summary>
    /// A standard-library generator of the caller's own: time-seeded, unless this source was given a seed, in which
    /// case it is seeded from that (a different stream), so a seeded run stays repeatable.
    /// </summary>
    public Random CreateStandard() => _seed is { } s ? new Random(unchecked(s * 486187739 + 1013904223)) : new Random();

    /// <summary>A uniform value in [0, 1], both ends included.</summary>
    public float Value => _random.Next(FloatSteps + 1) / (float)FloatSteps;

    public float Range(float minInclusive, float maxInclusive) => minInclusive + (maxInclusive - minInclusive) * Value;

    public int Range(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public System.Numerics.Vector2 InsideUnitCircle()
    {
        var angle = Range(0f, MathF.Tau);
        var radius = MathF.Sqrt(Value);
        return new System.Numerics.Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }
}
