namespace Core.Numbers;

public static class BigDoubleExtensions
{
    public static string FormatNumber(this BigDouble number, bool forceDecimalsWhenNoUnit) =>
        BigDoubleFormatter.Format(number, forceDecimalsWhenNoUnit);

    /// <summary>(1 − t) × a + t × b; t is not clamped.</summary>
    public static BigDouble Lerp(BigDouble a, BigDouble b, float t)
    {
        float remaining = 1f - t;
        return ((double)remaining * a) + ((double)t * b);
    }

    /// <summary>The given fraction of the value: 0.1 gives a tenth.</summary>
    public static BigDouble GetPercentValue(BigDouble value, float percent) => value * (double)percent;
}
