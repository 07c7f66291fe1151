using System.Globalization;

namespace Core.Numbers;

/// <summary>The short amount form: at most three significant digits and a unit letter.</summary>
public static class BigDoubleFormatter
{
    private static readonly string[] BasicUnitMap = ["", "k", "m", "b", "t"];

    private static readonly int BasicUnitMapEnd = 3 * BasicUnitMap.Length;

    public static string Format(BigDouble number, bool forceDecimalsWhenNoUnit)
    {
        if (BigDouble.IsInfinity(number))
        {
            return number.ToString();
        }

        number.Split(out double mantissa, out long exponent);
        if (exponent < 3)
        {
            double value = number.ToDouble();
            if (value == 0)
            {
                // A negative zero would print as "-0".
                value = 0;
            }

            return value.ToString(forceDecimalsWhenNoUnit ? "0.#" : "0", CultureInfo.InvariantCulture);
        }

        // Cut the mantissa to four decimals of its hundredfold so its binary noise stays out of the digits.
        double scaled = Math.Round(mantissa * 1_000_000, MidpointRounding.ToEven) * 0.0001;
        Span<char> text = stackalloc char[48];
        int length;
        _ = (exponent % 3) switch
        {
            2 => scaled.TryFormat(text, out length, "##0", CultureInfo.InvariantCulture),
            1 => (scaled * 0.1).TryFormat(text, out length, "#0.#", CultureInfo.InvariantCulture),
            _ => (scaled * 0.01).TryFormat(text, out length, "0.##", CultureInfo.InvariantCulture),
        };

        if (exponent < BasicUnitMapEnd)
        {
            string unit = BasicUnitMap[exponent / 3];
            unit.CopyTo(text[length..]);
            length += unit.Length;
        }
        else
        {
            text[length++] = ProceduralUnitFirst(exponent);
            text[length++] = ProceduralUnitSecond(exponent);
        }

        return new string(text[..length]);
    }

    public static string Format(float number) => Format(number, false);

    public static string GetProceduralUnit(long exponent) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}", ProceduralUnitFirst(exponent),
            ProceduralUnitSecond(exponent));

    // Each first letter covers 26 units of three exponents each, starting with "aa" at 10^15.
    private static char ProceduralUnitFirst(long exponent) => unchecked((char)('a' + ((exponent - 15) / 78)));

    private static char ProceduralUnitSecond(long exponent) => (char)('a' + ((exponent - 15) / 3 % 26));
}
