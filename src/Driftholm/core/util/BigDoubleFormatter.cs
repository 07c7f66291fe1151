using System.Globalization;

namespace Core.Numbers;

/// <summary>The short amount form: at most three significant digits and a unit letter.</summary>
public static class BigDoubleFormatter
{
    private static readonly string[] BasicUnitMap = ["", "k", "m", "b", "t"];

    private static readonly int BasicUnitMapEnd = 3 * BasicUnitMap.Length;

    /// <summary>Room for any text <see cref="TryFormat"/> writes.</summary>
    public const int MaxLength = 48;

    public static string Format(BigDouble number, bool forceDecimalsWhenNoUnit)
    {
        if (BigDouble.IsInfinity(number))
        {
            return number.ToString();
        }

        Span<char> text = stackalloc char[MaxLength];
        TryFormat(number, forceDecimalsWhenNoUnit, text, out int length);
        return new string(text[..length]);
    }

    /// <summary>
    /// Writes <see cref="Format(BigDouble, bool)"/>'s text into <paramref name="text"/> (at least
    /// <see cref="MaxLength"/> long), so a display can compare before it builds a string.
    /// </summary>
    public static bool TryFormat(BigDouble number, bool forceDecimalsWhenNoUnit, Span<char> text, out int length)
    {
        if (BigDouble.IsInfinity(number))
        {
            string infinite = number.ToString();
            length = infinite.Length;
            return infinite.TryCopyTo(text);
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

            return value.TryFormat(text, out length, forceDecimalsWhenNoUnit ? "0.#" : "0", CultureInfo.InvariantCulture);
        }

        // Cut the mantissa to four decimals of its hundredfold so its binary noise stays out of the digits.
        double scaled = Math.Round(mantissa * 1_000_000, MidpointRounding.ToEven) * 0.0001;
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

        return true;
    }

    public static string Format(float number) => Format(number, false);

    public static string GetProceduralUnit(long exponent) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}", ProceduralUnitFirst(exponent),
            ProceduralUnitSecond(exponent));

    // Each first letter covers 26 units of three exponents each, starting with "aa" at 10^15.
    private static char ProceduralUnitFirst(long exponent) => unchecked((char)('a' + ((exponent - 15) / 78)));

    private static char ProceduralUnitSecond(long exponent) => (char)('a' + ((exponent - 15) / 3 % 26));
}
